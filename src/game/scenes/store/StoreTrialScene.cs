using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Scenes;

/// <summary>The story scene with a store shift of one level played over and over in it, to try the store on its own.</summary>
public sealed class StoreTrialScene : TrialScene
{
    public const string SceneName = "Store Trial";
    const string Level = "levels/store/day3-rush";

    public override string Name => SceneName;

    protected override SceneObject Trial(DialogueTreeController controller) =>
        new("Shift Trial", rect: false) { Components = { controller, new ShiftTrial { LevelKey = Level, Controller = controller } } };
}
