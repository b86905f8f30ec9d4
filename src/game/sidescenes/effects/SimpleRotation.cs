using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>The axes a <see cref="SimpleRotation"/> turns about.</summary>
public enum spaceEnum { Local = 0, World = 1 }

/// <summary>Turns its object steadily, in degrees per second about x, y and z.</summary>
public sealed class SimpleRotation : Component
{
    const float DegreesToRadians = MathF.PI / 180;

    public Vector3 rotateVector { get; set; }

    public spaceEnum rotateSpace { get; init; }

    protected override void Update()
    {
        var step = rotateVector * Time.Delta * DegreesToRadians;
        if (step == Vector3.Zero)
            return;
        var delta = Quaternion.CreateFromYawPitchRoll(step.Y, step.X, step.Z);
        var current = Transform.LocalRotation;
        // About its own axes the turn comes after the current rotation; about the world's, before it.
        Transform.LocalRotation = Quaternion.Normalize(rotateSpace == spaceEnum.Local ? current * delta : delta * current);
    }
}
