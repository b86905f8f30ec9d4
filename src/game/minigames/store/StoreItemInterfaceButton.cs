using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Minigames.Store;

/// <summary>One button of the till: it stands for one kind of goods and takes a unit from that kind's slots.</summary>
public sealed class StoreItemInterfaceButton : Component
{
    public const string EmptyButtonKey = "\\빈 버튼입니다.";
    public const string NoOrderKey = "\\주문이 없습니다.";
    public const string IdFirstKey = "\\신분증 확인이 먼저 필요합니다!";
    public const string OnePlusOneMarkKey = "\\<color=red>(1+1)</color>";
    public const string TwoPlusOneMarkKey = "\\<color=red>(2+1)</color>";

    public Label? text { get; init; }
    public CanvasGroupAlpha? guideArrowAlpha { get; init; }

    /// <summary>The picture of the button's goods, beside its name.</summary>
    public Image? icon { get; init; }

    public StoreItemSlot2[]? LinkedSlotList { get; set; }
    public CameraFx.Glow? GlowEffect { get; set; }

    public RectTransform Rt => Rect;

    public bool ShowGuideArrow
    {
        get => guideArrowAlpha is { TargetAlpha: > 0 };
        set => guideArrowAlpha?.SetTargetAlpha(value ? 1 : 0);
    }

    public MinigameItemDef? ItemDef => LinkedSlotList is { Length: > 0 } slots ? slots[0].ItemDef : null;

    /// <summary>Where the picture of goods comes from; the store's layer points it at the loaded icons.</summary>
    public static Func<MinigameItemDef, Sprite?> IconOf { get; set; } = _ => null;

    protected override void Awake() => ShowGuideArrow = false;

    public void OnClick()
    {
        Sound.Instance?.PlayStorePosClick();
        var controller = StoreMinigame.Instance;
        if (LinkedSlotList is not { Length: > 0 } slots)
        {
            Toast(EmptyButtonKey, ShortMessage.MessageType.Error);
            return;
        }
        if (controller is null || !controller.IsCurrentOrderValid)
        {
            Toast(NoOrderKey, ShortMessage.MessageType.Error);
            return;
        }
        if (controller.IsCurrentOrderAgeCheckRequired && !controller.IsCurrentCustomerAgeChecked)
        {
            Toast(IdFirstKey, ShortMessage.MessageType.Error);
            controller.ApplyPenaltyAndShakeBackground();
            Sound.Instance?.PlayStoreWrongStoreItem();
            return;
        }
        var anyWanted = false;
        foreach (var slot in slots)
        {
            anyWanted |= slot.CheckValidPass();
            if (slot.OnClick())
            {
                if (controller.AutoConfirm)
                    controller.CheckCurrentOrderFulfilledAndProceed();
                Sound.Instance?.PlayStoreCorrectStoreItem();
                return;
            }
        }
        // Each slot of unwanted goods has taken its penalty already; the sound plays once.
        if (!anyWanted)
            Sound.Instance?.PlayStoreWrongStoreItem();
    }

    /// <summary>The label: the goods' name, with the offer marks of the current level under it.</summary>
    public void UpdateButtonImage()
    {
        if (text is null)
            return;
        if (ItemDef is not { } item)
        {
            text.Text = "";
            if (icon is not null)
                icon.Enabled = false;
            return;
        }
        var label = LocalizedTextUtil.Localized("\\" + item.itemName);
        var level = StoreMinigame.Instance?.StoreDef;
        if (level?.IsOnePlusOne(item) == true)
            label += "\n" + LocalizedTextUtil.Localized(OnePlusOneMarkKey);
        if (level?.IsTwoPlusOne(item) == true)
            label += "\n" + LocalizedTextUtil.Localized(TwoPlusOneMarkKey);
        text.Text = label;
        if (icon is not null)
        {
            icon.Sprite = IconOf(item);
            icon.Enabled = icon.Sprite is not null;
        }
    }

    void Toast(string key, ShortMessage.MessageType kind) =>
        GetComponentInParent<ISceneGroup>()?.ShortMessage?.Show(LocalizedTextUtil.Localized(key), kind);
}
