using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>One thank-you line; each newer line below it pushes it up by one line height, and it goes when its animation ends.</summary>
public sealed class ThanksText : Component
{
    public const string ThanksTextTag = "ThanksText";

    public required Label text { get; init; }

    public required RectTransform rt { get; init; }

    public Animator? textAnimator { get; init; }

    public float scrollSmoothTime { get; init; } = 0.1f;

    public Vector2 anchoredPosition0 { get; private set; }

    Vector2 scrollVelocity;

    /// <summary>How many newer lines sit below this one.</summary>
    public int StackCount { get; set; }

    protected override void Start()
    {
        // The first pose shows at once, not a frame late.
        if (textAnimator?.Current is { } state)
            textAnimator.Play(state.Hash);
        anchoredPosition0 = rt.AnchoredPosition;
    }

    protected override void Update()
    {
        var target = anchoredPosition0 + new Vector2(0, 1) * StackCount * rt.Size.Y;
        rt.AnchoredPosition = Mathf.SmoothDamp(rt.AnchoredPosition, target, ref scrollVelocity, scrollSmoothTime);
    }
}
