/*
 * Pushes an object forward each frame at a frame-rate-independent speed; Forward also serves
 * FriendVornixCamera.
 */
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>Moves its object steadily along its own forward axis.</summary>
public sealed class GoForward : Component
{
    public float forwardSpeed { get; set; } = 10;

    protected override void Update() => Transform.Position += Forward(Transform) * forwardSpeed * Time.Delta;

    internal static System.Numerics.Vector3 Forward(Transform t)
    {
        var m = t.WorldMatrix;
        var f = new System.Numerics.Vector3(m.M31, m.M32, m.M33);
        // A zero depth scale empties this row, and normalizing it would put NaN into the position.
        return f == default ? System.Numerics.Vector3.UnitZ : System.Numerics.Vector3.Normalize(f);
    }
}
