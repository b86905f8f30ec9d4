using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>A notice of a chat message that, pressed, opens the chat window in its place.</summary>
public sealed class ChatMessagePopup : Component
{
    public required Func<SceneObject> ChatWindowTemplate { get; init; }

    public void OpenChatWindow()
    {
        var canvas = Object.Parent?.GetComponentInParent<Canvas>() ?? GetComponent<Canvas>();
        ChatWindowTemplate().SetParent(canvas?.Object);
        Object.Destroy();
    }
}
