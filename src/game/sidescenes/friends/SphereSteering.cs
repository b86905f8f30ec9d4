using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>Steers the player's sphere across the view by dragging anywhere on the screen, within the bounds it is given.</summary>
public sealed class SphereSteering : Component, IDragHandler
{
    public required SceneObject Sphere { get; init; }

    /// <summary>How far the sphere may go from the middle, in its parent's units, either way.</summary>
    public Vector2 Bounds { get; init; } = new(400, 220);

    /// <summary>World units the sphere moves per screen pixel dragged.</summary>
    public float UnitsPerPixel { get; init; } = 1;

    public void OnDrag(PointerEventData e)
    {
        var p = Sphere.Transform.LocalPosition;
        var x = Math.Clamp(p.X + e.Delta.X * UnitsPerPixel, -Bounds.X, Bounds.X);
        var y = Math.Clamp(p.Y + e.Delta.Y * UnitsPerPixel, -Bounds.Y, Bounds.Y);
        Sphere.Transform.LocalPosition = new Vector3(x, y, p.Z);
    }
}
