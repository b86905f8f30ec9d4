using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>The customers' clock: it runs while the shift is on screen and stands still behind the menu or a popup.</summary>
public sealed class StoreClock : TaskScaled<StoreClockCondition>
{
    StoreClock() { }
}
