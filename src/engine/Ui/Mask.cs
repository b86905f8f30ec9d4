using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// Clips the children to this object's rectangle, for drawing and for pointers; with an <see cref="Image"/> on the
/// same object the clip takes the image's rounded corners, so a scrolling list stays inside its rounded box.
/// </summary>
public sealed class Mask : Component, IClipper
{
    SKPath? path;
    (SKRect bounds, float radius) pathKey;
    bool showMaskGraphic = true;

    /// <summary>Whether the image that shapes the mask is drawn as well, or only clips.</summary>
    public bool ShowMaskGraphic
    {
        get => showMaskGraphic;
        set { if (showMaskGraphic != value) { showMaskGraphic = value; RenderState.Invalidate(objectOrNull); } }
    }

    public SKPath? ClipPath(SKRect bounds)
    {
        var radius = GetComponent<Image>() is { IsActiveAndEnabled: true } image
            ? MathF.Min(image.CornerRadius, MathF.Min(bounds.Width, bounds.Height) / 2)
            : 0;
        if (radius <= 0)
            return null;
        // Kept between frames: the renderer asks every frame, and a still mask should cost no allocation.
        if (path is null || pathKey != (bounds, radius))
        {
            path?.Dispose();
            using var builder = new SKPathBuilder();
            builder.AddRoundRect(bounds, radius, radius, SKPathDirection.Clockwise);
            path = builder.Detach();
            pathKey = (bounds, radius);
        }
        return path;
    }

    protected internal override void OnEnable() => RenderState.Invalidate(objectOrNull);

    protected internal override void OnDisable() => RenderState.Invalidate(objectOrNull);

    protected internal override void OnDestroy()
    {
        path?.Dispose();
        path = null;
    }
}
