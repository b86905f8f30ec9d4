using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The progress message that the play-log upload and the error reporter call. It shows nothing yet: closing is
/// harmless, and the other operations wait for a screen of their own.
/// </summary>
public sealed class ProgressMessage : Component
{
    public static ProgressMessage? Instance { get; set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void Close() { }

    public void Open(string progressMessage) { }

    public void ForceBackButtonActive() { }

    public void CloseButtonPopup() { }

    public void DisableCloseButton() { }
}
