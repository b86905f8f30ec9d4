using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>
/// Slides a part of a screen element in from one side whenever the element's group starts to show, so that a card
/// arrives instead of popping up. The side is asked each time, since the element may have changed sides.
/// </summary>
public sealed class SlideOnShow : Component
{
    float previousAlpha, elapsed = float.MaxValue;
    float direction;

    public required CanvasGroup Group { get; init; }
    public required RectTransform Target { get; init; }

    /// <summary>Canvas units it starts away from its place.</summary>
    public required float Distance { get; init; }

    public required float Seconds { get; init; }

    /// <summary>+1 to come from the right, −1 from the left.</summary>
    public required Func<float> Side { get; init; }

    protected override void LateUpdate()
    {
        var alpha = Group.Alpha;
        if (previousAlpha <= 0 && alpha > 0)
        {
            elapsed = 0;
            direction = Math.Sign(Side()) is var s && s != 0 ? s : 1;
        }
        previousAlpha = alpha;
        if (elapsed > Seconds)
            return;
        elapsed += Time.UnscaledDelta;
        var t = Math.Clamp(elapsed / Seconds, 0, 1);
        Target.AnchoredPosition = Target.AnchoredPosition with { X = direction * Distance * (1 - Easing.EaseOutCubic(t)) };
    }
}
