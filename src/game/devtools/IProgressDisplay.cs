using Vornix.Game.Core;

namespace Vornix.Game.DevTools;

/// <summary>What the uploads and the remote load show while they wait for the network.</summary>
public interface IProgressDisplay
{
    void Open(string message);

    void Close();
}

/// <summary>Shows the progress in a layer's popup, without buttons, until the work closes it.</summary>
public sealed class PopupProgressDisplay(ConfirmPopup popup, string title) : IProgressDisplay
{
    public void Open(string message) =>
        popup.ResetAllAndSetTitle(title, WindowSkin.Normal, ButtonSkin.Black).SetMessage(message).OpenPopup();

    public void Close() => popup.ClosePopup();
}
