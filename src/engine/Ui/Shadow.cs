using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// A soft shadow under the rectangle, rounded like the <see cref="Image"/> beside it. Add it before the image, so
/// that it is drawn first; pointers pass through it. Once it holds still for a frame it is blurred once into a
/// picture and copied from there, since a blur every frame costs more than the rest of a box; a fade keeps the
/// picture, and an opaque box over it spares the copy of what the box hides. The picture holds the corners only:
/// between them a blurred edge is the same all along, so one row and one column of it are stretched over the length
/// of the box, and a shadow under a box as large as the screen holds a few corners' pixels.
/// </summary>
public sealed class Shadow : Graphic
{
    Vector2 offset = new(0, -8);
    float softness = 6;
    SKMaskFilter? blur;
    float blurSoftness = -1;
    readonly SKPaint paint = new() { IsAntialias = true };
    readonly SKPaint copy = new();
    SKImage? picture;
    SKRectI pictureCentre;
    BlurKey pictureKey, lastKey;

    /// <summary>How far a blur reaches beyond the edge, in standard deviations; past three nothing shows.</summary>
    const float BlurReach = 3;

    public Shadow()
    {
        Color = new Color(0, 0, 0, 0.22f);
        RaycastTarget = false;
    }

    /// <summary>How far the shadow falls from the rectangle, in canvas units, y up.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; Repaint(); } }
    }

    /// <summary>How far the edge blurs, in canvas units; 0 for a hard edge.</summary>
    public float Softness
    {
        get => softness;
        set { var v = MathF.Max(0, value); if (softness != v) { softness = v; Repaint(); } }
    }

    protected internal override SKRect? PaintBounds(SKRect bounds)
    {
        bounds.Offset(offset.X, -offset.Y);
        bounds.Inflate(softness / 2 * BlurReach + 1, softness / 2 * BlurReach + 1);
        return bounds;
    }

    protected internal override void Draw(DrawContext context)
    {
        var r = context.Bounds;
        r.Offset(offset.X, -offset.Y);
        var face = GetComponent<Image>();
        var radius = face is not null ? MathF.Min(face.CornerRadius, MathF.Min(r.Width, r.Height) / 2) : 0;
        if (blurSoftness != softness)
        {
            blur?.Dispose();
            // Skia's blur takes a standard deviation; half the visible blur width reads as the designer means it.
            blur = softness > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness / 2) : null;
            blurSoftness = softness;
        }
        var m = context.Matrix;
        if (m.SkewX == 0 && m.SkewY == 0 && !context.HasPerspective && m.ScaleX > 0 && m.ScaleY > 0 && m.ScaleX == m.ScaleY)
        {
            var device = m.MapRect(r);
            var left = MathF.Floor(device.Left);
            var top = MathF.Floor(device.Top);
            var scale = m.ScaleX;
            var pad = (int)MathF.Ceiling(softness / 2 * scale * BlurReach) + 1;
            // The groups' opacity is left out of the picture and applied to the copy, so that a fading shadow keeps its picture.
            var key = new BlurKey(device.Left - left, device.Top - top, device.Width, device.Height, radius * scale, scale, softness, Color.ToSkia(), pad);
            // A shadow that moves or grows is drawn directly until it settles, rather than blurred anew each frame. One
            // drawn for the first time is blurred into its picture at once, which costs what drawing it directly does,
            // so that a page of buttons fading in does not blur every shadow twice.
            var settled = key == lastKey || picture is null;
            lastKey = key;
            if (settled)
            {
                if (picture is null || key != pictureKey)
                    Render(key);
                var canvas = context.Canvas;
                canvas.Save();
                canvas.ResetMatrix();
                if (context.Alpha >= 1 && IsDrawnOver(face) && face!.OpaqueInterior(m.MapRect(context.Bounds), scale) is { } hidden)
                    canvas.ClipRect(hidden, SKClipOperation.Difference);
                copy.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(context.Alpha * 255), 0, 255));
                var width = (int)MathF.Ceiling(key.X + key.Width) + 2 * pad;
                var height = (int)MathF.Ceiling(key.Y + key.Height) + 2 * pad;
                if (width == picture!.Width && height == picture.Height)
                    canvas.DrawImage(picture, left - pad, top - pad, SKSamplingOptions.Default, copy);
                else
                    // Whole pixels, nearest sampling: the corners land as blurred, the stretched row and column repeat.
                    canvas.DrawImageNinePatch(picture, pictureCentre, SKRect.Create(left - pad, top - pad, width, height), SKFilterMode.Nearest, copy);
                canvas.Restore();
                return;
            }
        }
        context.Paint(Color, paint);
        paint.MaskFilter = blur;
        context.Canvas.DrawRoundRect(r, radius, radius, paint);
    }

    /// <summary>Whether the image is drawn after the shadow on the same object, so that it covers what it covers.</summary>
    bool IsDrawnOver(Image? face)
    {
        if (face is null)
            return false;
        foreach (var c in Object.ComponentsList)
        {
            if (c == this)
                return true;
            if (c == face)
                return false;
        }
        return false;
    }

    /// <summary>
    /// Blurs the shadow once into a picture with room for the blur on every side. Along each side longer than its two
    /// corners, the rectangle is drawn shorter by whole pixels, so that the picture keeps both corners and one pixel
    /// between them that nothing but the straight edge reaches.
    /// </summary>
    void Render(in BlurKey key)
    {
        picture?.Dispose();
        var width = (int)MathF.Ceiling(key.X + key.Width) + 2 * key.Pad;
        var height = (int)MathF.Ceiling(key.Y + key.Height) + 2 * key.Pad;
        // A pixel this far in from the picture's edge lies past the corner's curve by more than the blur reaches.
        var corner = 2 * key.Pad + (int)MathF.Ceiling(key.Radius) + 2;
        var cutX = Math.Max(0, width - (2 * corner + 1));
        var cutY = Math.Max(0, height - (2 * corner + 1));
        width -= cutX;
        height -= cutY;
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // The same rounded rectangle at the same scale and the same fraction of a pixel, so the blur comes out as drawn.
        canvas.Translate(key.Pad + key.X, key.Pad + key.Y);
        canvas.Scale(key.Scale);
        paint.Color = key.Color;
        paint.MaskFilter = blur;
        var radius = key.Radius / key.Scale;
        canvas.DrawRoundRect(new SKRect(0, 0, (key.Width - cutX) / key.Scale, (key.Height - cutY) / key.Scale), radius, radius, paint);
        picture = surface.Snapshot();
        var centreX = cutX > 0 ? corner : width / 2;
        var centreY = cutY > 0 ? corner : height / 2;
        pictureCentre = new SKRectI(centreX, centreY, centreX + 1, centreY + 1);
        pictureKey = key;
    }

    /// <summary>The pixel size of the settled shadow's picture; empty before it has one.</summary>
    internal SKSizeI PictureSize => picture is null ? SKSizeI.Empty : new SKSizeI(picture.Width, picture.Height);

    /// <summary>What the cached picture was blurred from: fraction of a pixel, pixel size, corner, scale, blur, colour.</summary>
    readonly record struct BlurKey(float X, float Y, float Width, float Height, float Radius, float Scale, float Softness, SKColor Color, int Pad);

    protected internal override bool HitTest(Vector2 localPoint) => false;

    protected internal override void OnDestroy()
    {
        paint.Dispose();
        copy.Dispose();
        blur?.Dispose();
        picture?.Dispose();
        picture = null;
    }
}
