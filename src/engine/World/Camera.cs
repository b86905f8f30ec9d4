using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// Looks at the world objects of the loaded scenes (those under no canvas) from its transform, along its own z axis,
/// with x to the right and y up, and draws what it sees into its viewport among the root canvases by its depth.
/// Orthographic cameras see a box <see cref="OrthographicSize"/> high either way from the centre; perspective ones a
/// pyramid of <see cref="FieldOfView"/> degrees from bottom to top. Screen points are pixels with y up, as input gives them.
/// </summary>
public sealed partial class Camera : Component
{
    bool orthographic;
    float orthographicSize = 5, fieldOfView = 60, nearClipPlane = 0.3f, farClipPlane = 1000, depth;
    CameraClearFlags clearFlags;
    Color backgroundColor = Color.Black;
    int cullingMask = AllLayers;
    Rect viewportRect = new(0, 0, 1, 1);

    /// <summary>A culling mask that sees every layer.</summary>
    public const int AllLayers = -1;

    public bool Orthographic { get => orthographic; set => Set(ref orthographic, value); }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get => orthographicSize; set => Set(ref orthographicSize, MathF.Max(1e-4f, value)); }

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get => fieldOfView; set => Set(ref fieldOfView, Math.Clamp(value, 1e-2f, 179)); }

    public float NearClipPlane { get => nearClipPlane; set => Set(ref nearClipPlane, MathF.Max(1e-4f, value)); }

    public float FarClipPlane { get => farClipPlane; set => Set(ref farClipPlane, value); }

    public CameraClearFlags ClearFlags { get => clearFlags; set => Set(ref clearFlags, value); }

    public Color BackgroundColor { get => backgroundColor; set => Set(ref backgroundColor, value); }

    /// <summary>Cameras of a lower depth draw first; a root canvas of this sorting order or more draws over this one.</summary>
    public float Depth { get => depth; set => Set(ref depth, value); }

    /// <summary>The layers this camera draws, one bit per <see cref="SceneObject.Layer"/>.</summary>
    public int CullingMask { get => cullingMask; set => Set(ref cullingMask, value); }

    /// <summary>The part of the screen drawn into, from 0 to 1 with y up from the bottom-left.</summary>
    public Rect ViewportRect { get => viewportRect; set => Set(ref viewportRect, value); }

    /// <summary>The viewport in screen pixels, y up.</summary>
    public Rect PixelRect => new(viewportRect.X * Screen.Width, viewportRect.Y * Screen.Height,
        viewportRect.Width * Screen.Width, viewportRect.Height * Screen.Height);

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1;
        }
    }

    public Vector3 Position => Transform.Position;

    public Vector3 Forward => Axis(2);

    public Vector3 Up => Axis(1);

    public Vector3 Right => Axis(0);

    /// <summary>Camera space (x right, y up, z forward, unscaled) to world space, row vectors.</summary>
    public Matrix4x4 CameraToWorld
    {
        get
        {
            var m = Transform.WorldMatrix;
            var right = Axis(m, 0);
            var up = Axis(m, 1);
            var forward = Axis(m, 2);
            return new Matrix4x4(
                right.X, right.Y, right.Z, 0,
                up.X, up.Y, up.Z, 0,
                forward.X, forward.Y, forward.Z, 0,
                m.M41, m.M42, m.M43, 1);
        }
    }

    public Matrix4x4 WorldToCamera
    {
        get
        {
            Matrix4x4.Invert(CameraToWorld, out var inverse);
            return inverse;
        }
    }

    /// <summary>A world point to screen pixels (y up); z is its distance in front of the camera along its axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCamera);
        var lens = Lens();
        var scale = orthographic ? lens.PixelsPerUnit : lens.PixelsPerUnit / (MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z);
        return new Vector3(lens.Centre.X + p.X * scale, lens.Centre.Y + p.Y * scale, p.Z);
    }

    /// <summary>A screen point (pixels, y up) at a distance z in front of the camera, to world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var lens = Lens();
        var scale = orthographic ? 1 / lens.PixelsPerUnit : screen.Z / lens.PixelsPerUnit;
        var p = new Vector3((screen.X - lens.Centre.X) * scale, (screen.Y - lens.Centre.Y) * scale, screen.Z);
        return Vector3.Transform(p, CameraToWorld);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, y up), for picking what lies under it.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, nearClipPlane));
        return new Ray(origin, orthographic ? Forward : origin - Position);
    }

    /// <summary>Screen pixels (y up) to the viewport's 0-to-1 space; z passes through.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / MathF.Max(1, r.Width), (screen.Y - r.Y) / MathF.Max(1, r.Height), screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>
    /// The viewport's centre in screen pixels (y up) and how many pixels a world unit covers: at any depth for an
    /// orthographic camera, at a depth of one unit for a perspective one.
    /// </summary>
    internal (Vector2 Centre, float PixelsPerUnit) Lens()
    {
        var r = PixelRect;
        var halfHeight = r.Height / 2;
        var pixelsPerUnit = orthographic ? halfHeight / orthographicSize : halfHeight / MathF.Tan(fieldOfView * MathF.PI / 360);
        return (r.Center, pixelsPerUnit);
    }

    Vector3 Axis(int index) => Axis(Transform.WorldMatrix, index);

    static Vector3 Axis(in Matrix4x4 m, int index)
    {
        var v = index switch
        {
            0 => new Vector3(m.M11, m.M12, m.M13),
            1 => new Vector3(m.M21, m.M22, m.M23),
            _ => new Vector3(m.M31, m.M32, m.M33),
        };
        return v == Vector3.Zero ? (index == 0 ? Vector3.UnitX : index == 1 ? Vector3.UnitY : Vector3.UnitZ) : Vector3.Normalize(v);
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        RenderState.Invalidate();
    }
}
