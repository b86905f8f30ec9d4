using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>A line of a chat window that tells the window above it that it arrived, so the window scrolls to it.</summary>
public sealed class ChatLine : Component
{
    public const string NewMessageArrivedMessage = "OnNewMessageArrived";

    protected override void OnEnable() => OnNewMessageArrived();

    public void OnNewMessageArrived() => Object.Parent?.SendMessageUpwards(NewMessageArrivedMessage);
}
