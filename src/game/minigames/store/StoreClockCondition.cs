using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>What the customers' clock runs at: 1 while the shift is open and nothing holds it, else 0.</summary>
public sealed class StoreClockCondition : ITaskScaledCondition
{
    public float Scale => StoreMinigame.Instance is { IsStoreOpen: true, IsHeldByMenuOrPopup: false } ? 1 : 0;
}
