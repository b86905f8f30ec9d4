using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Scenes;

/// <summary>The story scene without the saved story, with one object beside it that plays a minigame over and over.</summary>
public abstract class TrialScene : SceneDefinition
{
    readonly DialogScene dialog = new();

    public override IReadOnlyList<string> Preload => dialog.Preload;

    public override IEnumerable<SceneObject> Build()
    {
        var controller = new DialogueTreeController();
        DialogueTreeController.instance = controller;
        SceneObject[] story = [.. dialog.Build()];
        DialogScene.KeepStoryClosed(story);
        return [.. story, Trial(controller)];
    }

    /// <summary>The object that plays the minigame on the given controller.</summary>
    protected abstract SceneObject Trial(DialogueTreeController controller);
}
