using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;

namespace Vornix.Game.Scenes;

/// <summary>
/// Keeps the menu's settings page showing what the settings popup holds. The popup's switches and slider are the
/// ones bound to the sound player and the save; the page's copies pass their changes on to them and take back
/// whatever the popup shows, so either place can change a setting and both agree.
/// </summary>
public sealed class SettingsMirror : Component
{
    const float SameVolume = 0.001f;

    public required ConfigPopup Popup { get; init; }
    public required DorvToggle Sound { get; init; }
    public required DorvSlider Volume { get; init; }
    public required DorvToggle Notification { get; init; }

    protected override void Awake()
    {
        Sound.OnTurnOn.AddListener(() => SetSound(true));
        Sound.OnTurnOff.AddListener(() => SetSound(false));
        Volume.OnValueChange.AddListener(v => Popup.MasterVolume = v);
        // Turning notifications off asks first; the question's answer comes back through the popup's switch.
        Notification.OnTurnOn2.AddListener(t => Menu.instance?.OnTurnNotificationOn(t));
        Notification.OnTurnOff2.AddListener(t => Menu.instance?.OnTurnNotificationOff(t));
    }

    void SetSound(bool on)
    {
        if (Popup.masterVolumeIsOnToggle.IsOn != on)
            Popup.MasterVolumeIsOn = on;
    }

    protected override void Update()
    {
        if (Sound.IsOn != Popup.masterVolumeIsOnToggle.IsOn)
            Sound.SetIsOnWithoutCallback(Popup.masterVolumeIsOnToggle.IsOn);
        if (Notification.IsOn != Popup.notificationIsOnToggle.IsOn && Menu.instance?.sceneGroup.ConfirmPopup is not { IsOpened: true })
            Notification.SetIsOnWithoutCallback(Popup.notificationIsOnToggle.IsOn);
        if (Math.Abs(Volume.FillAmount - Popup.masterVolumeSlider.FillAmount) > SameVolume)
            Volume.FillAmount = Popup.masterVolumeSlider.FillAmount;
    }
}
