using Vornix.Engine;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>The conversation's timeline object: it answers the timeline's signals and tells the chat window.</summary>
public sealed class PrologueChatDialog : Component
{
    public const string PausedForAnswerMessage = "OnChatPausedForAnswer";
    public const string UnlockScrollLockMessage = "OnUnlockScrollLock";

    public required PlayableDirector director { get; init; }

    public void OnTreeSelection() => director.Pause();

    public void OnChatPausedForAnswer()
    {
        director.Pause();
        Object.Parent?.SendMessageUpwards(PausedForAnswerMessage);
    }

    public void OnUnlockScrollLock() => Object.Parent?.SendMessageUpwards(UnlockScrollLockMessage);
}
