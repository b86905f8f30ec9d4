namespace Vornix.Game.Platform;

/// <summary>The popup in which the platform layer asks and tells the player things.</summary>
public interface IPlatformConfirmPopup
{
    /// <summary>A question; each button only runs its action, so the popup stays up until an action replaces or closes it.</summary>
    void OpenYesNoPopup(string msg, Action? yes, Action? no);

    /// <summary>A message with one button that closes it.</summary>
    void Open(string msg);

    void Close();

    /// <summary>A message with a go-to button running <paramref name="action"/> and a cancel button running <paramref name="close"/>.</summary>
    void OpenTwoButtonPopup_Update(string text, Action? close, Action? action);
}
