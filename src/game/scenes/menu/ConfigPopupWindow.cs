using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The settings popup: a card over a scrim with the sound switch, the volume and the notification switch, the version
/// line and a way to the community. The switches and the slider are bound to the sound player and the menu here.
/// </summary>
public static class ConfigPopupWindow
{
    public const string ObjectName = "Config Popup";

    public static (SceneObject Object, ConfigPopup Popup) Build(Func<Menu?> menu)
    {
        var soundToggle = new DorvToggle();
        var notificationToggle = new DorvToggle();
        var volume = Slider("Volume Slider", out var slider);
        var version = Label(TextStyle.Small, MenuLook.Muted);
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var popup = new ConfigPopup
        {
            masterVolumeIsOnToggle = soundToggle,
            masterVolumeSlider = slider,
            notificationIsOnToggle = notificationToggle,
            canvasGroupAlpha = fader,
            appMetaInfoText = version,
        };
        // The sound player keeps both values in the save and applies them.
        soundToggle.OnTurnOn.AddListener(() => Sound.Instance?.SetMasterVolumeToggleOn());
        soundToggle.OnTurnOff.AddListener(() => Sound.Instance?.SetMasterVolumeToggleOff());
        slider.OnValueChange.AddListener(v => Sound.Instance?.SetMasterVolume(v));
        // Turning notifications off asks first; the menu owns that question.
        notificationToggle.OnTurnOn2.AddListener(t => menu()?.OnTurnNotificationOn(t));
        notificationToggle.OnTurnOff2.AddListener(t => menu()?.OnTurnNotificationOff(t));

        var card = Box("Card", Face(Theme.Cream, Theme.LargeCorner));
        card.Children.Add(LocalizedFill("Title", "설정", TextStyle.Title, Theme.Ink).Band(top: true, Theme.TitleBandHeight));
        card.Children.Add(CloseCross("Close", popup.ClosePopup).At(Anchor.TopRight, -(Theme.TitleBandHeight - Theme.TouchSize) / 2, -(Theme.TitleBandHeight - Theme.TouchSize) / 2, Theme.TouchSize, Theme.TouchSize));
        card.Children.Add(Column("Rows", Theme.Gap / 2,
                SettingRow("Sound", MenuArt.SoundOn, "소리", Switch("Sound Switch", soundToggle)),
                SettingRow("Volume", MenuArt.SoundOn, "음량", volume),
                SettingRow("Notifications", MenuArt.Bell, "알림", Switch("Notification Switch", notificationToggle)))
            .Fill(Theme.CardPadding + Theme.Gap, Theme.CardPadding + Theme.PillHeight, Theme.CardPadding + Theme.Gap, Theme.TitleBandHeight));
        card.Children.Add(Text("Version", version).Band(top: false, 60, Theme.CardPadding).Inset(Theme.CardPadding, 0));
        card.Centered(MenuLook.ConfigCardWidth, MenuLook.ConfigCardHeight);

        var root = new SceneObject(ObjectName)
        {
            Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader, popup },
            Children = { Scrim(), card },
        }.Fill().Tagged(nameof(ConfigPopup));
        return (root, popup);
    }
}
