using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>The till's buttons in panel order, and its confirm button: links them to the shelf and shows the guide arrows.</summary>
public sealed class StoreItemInterfaceButtonGroup : Component
{
    public StoreItemInterfaceButton[] storeItemInterfaceButtons { get; init; } = [];
    public StoreItemFinalConfirmButton? storeItemFinalConfirmButton { get; init; }

    protected override void Start() => ResetAllButtonStates(null);

    /// <summary>
    /// Links the i-th button to the i-th kind of goods in the order the shelf first shows them; kinds beyond the
    /// buttons get none, buttons beyond the kinds stay empty.
    /// </summary>
    public void ResetAllButtonStates(StoreItemSlot2[]? slotList)
    {
        foreach (var button in storeItemInterfaceButtons)
        {
            button.LinkedSlotList = null;
            if (button.text is not null)
                button.text.Text = "";
        }
        if (slotList is null)
            return;
        var groups = slotList.Where(s => s.ItemDef is not null).GroupBy(s => s.ItemDef!).Select(g => g.ToArray()).ToList();
        for (var i = 0; i < storeItemInterfaceButtons.Length; i++)
        {
            var button = storeItemInterfaceButtons[i];
            button.LinkedSlotList = i < groups.Count ? groups[i] : null;
            button.UpdateButtonImage();
        }
    }

    /// <summary>Points at the confirm button once the order is complete, else at the first button whose goods are still wanted.</summary>
    public void UpdateGuideArrowStates(StoreMinigame storeMinigame, bool currentOrderFulfilled)
    {
        HideAllGuideArrows();
        if (currentOrderFulfilled)
        {
            if (storeItemFinalConfirmButton is not null)
                storeItemFinalConfirmButton.ShowGuideArrow = true;
            return;
        }
        var first = storeItemInterfaceButtons.FirstOrDefault(b => b.ItemDef is { } item && storeMinigame.CheckValidPass(item, out _));
        if (first is not null)
            first.ShowGuideArrow = true;
    }

    public void HideAllGuideArrows()
    {
        foreach (var button in storeItemInterfaceButtons)
            button.ShowGuideArrow = false;
        if (storeItemFinalConfirmButton is not null)
            storeItemFinalConfirmButton.ShowGuideArrow = false;
    }

    public void StopAllGlowEffects()
    {
        foreach (var button in storeItemInterfaceButtons)
            button.GlowEffect?.Stop();
    }
}
