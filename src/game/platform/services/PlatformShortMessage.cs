using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Platform;

/// <summary>The platform layer's one-line messages, in the game's shared toast.</summary>
public sealed class PlatformShortMessage : Component, IPlatformShortMessage
{
    public void Show(string msg, bool isError) =>
        ShortMessage.Instance?.Show(msg, isError ? ShortMessage.MessageType.Error : ShortMessage.MessageType.Normal);
}
