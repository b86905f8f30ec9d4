using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// Plays an animation each time a fader starts to show its element, and another each time it starts to hide it, so
/// that a window can scale or slide in step with its fade without the opener knowing about it.
/// </summary>
public sealed class FadeTrigger : Component
{
    bool shown;

    public required CanvasGroupAlpha Fader { get; init; }
    public required Animator Animator { get; init; }
    public required string ShowTrigger { get; init; }
    public string? HideTrigger { get; init; }

    protected override void Start() => shown = Fader.TargetAlpha > 0;

    // After the updates, so that an element opened by a tap or a routine this frame starts its animation with its fade.
    protected override void LateUpdate()
    {
        var showing = Fader.TargetAlpha > 0;
        if (showing == shown)
            return;
        shown = showing;
        if (showing)
            Animator.SetTrigger(ShowTrigger);
        else if (HideTrigger is not null)
            Animator.SetTrigger(HideTrigger);
    }
}
