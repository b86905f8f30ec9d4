using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// A soft shadow under the rectangle, rounded like the <see cref="Image"/> beside it. Add it before the image, so
/// that it is drawn first; pointers pass through it.
/// </summary>
public sealed class Shadow : Graphic
{
    Vector2 offset = new(0, -8);
    float softness = 6;
    SKMaskFilter? blur;
    float blurSoftness = -1;
    readonly SKPaint paint = new() { IsAntialias = true };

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

    protected internal override void Draw(DrawContext context)
    {
        var r = context.Bounds;
        r.Offset(offset.X, -offset.Y);
        var radius = GetComponent<Image>() is { } image ? MathF.Min(image.CornerRadius, MathF.Min(r.Width, r.Height) / 2) : 0;
        if (blurSoftness != softness)
        {
            blur?.Dispose();
            // Skia's blur takes a standard deviation; half the visible blur width reads as the designer means it.
            blur = softness > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness / 2) : null;
            blurSoftness = softness;
        }
        context.Paint(Color, paint);
        paint.MaskFilter = blur;
        context.Canvas.DrawRoundRect(r, radius, radius, paint);
    }

    protected internal override bool HitTest(Vector2 localPoint) => false;

    protected internal override void OnDestroy()
    {
        paint.Dispose();
        blur?.Dispose();
    }
}
