using Vornix.Engine;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>The prologue's search area: its control opens the chat window under the nearest canvas.</summary>
public sealed class SearchArea : Component
{
    public required Func<SceneObject> chatWindowPrefab { get; init; }

    public PrologueChatWindow? Opened { get; private set; }

    public void OpenChatWindow()
    {
        var canvas = GetComponentInParent<Canvas>();
        var window = chatWindowPrefab();
        window.SetParent(canvas?.Object ?? Object);
        Opened = window.GetComponent<PrologueChatWindow>();
    }
}
