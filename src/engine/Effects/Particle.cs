using System.Numerics;

namespace Vornix.Engine;

/// <summary>One live particle, in its system's local space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>Degrees counter-clockwise, as seen with y up.</summary>
    public float Rotation;

    public float AngularVelocity;
    public Color Color;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0, 1) : 1;
}
