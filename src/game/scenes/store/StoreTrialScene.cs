using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Scenes;

/// <summary>The story scene with a store shift of one level played over and over in it, to try the store on its own.</summary>
public sealed class StoreTrialScene : SceneDefinition
{
    public const string SceneName = "Store Trial";
    const string Level = "levels/store/day3-rush";

    readonly DialogScene dialog = new();

    public override string Name => SceneName;

    public override IReadOnlyList<string> Preload => dialog.Preload;

    public override IEnumerable<SceneObject> Build()
    {
        var controller = new DialogueTreeController();
        DialogueTreeController.instance = controller;
        SceneObject[] story = [.. dialog.Build()];
        DialogScene.KeepStoryClosed(story);
        return [.. story, new SceneObject("Shift Trial", rect: false) { Components = { controller, new ShiftTrial { LevelKey = Level, Controller = controller } } }];
    }
}
