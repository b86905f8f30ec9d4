using Vornix.Engine;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>A new emoji grows in from small and fades in, with a little overshoot, each time the line goes on.</summary>
public static class EmojiAnimations
{
    public const string Change = "EmojiChange";

    const float Seconds = 0.35f;
    const float GrowFrom = 0.4f;

    public static AnimatorController Controller(string emojiPath) => new()
    {
        States =
        {
            new AnimatorState("Idle"),
            new AnimatorState(Change, new AnimationClip(Change)
            {
                Tracks =
                [
                    Tracks.Scale(emojiPath, new Key(0, GrowFrom), new Key(Seconds, 1, Easing.EaseOutBack)),
                    Tracks.Alpha(emojiPath, new Key(0, 0), new Key(Seconds / 2, 1)),
                ],
            }),
        },
        Transitions = { new AnimatorTransition(null, Change) { Trigger = nameof(DialogMessageBox.EmojiChange) } },
    };
}
