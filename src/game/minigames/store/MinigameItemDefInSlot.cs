namespace Vornix.Game.Minigames.Store;

/// <summary>
/// One unit of stock while orders are made: the item and the slot it stands in. The gatherers repeat the same object
/// for each unit of a slot, so two entries are equal exactly when they are the same object.
/// </summary>
public sealed class MinigameItemDefInSlot
{
    public MinigameItemDef? ItemDef { get; set; }
    public StoreItemSlot2? Slot { get; set; }
}
