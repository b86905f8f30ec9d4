using Vornix.Engine;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>On the chat's message list: a press on it lets the player read back.</summary>
public sealed class ScrollRectScrollUnlocker : Component, IPointerDownHandler
{
    public const string PointerDownMessage = "OnScrollViewPointerDown";

    public void OnPointerDown(PointerEventData e) => SendMessageUpwards(PointerDownMessage);
}
