using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

public sealed partial class Camera : IScreenLayer
{
    /// <summary>One thing to draw this pass, with what decides its place: sorting order, then the farther first.</summary>
    readonly record struct Item(Component Drawable, int SortingOrder, float Depth, int Index, Matrix4x4 LocalToCamera);

    static readonly Comparison<Item> drawingOrder = (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth)
        : a.Index.CompareTo(b.Index);

    static readonly SKMatrix flipY = SKMatrix.CreateScale(1, -1);

    readonly List<Item> items = [];
    readonly SKPaint clearPaint = new() { BlendMode = SKBlendMode.Src };
    SKBitmap? picture;
    SKCanvas? pictureCanvas;
    DrawContext? context;
    Matrix4x4 passView;
    (Vector2 Centre, float PixelsPerUnit) passLens;

    /// <summary>The camera whose pass is drawing now, so that a graphic in the world can project points of its own.</summary>
    internal static Camera? Drawing { get; private set; }

    float IScreenLayer.LayerOrder => depth;

    /// <summary>
    /// Draws into a picture of its own the size of the viewport, which a camera that clears nothing keeps from one
    /// draw to the next, then lays that picture over the screen.
    /// </summary>
    void IScreenLayer.DrawLayer(SKCanvas target)
    {
        var pixels = PixelRect;
        var width = (int)MathF.Round(pixels.Width);
        var height = (int)MathF.Round(pixels.Height);
        if (width < 1 || height < 1)
            return;
        var canvas = PictureCanvas(width, height, out var fresh);
        if (clearFlags == CameraClearFlags.SolidColor || fresh)
        {
            clearPaint.Color = backgroundColor.ToSkia();
            canvas.DrawRect(0, 0, width, height, clearPaint);
        }
        passView = WorldToCamera;
        // The picture's own pixels: the viewport's centre, y down.
        passLens = (new Vector2(width / 2f, height / 2f), Lens().PixelsPerUnit);
        Drawing = this;
        try { DrawItems(canvas); }
        finally { Drawing = null; }
        target.ResetMatrix();
        target.DrawPixels(picture!, pixels.X, Screen.Height - pixels.Y - height);
    }

    SKCanvas PictureCanvas(int width, int height, out bool fresh)
    {
        fresh = picture is null || picture.Width != width || picture.Height != height;
        if (fresh)
        {
            pictureCanvas?.Dispose();
            picture?.Dispose();
            // In the screen's pixel order, so that laying it over the screen every frame is a copy, not a conversion.
            picture = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            pictureCanvas = new SKCanvas(picture);
        }
        return pictureCanvas!;
    }

    void DrawItems(SKCanvas canvas)
    {
        items.Clear();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
                Collect(root);
        items.Sort(drawingOrder);
        if (context?.Canvas != canvas)
            context = new DrawContext(canvas);
        foreach (var item in items)
        {
            var matrix = ToPixels(item.LocalToCamera).PreConcat(flipY);
            canvas.Save();
            canvas.SetMatrix(matrix);
            try
            {
                if (item.Drawable is SpriteRenderer sprite)
                    sprite.Draw(canvas);
                else if (item.Drawable is Graphic graphic)
                {
                    context.Matrix = matrix;
                    context.Alpha = 1;
                    context.Bounds = graphic.Object.Transform is RectTransform rt
                        ? new SKRect(rt.Rect.XMin, -rt.Rect.YMax, rt.Rect.XMax, -rt.Rect.YMin)
                        : SKRect.Empty;
                    graphic.Draw(context);
                }
            }
            catch (Exception e) { Log.Exception(e, item.Drawable); }
            canvas.Restore();
        }
        items.Clear();
    }

    void Collect(SceneObject o)
    {
        // Canvases draw themselves among the screen layers; the world is what lies outside them.
        if (!o.ActiveInHierarchy || o.GetComponent<Canvas>() is not null)
            return;
        if ((cullingMask & (1 << o.Layer)) != 0)
            foreach (var c in o.ComponentsList)
            {
                if (!c.IsActiveAndEnabled)
                    continue;
                var order = c switch
                {
                    SpriteRenderer s when s.Sprite is not null => s.SortingOrder,
                    ParticleSystem p => p.SortingOrder,
                    Graphic => 0,
                    _ => (int?)null,
                };
                if (order is not { } sortingOrder)
                    continue;
                var toCamera = o.Transform.WorldMatrix * passView;
                if (c is not ParticleSystem && !InView(c, toCamera))
                    continue;
                items.Add(new Item(c, sortingOrder, toCamera.M43, items.Count, toCamera));
            }
        foreach (var child in o.ChildrenList)
            Collect(child);
    }

    /// <summary>
    /// Whether a flat thing is wholly in front of the near plane and not wholly beyond the far one. A corner behind
    /// the camera would fold the picture through infinity, so such a thing is left out rather than cut.
    /// </summary>
    bool InView(Component c, in Matrix4x4 toCamera)
    {
        var r = c is SpriteRenderer s ? s.LocalRect : c.Object.Transform is RectTransform rt ? rt.Rect : default;
        var nearest = float.MaxValue;
        var farthest = float.MinValue;
        Span<Vector2> corners = [r.Min, new(r.XMin, r.YMax), r.Max, new(r.XMax, r.YMin)];
        foreach (var corner in corners)
        {
            var z = corner.X * toCamera.M13 + corner.Y * toCamera.M23 + toCamera.M43;
            nearest = MathF.Min(nearest, z);
            farthest = MathF.Max(farthest, z);
        }
        if (orthographic)
            return farthest >= nearClipPlane && nearest <= farClipPlane;
        return nearest >= nearClipPlane && nearest <= farClipPlane;
    }

    /// <summary>
    /// A flat object's plane (its local x and y, z = 0) to the picture's pixels (y down). Camera space is
    /// c = (x, y, 0, 1) × M; a perspective camera divides by c.z, which Skia's 3 × 3 matrix does through its last row.
    /// </summary>
    SKMatrix ToPixels(in Matrix4x4 m)
    {
        var (centre, f) = passLens;
        if (orthographic)
            return new SKMatrix(
                f * m.M11, f * m.M21, f * m.M41 + centre.X,
                -f * m.M12, -f * m.M22, -f * m.M42 + centre.Y,
                0, 0, 1);
        return new SKMatrix(
            f * m.M11 + centre.X * m.M13, f * m.M21 + centre.X * m.M23, f * m.M41 + centre.X * m.M43,
            -f * m.M12 + centre.Y * m.M13, -f * m.M22 + centre.Y * m.M23, -f * m.M42 + centre.Y * m.M43,
            m.M13, m.M23, m.M43);
    }

    /// <summary>
    /// A world point to this pass's picture pixels (y down), with the pixels that one world unit covers there; false
    /// when it lies outside the near and far planes.
    /// </summary>
    internal bool ProjectForPass(Vector3 world, out Vector2 pixels, out float pixelsPerUnit)
    {
        var c = Vector3.Transform(world, passView);
        var (centre, f) = passLens;
        pixels = default;
        pixelsPerUnit = 0;
        if (c.Z < nearClipPlane || c.Z > farClipPlane)
            return false;
        pixelsPerUnit = orthographic ? f : f / c.Z;
        pixels = new Vector2(centre.X + c.X * pixelsPerUnit, centre.Y - c.Y * pixelsPerUnit);
        return true;
    }

    /// <summary>The cameras that are live now; while there are none, the renderer need not look for screen layers.</summary>
    internal static readonly HashSet<Camera> Live = [];

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);

    protected internal override void OnDestroy()
    {
        Live.Remove(this);
        pictureCanvas?.Dispose();
        picture?.Dispose();
        clearPaint.Dispose();
        pictureCanvas = null;
        picture = null;
    }
}
