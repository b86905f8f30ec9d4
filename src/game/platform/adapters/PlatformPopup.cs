using Vornix.Game.Core;

namespace Vornix.Game.Platform;

/// <summary>
/// The one popup behind the platform's questions, messages and progress: the shared popup of the menu layer unless
/// a scene names another. Progress and questions share it, so each replaces whatever the other showed.
/// </summary>
static class PlatformPopup
{
    public static ConfirmPopup? Resolve(ConfirmPopup? configured) => configured ?? ConfirmPopup.Instance;

    public static ConfirmPopup Reset(ConfirmPopup popup, string title) =>
        popup.ResetAllAndSetTitle(title, WindowSkin.Vibrant, ButtonSkin.Auto);
}
