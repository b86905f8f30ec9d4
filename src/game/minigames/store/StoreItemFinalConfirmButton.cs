/*
 * Answers a tap on the confirm button by asking the controller, in this order, whether orders
 * confirm themselves, whether there is an order and whether it is complete. The first two checks
 * end in a message only; an incomplete order costs a penalty.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Minigames.Store;

/// <summary>The till's confirm button: it closes an order that is complete, and costs time when it is not.</summary>
public sealed class StoreItemFinalConfirmButton : Component
{
    public const string AutoConfirmKey = "\\자동 확인되므로 누르지 않아도 됩니다.";

    public StoreMinigame? storeMinigame { get; set; }
    public CanvasGroupAlpha? guideArrowAlpha { get; init; }

    /// <summary>Shown while the level confirms orders by itself.</summary>
    public SceneObject? autoText { get; init; }

    public bool ShowGuideArrow
    {
        get => guideArrowAlpha is { TargetAlpha: > 0 };
        set => guideArrowAlpha?.SetTargetAlpha(value ? 1 : 0);
    }

    /// <summary>
    /// Covers only the notice's visibility; OnClick goes by the controller's own AutoConfirm, so
    /// setting this leaves a tap's effect unchanged.
    /// </summary>
    public bool AutoConfirm
    {
        get => autoText?.ActiveSelf == true;
        set => autoText?.SetActive(value);
    }

    protected override void Awake() => ShowGuideArrow = false;

    public void OnClick()
    {
        Sound.Instance?.PlayStorePosClick();
        var controller = storeMinigame ?? StoreMinigame.Instance;
        if (controller is null)
            return;
        // Tested before the order itself, so a tap in this mode brings neither the no-order error
        // nor a penalty.
        if (controller.AutoConfirm)
        {
            Toast(AutoConfirmKey, ShortMessage.MessageType.Normal);
            return;
        }
        if (!controller.IsCurrentOrderValid)
        {
            Toast(StoreItemInterfaceButton.NoOrderKey, ShortMessage.MessageType.Error);
            return;
        }
        if (!controller.CheckCurrentOrderFulfilledAndProceed())
        {
            controller.ApplyPenaltyAndShakeBackground();
            Sound.Instance?.PlayStoreWrongStoreItem();
        }
    }

    /// <summary>
    /// With no scene group above the button, the message is silently dropped.
    /// </summary>
    void Toast(string key, ShortMessage.MessageType kind) =>
        GetComponentInParent<ISceneGroup>()?.ShortMessage?.Show(LocalizedTextUtil.Localized(key), kind);
}
