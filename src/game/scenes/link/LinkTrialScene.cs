using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Link;

namespace Vornix.Game.Scenes;

/// <summary>The story scene with the story's link level played over and over in it, to try the board on its own.</summary>
public sealed class LinkTrialScene : TrialScene
{
    public const string SceneName = "Link Trial";
    const string Tree = "first-link";

    public override string Name => SceneName;

    protected override SceneObject Trial(DialogueTreeController controller) =>
        new("Board Trial", rect: false) { Components = { controller, new BoardTrial { TreeName = Tree, Controller = controller } } };
}
