using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>Follows another object's place and turn after everything has moved in a frame.</summary>
public sealed class PositionRotationTracker : Component
{
    public SceneObject? trackTarget { get; set; }

    protected override void LateUpdate()
    {
        if (trackTarget is null)
            return;
        Transform.Position = trackTarget.Transform.Position;
        Transform.LocalRotation = trackTarget.Transform.LocalRotation;
    }
}
