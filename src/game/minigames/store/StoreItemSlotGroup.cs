using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>The shelf of one level: its slots in their designed order.</summary>
public sealed class StoreItemSlotGroup : Component
{
    public StoreItemSlot2[] slotList { get; init; } = [];

    public bool IsRefillSlotToFullCoroRunning => slotList.Any(s => s.IsRefillSlotToFullCoroRunning);

    /// <summary>
    /// Empties the shelf and fills every slot again; only the first of the largest slots plays the refill sound, so
    /// the sound follows the longest refill once.
    /// </summary>
    public void InitFill()
    {
        SellAllItemsWithoutEffects();
        var largest = slotList.Length == 0 ? 0 : slotList.Max(s => s.TotalCount);
        var soundSlot = slotList.FirstOrDefault(s => s.TotalCount == largest);
        foreach (var slot in slotList)
            slot.StartRoutine(slot.RefillSlotToFullCoro(slot == soundSlot, 0));
    }

    public void SellAllItemsWithoutEffects()
    {
        foreach (var slot in slotList)
            slot.SellAllItemsWithoutEffects();
    }
}
