using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>
/// Draws a switch from its toggle's state, whichever way the state was set: the track takes the on or off colour and
/// the knob slides to its end.
/// </summary>
public sealed class SwitchLook : Component
{
    const float SlideSeconds = 0.15f;

    float shown = -1;

    public required DorvToggle Toggle { get; init; }
    public required Image Track { get; init; }
    public required RectTransform Knob { get; init; }
    public required Color OnColor { get; init; }
    public required Color OffColor { get; init; }

    /// <summary>How far the knob's centre travels from the middle to either end.</summary>
    public required float Travel { get; init; }

    protected override void Update()
    {
        var target = Toggle.IsOn ? 1f : 0f;
        if (shown == target)
            return;
        shown = shown < 0 ? target : MoveTowards(shown, target, Time.UnscaledDelta / SlideSeconds);
        Track.Color = Color.Lerp(OffColor, OnColor, shown);
        Knob.AnchoredPosition = new Vector2((shown * 2 - 1) * Travel, 0);
    }

    static float MoveTowards(float from, float to, float step) => from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);
}
