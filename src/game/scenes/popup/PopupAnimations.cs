/*
 * Makes the animator controller of the confirmation popup, with one scale clip for showing and one
 * for hiding, each started by the trigger of the same name. ConfirmPopupTemplate hands those names
 * to its FadeTrigger along with the animator.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>The popup's card scales in a little as the popup fades in, and settles back a little as it fades out.</summary>
public static class PopupAnimations
{
    public const string Show = "Show";
    public const string Hide = "Hide";

    const float ShowSeconds = 0.3f;
    const float HideTo = 0.96f;

    public static AnimatorController Controller()
    {
        // Track paths have to match the window objects' names, so both come from WindowName; each
        // clip scales the windows of all skins, whichever one is active.
        var windows = WindowSkins.All.Select(ConfirmPopupTemplate.WindowName).ToArray();
        return new AnimatorController
        {
            States =
            {
                new AnimatorState("Idle"),
                new AnimatorState(Show, new AnimationClip(Show)
                {
                    Tracks = [.. windows.Select(w => Tracks.Scale(w, new Key(0, Theme.CardScaleFrom), new Key(ShowSeconds, 1, Easing.EaseOutBack)))],
                }),
                new AnimatorState(Hide, new AnimationClip(Hide)
                {
                    Tracks = [.. windows.Select(w => Tracks.Scale(w, new Key(0, 1), new Key(Theme.FadeSeconds, HideTo, Easing.EaseInQuad)))],
                }),
            },
            Transitions =
            {
                new AnimatorTransition(null, Show) { Trigger = Show },
                new AnimatorTransition(null, Hide) { Trigger = Hide },
            },
        };
    }
}
