using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// A shape on a world object that rays can hit and that tells the handlers of its object, and of the other one, when
/// it starts or stops touching another collider while either of the two is a trigger.
/// </summary>
public abstract class Collider : Component
{
    static long nextId;

    /// <summary>Numbers colliders in the order they were made, to name a pair the same way every frame.</summary>
    internal long Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>A trigger reports contacts; two colliders that are neither report none.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Where the ray first meets the shape, as a distance along it, or null when it misses.</summary>
    internal abstract float? Intersect(in Ray ray);

    /// <summary>The point of the shape nearest to a world point.</summary>
    internal abstract Vector3 ClosestPoint(Vector3 world);

    internal abstract bool Overlaps(Collider other);

    protected internal override void OnEnable() => Physics.Add(this);

    protected internal override void OnDisable() => Physics.Remove(this);

    protected internal override void OnDestroy() => Physics.Remove(this);

    /// <summary>The largest of the object's world scales, by which round shapes grow.</summary>
    protected float LargestScale()
    {
        var m = Transform.WorldMatrix;
        return MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
    }
}
