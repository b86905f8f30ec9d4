using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>
/// The toast's three ways in: it slides down from above the top edge and fades out at the end of its time; an error
/// also shakes and shows its coral ring and mark, a lack of gems shows the gem instead of the mark.
/// </summary>
public static class ToastAnimations
{
    public const string AppearNormal = "Appear Normal";
    public const string AppearError = "Appear Error";
    public const string AppearErrorGem = "Appear Error Gem";

    const string Pill = ShortMessageTemplate.PillName;
    const float SlideSeconds = 0.35f, FadeInSeconds = 0.2f;
    const float ShakeStart = SlideSeconds, ShakeStep = 0.05f, ShakeDistance = 18;

    public static AnimatorController Controller() => new()
    {
        States =
        {
            new AnimatorState("Hidden"),
            new AnimatorState(AppearNormal, Clip(AppearNormal, error: false, gem: false)),
            new AnimatorState(AppearError, Clip(AppearError, error: true, gem: false)),
            new AnimatorState(AppearErrorGem, Clip(AppearErrorGem, error: true, gem: true)),
        },
        Transitions =
        {
            new AnimatorTransition(null, AppearNormal) { Trigger = AppearNormal },
            new AnimatorTransition(null, AppearError) { Trigger = AppearError },
            new AnimatorTransition(null, AppearErrorGem) { Trigger = AppearErrorGem },
        },
    };

    static AnimationClip Clip(string name, bool error, bool gem)
    {
        var rest = -Theme.BelowTopButtons;
        var end = Theme.ToastSeconds;
        List<Track> tracks =
        [
            Tracks.Y(Pill, new Key(0, rest + Theme.ToastSlide), new Key(SlideSeconds, rest, Easing.EaseOutCubic)),
            Tracks.Alpha(Pill, new Key(0, 0), new Key(FadeInSeconds, 1), new Key(end - Theme.FadeSeconds, 1), new Key(end, 0, Easing.EaseInQuad)),
            Tracks.Active($"{Pill}/{ShortMessageTemplate.AccentName}", new Key(0, error ? 1 : 0)),
            Tracks.Active($"{Pill}/{ShortMessageTemplate.MarkName}", new Key(0, error && !gem ? 1 : 0)),
            Tracks.Active($"{Pill}/{ShortMessageTemplate.GemName}", new Key(0, gem ? 1 : 0)),
        ];
        if (error)
        {
            float[] swings = [0, -1, 1, -0.7f, 0.7f, -0.35f, 0];
            tracks.Add(Tracks.X(Pill, [.. swings.Select((s, i) => new Key(ShakeStart + i * ShakeStep, s * ShakeDistance))]));
        }
        return new AnimationClip(name, end) { Tracks = tracks };
    }
}
