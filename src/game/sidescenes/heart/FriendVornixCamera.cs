using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>The friends search's camera rig, flying forward at its speed.</summary>
public sealed class FriendVornixCamera : Component
{
    public float Speed { get; set; } = 1;

    protected override void Update() => Transform.Position += GoForward.Forward(Transform) * Speed * Time.Delta;
}
