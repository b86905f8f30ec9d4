using Vornix.Engine;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Scenes;

/// <summary>
/// Hides the story's dark stage while the store's layer is shown: a line said in the middle of a shift, or after it,
/// stands in front of the store rather than in front of an empty stage. A background picture still covers the store.
/// </summary>
public sealed class GivesWayToTheStore : Component
{
    public required CanvasGroup Group { get; init; }

    protected override void LateUpdate() =>
        Group.Alpha = StoreMinigame.Instance is { IsAlive: true, canvasGroupAlpha.TargetAlpha: > 0 } ? 0 : 1;
}
