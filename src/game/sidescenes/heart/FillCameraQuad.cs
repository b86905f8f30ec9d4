using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>A flat backdrop kept just inside the camera's far plane, scaled to cover its whole view.</summary>
public sealed class FillCameraQuad : Component
{
    const float FarInset = 0.01f, DegreesToRadians = 0.017453292f;

    public Camera? cam { get; init; }

    /// <summary>The backdrop's own size in world units at scale 1, which the cover scale divides by.</summary>
    public Vector2 UnitSize { get; init; } = Vector2.One;

    protected override void LateUpdate()
    {
        if (cam is null)
            return;
        var d = cam.FarClipPlane - FarInset;
        Transform.Position = cam.Position + d * cam.Forward;
        Transform.LocalRotation = cam.Transform.LocalRotation;
        var h = 2 * d * MathF.Tan(cam.FieldOfView * DegreesToRadians / 2);
        Transform.LocalScale = new Vector3(h * cam.Aspect / UnitSize.X, h / UnitSize.Y, 0);
    }
}
