using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// A picture in a rectangle: a sprite stretched, nine-sliced or partly filled, tinted by <see cref="Graphic.Color"/>,
/// greyed or dimmed; without a sprite, a rounded rectangle in that colour, which is how the theme's boxes and pills
/// are drawn. Pictures are drawn from a cache at their pixel size once their size holds still for a frame.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>Luminance weights for greying, as the eye weighs red, green and blue.</summary>
    const float GreyRed = 0.299f, GreyGreen = 0.587f, GreyBlue = 0.114f;

    /// <summary>Plain linear sampling: for a picture drawn at half its size or more, or under a turn or a mirror.</summary>
    static readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>Scaling to less than half: mipmaps keep a large reduction smooth (see <see cref="Quality"/>).</summary>
    static readonly SKSamplingOptions cacheSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    Sprite? sprite;
    ImageType type;
    FillMethod fillMethod;
    int fillOrigin;
    float fillAmount = 1, dim, cornerRadius;
    bool fillClockwise = true, preserveAspect, grey, recolor, fillCenter = true;
    Color transitionTint = Color.White;

    readonly SKPaint paint = new() { IsAntialias = true };
    SKPath? fillPath;
    (SKRect rect, int origin, float amount, bool clockwise) fillPathKey;
    readonly SKRect[] sliceSource = new SKRect[9], sliceTarget = new SKRect[9];
    SKColorFilter? filter;
    PictureLook filterKey = new(Color.White, false, 0, false);
    readonly float[] matrix = new float[20];
    SizeI lastPixelSize;
    PictureLook lastLook;

    public Sprite? Sprite
    {
        get => sprite;
        set { if (sprite != value) { sprite = value; lastPixelSize = default; Changed(layout: true); } }
    }

    public ImageType Type
    {
        get => type;
        set { if (type != value) { type = value; Changed(layout: true); } }
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set { if (fillMethod != value) { fillMethod = value; Changed(); } }
    }

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/> for the numbers.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set { if (fillOrigin != value) { fillOrigin = value; Changed(); } }
    }

    /// <summary>The share shown by a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set { var v = Mathf.Clamp01(value); if (fillAmount != v) { fillAmount = v; Changed(); } }
    }

    /// <summary>Whether a radial fill runs clockwise from its origin.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set { if (fillClockwise != value) { fillClockwise = value; Changed(); } }
    }

    /// <summary>Whether a sliced image draws its middle part; frames leave it out.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set { if (fillCenter != value) { fillCenter = value; Changed(); } }
    }

    /// <summary>Fits a simple or filled picture inside the rectangle with its own aspect, centred.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set { if (preserveAspect != value) { preserveAspect = value; Changed(); } }
    }

    /// <summary>Draws without colour, as locked items do.</summary>
    public bool Grey
    {
        get => grey;
        set { if (grey != value) { grey = value; Changed(); } }
    }

    /// <summary>
    /// Paints the picture's shape in <see cref="Graphic.Color"/> instead of multiplying its colours, so that an ink
    /// icon can be shown light on a dark ground.
    /// </summary>
    public bool Recolor
    {
        get => recolor;
        set { if (recolor != value) { recolor = value; Changed(); } }
    }

    /// <summary>Darkens towards black: 0 none, 1 black. Portraits of those not speaking are dimmed.</summary>
    public float Dim
    {
        get => dim;
        set { var v = Mathf.Clamp01(value); if (dim != v) { dim = v; Changed(); } }
    }

    /// <summary>Corner radius in canvas units of the rectangle drawn when there is no sprite.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set { var v = MathF.Max(0, value); if (cornerRadius != v) { cornerRadius = v; Changed(); } }
    }

    /// <summary>A second colour multiplied in by the control that owns this image, for its hover and press looks.</summary>
    public Color TransitionTint
    {
        get => transitionTint;
        set { if (transitionTint != value) { transitionTint = value; Changed(); } }
    }

    void Changed(bool layout = false)
    {
        Repaint();
        if (layout)
            LayoutRebuilder.MarkDirty(this);
    }

    // A picture reports its native size, so that a fitter or a group can size it; boxes report nothing.
    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float PreferredWidth => sprite is not null && type != ImageType.Sliced ? sprite.Size.X : 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => sprite is not null && type != ImageType.Sliced ? sprite.Size.Y : 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    protected internal override SKRect? PaintBounds(SKRect bounds) => bounds;

    protected internal override void Draw(DrawContext context)
    {
        if (GetComponent<Mask>() is { ShowMaskGraphic: false, IsActiveAndEnabled: true })
            return;
        var target = PictureRect(context.Bounds);
        if (target.Width <= 0 || target.Height <= 0)
            return;
        var canvas = context.Canvas;
        if (type == ImageType.Filled)
        {
            if (fillAmount <= 0)
                return;
            if (fillAmount < 1)
                ClipToFill(canvas, target);
        }
        if (sprite is null)
            DrawBox(context, target);
        else
            DrawSprite(context, sprite, target);
    }

    /// <summary>Where the picture goes within the bounds: all of them, or the centred fit of a kept aspect.</summary>
    SKRect PictureRect(SKRect bounds)
    {
        if (!preserveAspect || sprite is null || type == ImageType.Sliced || sprite.Width == 0 || sprite.Height == 0)
            return bounds;
        var aspect = (float)sprite.Width / sprite.Height;
        var width = MathF.Min(bounds.Width, bounds.Height * aspect);
        var height = width / aspect;
        var x = bounds.MidX - width / 2;
        var y = bounds.MidY - height / 2;
        return new SKRect(x, y, x + width, y + height);
    }

    void ClipToFill(SKCanvas canvas, SKRect r)
    {
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                var w = r.Width * fillAmount;
                canvas.ClipRect(fillOrigin == 1 ? new SKRect(r.Right - w, r.Top, r.Right, r.Bottom) : new SKRect(r.Left, r.Top, r.Left + w, r.Bottom), antialias: true);
                break;
            case FillMethod.Vertical:
                // Drawing space runs down, so the bottom origin grows up from the bottom edge.
                var h = r.Height * fillAmount;
                canvas.ClipRect(fillOrigin == 1 ? new SKRect(r.Left, r.Top, r.Right, r.Top + h) : new SKRect(r.Left, r.Bottom - h, r.Right, r.Bottom), antialias: true);
                break;
            case FillMethod.Radial360:
                // The wedge is built again only when it changes, so a still clock costs no allocation.
                if (fillPath is null || fillPathKey != (r, fillOrigin, fillAmount, fillClockwise))
                {
                    fillPath?.Dispose();
                    fillPath = RadialPath(r, fillOrigin, fillAmount, fillClockwise);
                    fillPathKey = (r, fillOrigin, fillAmount, fillClockwise);
                }
                canvas.ClipPath(fillPath, antialias: true);
                break;
        }
    }

    /// <summary>A wedge from the centre that covers the share of the rectangle, starting at the origin's edge.</summary>
    internal static SKPath RadialPath(SKRect r, int origin, float amount, bool clockwise)
    {
        // Angles in drawing space, where positive sweeps turn clockwise on screen: bottom, right, top, left.
        float start = (origin & 3) switch { 0 => 90, 1 => 0, 2 => 270, _ => 180 };
        var radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2;
        var centre = new SKPoint(r.MidX, r.MidY);
        var oval = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        using var path = new SKPathBuilder();
        path.MoveTo(centre);
        path.ArcTo(oval, start, (clockwise ? 360 : -360) * amount, forceMoveTo: false);
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// The whole pixels that this box, drawn over the given rectangle of the window at full opacity, paints over
    /// completely; null when it may let anything beneath show through. A shadow drawn before the box leaves them out.
    /// </summary>
    internal SKRect? OpaqueInterior(SKRect device, float pixelsPerUnit)
    {
        if (!Enabled || IsDestroyed || sprite is not null || (type == ImageType.Filled && fillAmount < 1) || (Color * transitionTint).A < 1)
            return null;
        if (GetComponent<Mask>() is { ShowMaskGraphic: false, IsActiveAndEnabled: true })
            return null;
        // Inside a corner's circle from 0.3 of its radius inwards, and a pixel more for the smoothed edge.
        var radius = MathF.Min(cornerRadius * pixelsPerUnit, MathF.Min(device.Width, device.Height) / 2);
        var inset = radius * CornerInset + 1;
        var inner = new SKRect(MathF.Ceiling(device.Left + inset), MathF.Ceiling(device.Top + inset),
            MathF.Floor(device.Right - inset), MathF.Floor(device.Bottom - inset));
        return inner.Width > 0 && inner.Height > 0 ? inner : null;
    }

    /// <summary>
    /// How far in from the corner a rounded box is sure to be filled, as a share of the radius: the point that far in
    /// along both edges lies 0.99 of the radius from the corner circle's centre, inside the circle.
    /// </summary>
    const float CornerInset = 0.3f;

    void DrawBox(DrawContext context, SKRect r)
    {
        var color = Color * transitionTint;
        if (grey)
        {
            var l = color.R * GreyRed + color.G * GreyGreen + color.B * GreyBlue;
            color = new Color(l, l, l, color.A);
        }
        var keep = 1 - dim;
        color = new Color(color.R * keep, color.G * keep, color.B * keep, color.A);
        context.Paint(color, paint);
        paint.ColorFilter = null;
        var radius = MathF.Min(cornerRadius, MathF.Min(r.Width, r.Height) / 2);
        if (radius > 0)
            context.Canvas.DrawRoundRect(r, radius, radius, paint);
        else
            context.Canvas.DrawRect(r, paint);
    }

    void DrawSprite(DrawContext context, Sprite s, SKRect r)
    {
        // Opacity goes in the paint, so that a fade does not make a new filter every frame.
        var tint = Color * transitionTint;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(tint.A * context.Alpha * 255), 0, 255));
        var colorFilter = ColorFilter(tint with { A = 1 });
        var look = colorFilter is null ? default : filterKey;
        // A look that changes every frame, as under a fade of the dimming, is drawn with its filter rather than baked anew.
        var lookSettled = look == lastLook;
        lastLook = look;
        paint.ColorFilter = null;
        paint.IsAntialias = true;
        var m = context.Matrix;
        var canvas = context.Canvas;
        var quality = sampling;
        var pixels = false;
        var axisAligned = m.SkewX == 0 && m.SkewY == 0 && !context.HasPerspective && m.ScaleX > 0 && m.ScaleY > 0;
        if (axisAligned)
        {
            var device = m.MapRect(r);
            var size = new SizeI((int)MathF.Round(device.Width), (int)MathF.Round(device.Height));
            // A picture whose size changes every frame, as under a zoom, is drawn directly rather than cached anew.
            var settled = size == lastPixelSize;
            lastPixelSize = size;
            if (size.Width > 0 && size.Height > 0)
            {
                var scale = new Vector2(size.Width / r.Width, size.Height / r.Height);
                var unitRect = new SKRect(0, 0, r.Width, r.Height);
                var fine = Quality(s, size);
                var left = MathF.Round(device.Left);
                var top = MathF.Round(device.Top);
                if (settled && lookSettled && PictureCache.Fits(size.Width, size.Height))
                {
                    var slices = type == ImageType.Sliced ? SlicePixels(s, r, scale) : default;
                    var key = new PictureKey(s.Texture, s.Region, type == ImageType.Sliced ? ImageType.Sliced : ImageType.Simple, size.Width, size.Height, slices, look);
                    var picture = PictureCache.Get(key, (image: this, sprite: s, size: unitRect, scale, colorFilter, fine), static (c, state) =>
                    {
                        c.Scale(state.scale.X, state.scale.Y);
                        using var baked = new SKPaint { ColorFilter = state.colorFilter };
                        state.image.DrawDirect(c, state.sprite, state.size, baked, state.fine);
                    });
                    canvas.ResetMatrix();
                    // Pixel for pixel at a whole-pixel position: a plain copy, no filtering.
                    canvas.DrawImage(picture, left, top, SKSamplingOptions.Default, paint);
                    return;
                }
                // Drawn onto the same whole pixels, at the same scale and quality, as the cached picture would be, so
                // that the next frame's copy from the cache shows the very same picture.
                canvas.SetMatrix(SKMatrix.CreateScale(scale.X, scale.Y).PostConcat(SKMatrix.CreateTranslation(left, top)));
                r = unitRect;
                quality = fine;
                pixels = true;
            }
        }
        // On whole pixels the edges are not smoothed, as in a cached picture, where the slices of a sliced one meet
        // without a seam.
        paint.IsAntialias = !pixels;
        if (colorFilter is not null && lookSettled && type != ImageType.Sliced && PictureCache.Fits(s.Width, s.Height))
        {
            // Changing size under a still look: scaled from a copy of the texture with the look baked in, at its own size.
            var key = new PictureKey(s.Texture, s.Region, ImageType.Simple, s.Width, s.Height, default, look);
            var native = PictureCache.Get(key, (sprite: s, colorFilter), static (c, state) =>
            {
                using var baked = new SKPaint { ColorFilter = state.colorFilter };
                c.DrawImage(state.sprite.Texture, state.sprite.Region, new SKRect(0, 0, state.sprite.Width, state.sprite.Height), cacheSampling, baked);
            });
            canvas.DrawImage(native, new SKRect(0, 0, s.Width, s.Height), r, quality, paint);
            return;
        }
        paint.ColorFilter = colorFilter;
        DrawDirect(canvas, s, r, paint, quality);
    }

    /// <summary>
    /// The sampling for a picture drawn at a whole-pixel size, directly or into the cache alike: mipmaps only where the
    /// texture is reduced to less than half, where plain linear sampling would skip whole rows of it.
    /// </summary>
    static SKSamplingOptions Quality(Sprite s, SizeI size) =>
        size.Width * 2 < s.Width || size.Height * 2 < s.Height ? cacheSampling : sampling;

    /// <summary>The border in the picture's pixels, which tells two sliced renderings apart.</summary>
    SKRectI SlicePixels(Sprite s, SKRect r, Vector2 scale)
    {
        var units = BorderUnits(s, r);
        return new SKRectI((int)MathF.Round(units.X * scale.X), (int)MathF.Round(units.W * scale.Y),
            (int)MathF.Round(units.Z * scale.X), (int)MathF.Round(units.Y * scale.Y));
    }

    void DrawDirect(SKCanvas canvas, Sprite s, SKRect r, SKPaint? with, SKSamplingOptions quality)
    {
        if (type != ImageType.Sliced || s.Border == Vector4.Zero)
        {
            canvas.DrawImage(s.Texture, s.Region, r, quality, with);
            return;
        }
        var count = SliceRects(s.Region, s.Border, BorderUnits(s, r), r, fillCenter, sliceSource, sliceTarget);
        for (var i = 0; i < count; i++)
            canvas.DrawImage(s.Texture, sliceSource[i], sliceTarget[i], quality, with);
    }

    /// <summary>The border in drawing units, shrunk evenly where the rectangle is too small for both sides.</summary>
    internal static Vector4 BorderUnits(Sprite s, SKRect r)
    {
        var b = s.Border / s.PixelsPerUnit;
        var across = b.X + b.Z;
        var up = b.Y + b.W;
        if (across > r.Width && across > 0) { b.X *= r.Width / across; b.Z *= r.Width / across; }
        if (up > r.Height && up > 0) { b.Y *= r.Height / up; b.W *= r.Height / up; }
        return b;
    }

    /// <summary>
    /// The nine parts of a sliced picture: source regions of the bitmap and target rectangles in drawing space (y down),
    /// leaving out empty parts and, when asked, the centre. Borders are left, bottom, right, top.
    /// </summary>
    internal static int SliceRects(SKRectI region, Vector4 borderPixels, Vector4 borderUnits, SKRect target, bool fillCenter,
        Span<SKRect> source, Span<SKRect> destination)
    {
        Span<float> sx = [region.Left, region.Left + borderPixels.X, region.Right - borderPixels.Z, region.Right];
        Span<float> sy = [region.Top, region.Top + borderPixels.W, region.Bottom - borderPixels.Y, region.Bottom];
        Span<float> dx = [target.Left, target.Left + borderUnits.X, target.Right - borderUnits.Z, target.Right];
        Span<float> dy = [target.Top, target.Top + borderUnits.W, target.Bottom - borderUnits.Y, target.Bottom];
        var count = 0;
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !fillCenter)
                    continue;
                var d = new SKRect(dx[column], dy[row], dx[column + 1], dy[row + 1]);
                var src = new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]);
                if (d.Width <= 0 || d.Height <= 0 || src.Width <= 0 || src.Height <= 0)
                    continue;
                source[count] = src;
                destination[count] = d;
                count++;
            }
        return count;
    }

    /// <summary>One colour matrix for tint, grey and dim; made again only when one of them changes.</summary>
    SKColorFilter? ColorFilter(Color color)
    {
        if (color == Color.White && !grey && dim == 0 && !recolor)
            return null;
        if (filter is not null && filterKey == new PictureLook(color, grey, dim, recolor))
            return filter;
        var keep = 1 - dim;
        Array.Clear(matrix);
        for (var row = 0; row < 3; row++)
        {
            // Grey takes the brightness of the tinted picture, so no colour of the tint comes back.
            if (recolor)
                matrix[row * 5 + 4] = (grey ? GreyRed * color.R + GreyGreen * color.G + GreyBlue * color.B : row switch { 0 => color.R, 1 => color.G, _ => color.B }) * keep;
            else if (grey)
            {
                matrix[row * 5] = GreyRed * color.R * keep;
                matrix[row * 5 + 1] = GreyGreen * color.G * keep;
                matrix[row * 5 + 2] = GreyBlue * color.B * keep;
            }
            else
                matrix[row * 5 + row] = row switch { 0 => color.R, 1 => color.G, _ => color.B } * keep;
        }
        matrix[18] = 1;
        filter?.Dispose();
        filter = SKColorFilter.CreateColorMatrix(matrix);
        filterKey = new PictureLook(color, grey, dim, recolor);
        return filter;
    }

    protected internal override void OnDestroy()
    {
        paint.Dispose();
        fillPath?.Dispose();
        filter?.Dispose();
        filter = null;
    }

    readonly record struct SizeI(int Width, int Height);
}
