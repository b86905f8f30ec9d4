using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Mirrors objects for the side an element stands on: facing right on the right side, left otherwise.</summary>
public sealed class HorizontalFlip : Component
{
    public const int RightSide = 1;

    int activeSide;

    public IReadOnlyList<SceneObject>? FlipXGroup { get; init; }

    public int ActiveSide
    {
        get => activeSide;
        set
        {
            activeSide = value;
            if (FlipXGroup is null)
                return;
            foreach (var node in FlipXGroup)
                node.Transform.LocalScale = FlipX(node.Transform.LocalScale, value == RightSide);
        }
    }

    public static Vector3 FlipX(Vector3 v, bool positive) => v with { X = positive ? Math.Abs(v.X) : -Math.Abs(v.X) };
}
