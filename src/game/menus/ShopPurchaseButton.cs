using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>A paid item's buy button. Purchases are not offered yet: the shop tab that holds these is always closed.</summary>
public sealed class ShopPurchaseButton : Component
{
    public const string PurchasingKey = "\\구매 진행 중...";
    const string OkKey = "\\확인";

    public string productId { get; init; } = "";
    public Label? priceText { get; init; }

    /// <summary>No store answers yet, so the wait would never end; its close button lets the player out.</summary>
    public void StartPurchase()
    {
        if (Menu.SceneGroup?.ConfirmPopup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(PurchasingKey))
            .SetCloseAction(popup.ClosePopup)
            .OpenPopup();
    }

    public static void ShowSimpleConfirmPopup(string message)
    {
        Log.Info("ShowSimpleConfirmPopup: " + message);
        if (Menu.SceneGroup?.ConfirmPopup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant)
            .SetMessage(message)
            .SetConfirmText(LocalizedTextUtil.Localized(OkKey))
            .SetConfirmAction(popup.ClosePopup)
            .OpenPopup();
    }
}
