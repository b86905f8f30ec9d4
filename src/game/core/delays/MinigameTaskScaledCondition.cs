namespace Vornix.Game.Core;

/// <summary>
/// Runs the store's timers only while the shift is on screen: the store open and shown, and a menu present and closed.
/// </summary>
public sealed class MinigameTaskScaledCondition : ITaskScaledCondition
{
    public float Scale =>
        StoreMinigameStatus.Instance is { IsStoreOpen: true } && MenuState.Instance is { IsOpen: false } ? 1 : 0;
}
