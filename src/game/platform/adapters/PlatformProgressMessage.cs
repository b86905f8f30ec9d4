using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The platform layer's progress message: the shared popup with a text and no way for the player to close it.</summary>
public sealed class PlatformProgressMessage : Component, IPlatformProgressMessage
{
    public const string Title = "Please Wait...";

    /// <summary>The popup to drive; the shared one when unset.</summary>
    public Vornix.Game.Core.ConfirmPopup? Popup { get; init; }

    public void Open(string text)
    {
        if (PlatformPopup.Resolve(Popup) is { } popup)
            PlatformPopup.Reset(popup, Title).SetMessage(text).OpenPopup();
    }

    /// <summary>Closes the shared popup, whatever it shows by then.</summary>
    public void Close() => PlatformPopup.Resolve(Popup)?.ClosePopup();

    public void ForceBackButtonActive() { }

    public void CloseButtonPopup() { }

    public void DisableCloseButton() { }
}
