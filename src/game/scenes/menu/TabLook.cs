/*
 * Each Update moves one blend value towards the toggle's state and derives all three colours from
 * it, stopping once it arrives.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>Colours a tab from its toggle: coral with cream text while chosen, cream with ink text otherwise.</summary>
public sealed class TabLook : Component
{
    const float BlendSeconds = 0.15f;

    float shown = -1;

    public required DorvToggle Toggle { get; init; }
    public required Image Face { get; init; }
    public required Image Icon { get; init; }
    public required Label Label { get; init; }

    protected override void Update()
    {
        var target = Toggle.IsOn ? 1f : 0f;
        if (shown == target)
            return;
        // The initial -1 snaps to the target; later a 0.03 s frame moves 0.2, and clamping lands
        // exactly on 0 or 1, so the equality check can end the blend.
        shown = shown < 0 ? target : shown < target ? Math.Min(target, shown + Time.UnscaledDelta / BlendSeconds) : Math.Max(target, shown - Time.UnscaledDelta / BlendSeconds);
        Face.Color = Color.Lerp(Theme.Cream, Theme.Coral, shown);
        var ink = Color.Lerp(Theme.Ink, Theme.Cream, shown);
        Icon.Color = ink;
        Label.Color = ink;
    }
}
