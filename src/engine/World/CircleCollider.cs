using System.Numerics;

namespace Vornix.Engine;

/// <summary>A round shape around a point of its object: a ball of <see cref="Radius"/>, grown by the object's largest scale.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>The centre in the object's local space.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 WorldCentre => Transform.TransformPoint(Offset);

    public float WorldRadius => Radius * LargestScale();

    internal override float? Intersect(in Ray ray)
    {
        var toCentre = WorldCentre - ray.Origin;
        var along = Vector3.Dot(toCentre, ray.Direction);
        var r = WorldRadius;
        var squaredMiss = toCentre.LengthSquared() - along * along;
        if (squaredMiss > r * r)
            return null;
        var half = MathF.Sqrt(r * r - squaredMiss);
        // From inside the ball the ray meets it where it leaves.
        var near = along - half;
        var distance = near >= 0 ? near : along + half;
        return distance >= 0 ? distance : null;
    }

    internal override Vector3 ClosestPoint(Vector3 world)
    {
        var centre = WorldCentre;
        var offset = world - centre;
        var r = WorldRadius;
        return offset.LengthSquared() <= r * r ? world : centre + Vector3.Normalize(offset) * r;
    }

    internal override bool Overlaps(Collider other)
    {
        if (other is CircleCollider circle)
        {
            var reach = WorldRadius + circle.WorldRadius;
            return Vector3.DistanceSquared(WorldCentre, circle.WorldCentre) <= reach * reach;
        }
        var centre = WorldCentre;
        var r = WorldRadius;
        return Vector3.DistanceSquared(other.ClosestPoint(centre), centre) <= r * r;
    }
}
