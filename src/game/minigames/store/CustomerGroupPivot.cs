using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// One customer's place in the queue: the one at the counter (the last sibling) stands in front at full size, each
/// one behind stands a step aside and a tenth smaller.
/// </summary>
public sealed class CustomerGroupPivot : Component
{
    const float StepScale = 0.9f, SmoothTime = 0.1f, MinDistance = 35, MaxDistance = 80;

    public required CustomerGroup customerGroup { get; init; }
    public bool EnableOffset { get; set; } = true;
    public bool InTransition { get; set; } = true;

    float targetXVel, targetScaleVel;

    /// <summary>The side offset per step back, drawn once; either side.</summary>
    public float targetDistance { get; private set; }

    public CustomerGroup CustomerGroup => customerGroup;

    protected override void Awake()
    {
        targetDistance = GameRandom.Range(MinDistance, MaxDistance);
        if (GameRandom.Range(0, 2) == 1)
            targetDistance = -targetDistance;
    }

    protected override void Update()
    {
        if (!EnableOffset || Object.Parent is not { } parent)
            return;
        var steps = parent.ChildCount - 1 - Object.SiblingIndex;
        var targetScale = MathF.Pow(StepScale, steps);
        var targetX = targetScale * steps * -targetDistance;
        var r = Rect;
        var x = Mathf.SmoothDamp(r.AnchoredPosition.X, targetX, ref targetXVel, SmoothTime, float.PositiveInfinity, Time.Delta);
        var scale = Mathf.SmoothDamp(Transform.LocalScale.X, targetScale, ref targetScaleVel, SmoothTime, float.PositiveInfinity, Time.Delta);
        r.AnchoredPosition = new Vector2(x, r.AnchoredPosition.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
