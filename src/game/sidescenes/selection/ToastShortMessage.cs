using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;

namespace Vornix.Game.SideScenes.Selection;

/// <summary>The platform layer's one-line messages in a screen's own toast.</summary>
public sealed class ToastShortMessage : Component, IPlatformShortMessage
{
    public required ShortMessage Toast { get; init; }

    public void Show(string msg, bool isError) =>
        Toast.Show(msg, isError ? ShortMessage.MessageType.Error : ShortMessage.MessageType.Normal);
}
