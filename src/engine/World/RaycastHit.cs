using System.Numerics;

namespace Vornix.Engine;

/// <summary>Where a ray met a collider: the collider, the point in world space and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Transform;
}
