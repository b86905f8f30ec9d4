namespace Vornix.Game.Platform;

/// <summary>A message that the player cannot dismiss, shown while a sign-in or a cloud transfer runs.</summary>
public interface IPlatformProgressMessage
{
    void Close();

    void Open(string text);

    void ForceBackButtonActive();

    void CloseButtonPopup();

    void DisableCloseButton();
}
