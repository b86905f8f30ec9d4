using System.Numerics;

namespace Vornix.Engine;

/// <summary>Where an object sits relative to its parent: position, rotation and scale, composed into world space.</summary>
public class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 cachedWorld;
    long cachedEpoch = -1;

    /// <summary>Bumped on every change of any transform, so cached world matrices know when to recompute.</summary>
    internal static long Epoch;

    public SceneObject Object { get; internal set; } = null!;

    public Transform? Parent => Object.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set { if (localPosition != value) { localPosition = value; Changed(); } }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { if (localRotation != value) { localRotation = value; Changed(); } }
    }

    /// <summary>Rotation about the axis that points out of the screen, in degrees.</summary>
    public float LocalRotationDegrees
    {
        get
        {
            var q = localRotation;
            return MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.Y * q.Y + q.Z * q.Z)) * 180 / MathF.PI;
        }
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; Changed(); } }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Local space to world space (row vectors: world = local × this).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (cachedEpoch == Epoch)
                return cachedWorld;
            var parent = Parent;
            cachedWorld = parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
            cachedEpoch = Epoch;
            return cachedWorld;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            var parent = Parent;
            if (parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>Marks world matrices and the picture as stale.</summary>
    protected internal void Changed()
    {
        Epoch++;
        RenderState.Invalidate(Object);
    }
}
