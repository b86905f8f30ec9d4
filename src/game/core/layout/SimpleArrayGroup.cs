using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Lines its children up from the first one by a distance that glides smoothly towards a target.</summary>
public sealed class SimpleArrayGroup : Component
{
    Vector3 targetDistanceVelocity;

    public Vector3 Distance { get; set; }
    public Vector3 TargetDistance { get; set; }
    public float TargetDistanceSmoothTime { get; init; } = 0.1f;

    protected override void Update()
    {
        AlignChildren();
        Distance = Mathf.SmoothDamp(Distance, TargetDistance, ref targetDistanceVelocity, TargetDistanceSmoothTime);
    }

    /// <summary>Child k goes to the first child's place plus k times the distance; the first child stays.</summary>
    public void AlignChildren()
    {
        var children = Object.Children;
        if (children.Count == 0)
            return;
        var origin = children[0].Transform.LocalPosition;
        for (var k = 0; k < children.Count; k++)
            children[k].Transform.LocalPosition = origin + Distance * k;
    }
}
