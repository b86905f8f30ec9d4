using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// A box in its object's space, turned and scaled with it: rays hit it and balls touch it. Two boxes are not tested
/// against each other; nothing in the world needs that contact yet.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override float? Intersect(in Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal))
            return null;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, lo, hi) = (origin[axis], direction[axis], min[axis], max[axis]);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi)
                    return null;
                continue;
            }
            var (t1, t2) = ((lo - o) / d, (hi - o) / d);
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }
        if (near > far || far < 0)
            return null;
        // The local parameter is the world one: the direction went through the same linear part as the points.
        var t = near >= 0 ? near : far;
        return t * ray.Direction.Length() / MathF.Max(1e-9f, ray.Direction.Length());
    }

    internal override Vector3 ClosestPoint(Vector3 world)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal))
            return Transform.Position;
        var local = Vector3.Transform(world, toLocal);
        var clamped = Vector3.Clamp(local, Center - Size / 2, Center + Size / 2);
        return Vector3.Transform(clamped, Transform.WorldMatrix);
    }

    internal override bool Overlaps(Collider other) => other is CircleCollider circle && circle.Overlaps(this);

    /// <summary>A point of the box's own space, from its centre by half its size at most on each axis, in the world.</summary>
    public Vector3 LocalToWorld(Vector3 local) => Transform.TransformPoint(local);
}
