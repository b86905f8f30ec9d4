using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// A flat rectangle in its object's plane (local x and y, z = 0), such as a card or a button in the world. Two boxes
/// touch when they overlap as seen along the world's z axis.
/// </summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The centre in the object's local plane.</summary>
    public Vector2 Offset { get; set; }

    Rect LocalRect => new(Offset.X - Size.X / 2, Offset.Y - Size.Y / 2, Size.X, Size.Y);

    internal override float? Intersect(in Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inverse))
            return null;
        var origin = Vector3.Transform(ray.Origin, inverse);
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        if (MathF.Abs(direction.Z) < 1e-8f)
            return null;
        var t = -origin.Z / direction.Z;
        if (t < 0)
            return null;
        var local = origin + direction * t;
        if (!LocalRect.Contains(new Vector2(local.X, local.Y)))
            return null;
        // The local parameter is scaled by the object's scale; the world distance is what callers compare.
        return Vector3.Distance(ray.Origin, Transform.TransformPoint(local));
    }

    internal override Vector3 ClosestPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var r = LocalRect;
        return Transform.TransformPoint(new Vector3(Math.Clamp(local.X, r.XMin, r.XMax), Math.Clamp(local.Y, r.YMin, r.YMax), 0));
    }

    internal override bool Overlaps(Collider other)
    {
        if (other is CircleCollider circle)
            return circle.Overlaps(this);
        if (other is not BoxCollider2D box)
            return false;
        Span<Vector2> a = stackalloc Vector2[4], b = stackalloc Vector2[4];
        WorldCorners(a);
        box.WorldCorners(b);
        return !Separated(a, b) && !Separated(b, a);
    }

    void WorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = Transform.WorldMatrix;
        Span<Vector2> local = [r.Min, new(r.XMax, r.YMin), r.Max, new(r.XMin, r.YMax)];
        for (var i = 0; i < 4; i++)
        {
            var w = Vector3.Transform(new Vector3(local[i], 0), m);
            corners[i] = new Vector2(w.X, w.Y);
        }
    }

    /// <summary>Whether an edge of the first quadrilateral has the whole second one on its far side.</summary>
    static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (var i = 0; i < 4; i++)
        {
            var edge = a[(i + 1) % 4] - a[i];
            var normal = new Vector2(-edge.Y, edge.X);
            if (normal == Vector2.Zero)
                continue;
            float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
            for (var k = 0; k < 4; k++)
            {
                var pa = Vector2.Dot(a[k], normal);
                var pb = Vector2.Dot(b[k], normal);
                minA = MathF.Min(minA, pa); maxA = MathF.Max(maxA, pa);
                minB = MathF.Min(minB, pb); maxB = MathF.Max(maxB, pb);
            }
            if (maxB < minA || minB > maxA)
                return true;
        }
        return false;
    }
}
