using Vornix.Engine;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>Marks the camera of a sphere scene, for those who convert between its world and the screen.</summary>
public sealed class UserSphereCamera : Component
{
    public required Camera cam { get; init; }

    public Camera Cam => cam;
}
