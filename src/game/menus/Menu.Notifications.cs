/*
 * Handles both directions of the notification switch. Turning it on goes straight to ConfigPopup,
 * which updates the save record and the shown switch. Turning it off opens a question first, and
 * the record changes only on a yes; no and close both run CancelTurnNotificationOff.
 */
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>The push-notification switch: turning it off asks first, and anything but a yes leaves it on.</summary>
public sealed partial class Menu
{
    public const string NotificationOffQuestionKey = "\\푸시 알림을 켜 두시면 게임 업데이트 소식을 가장 빨리 받아 보실 수 있습니다. 그래도 끄시겠어요?";
    const string YesKey = "\\예";
    const string NoKey = "\\아니요";

    public void OnTurnNotificationOn(DorvToggle toggle) => ConfigPopup.Instance?.SetNotificationToggleOn();

    public void OnTurnNotificationOff(DorvToggle toggle)
    {
        if (Popup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(NotificationOffQuestionKey))
            .SetConfirmText(LocalizedTextUtil.Localized(YesKey))
            .SetConfirmAction(() =>
            {
                // Until this runs, the save record still holds the earlier value, although the
                // player has already moved the switch.
                ConfigPopup.Instance?.SetNotificationToggleOff();
                popup.ClosePopup();
            })
            .SetCancelText(LocalizedTextUtil.Localized(NoKey))
            .SetCancelAction(() => CancelTurnNotificationOff(toggle))
            .SetCloseAction(() => CancelTurnNotificationOff(toggle))
            .OpenPopup();
    }

    public void CancelTurnNotificationOff(DorvToggle toggle)
    {
        // Puts back the switch the player moved, even when no ConfigPopup instance exists to do it
        // below.
        toggle.IsOn = true;
        Popup?.ClosePopup();
        ConfigPopup.Instance?.SetNotificationToggleOn();
    }
}
