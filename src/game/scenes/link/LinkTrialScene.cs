using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Link;

namespace Vornix.Game.Scenes;

/// <summary>The story scene with the story's link level played over and over in it, to try the board on its own.</summary>
public sealed class LinkTrialScene : SceneDefinition
{
    public const string SceneName = "Link Trial";
    const string Tree = "first-link";

    readonly DialogScene dialog = new();

    public override string Name => SceneName;

    public override IReadOnlyList<string> Preload => dialog.Preload;

    public override IEnumerable<SceneObject> Build()
    {
        var controller = new DialogueTreeController();
        DialogueTreeController.instance = controller;
        SceneObject[] story = [.. dialog.Build()];
        DialogScene.KeepStoryClosed(story);
        return [.. story, new SceneObject("Board Trial", rect: false) { Components = { controller, new BoardTrial { TreeName = Tree, Controller = controller } } }];
    }
}
