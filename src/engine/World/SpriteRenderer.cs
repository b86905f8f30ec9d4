using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// A sprite lying in its object's plane in the world, drawn by the cameras that see its layer: its pivot at the
/// object's origin, one world unit for every <see cref="Sprite.PixelsPerUnit"/> of its pixels, tinted by its colour.
/// </summary>
public sealed class SpriteRenderer : Component
{
    static readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>Scaling once into the picture cache may take its time: mipmaps keep a large reduction smooth.</summary>
    static readonly SKSamplingOptions cacheSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    Sprite? sprite;
    Color color = Color.White;
    bool flipX, flipY;
    int sortingOrder;
    readonly SKPaint paint = new() { IsAntialias = true };
    SKColorFilter? tint;
    Color tintKey = Color.White;
    (int Width, int Height) lastPixelSize;

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }

    /// <summary>Multiplies the sprite's colours and alpha.</summary>
    public Color Color { get => color; set => Set(ref color, value); }

    public bool FlipX { get => flipX; set => Set(ref flipX, value); }

    public bool FlipY { get => flipY; set => Set(ref flipY, value); }

    /// <summary>Renderers of a higher order draw over those of a lower one, whatever their distance.</summary>
    public int SortingOrder { get => sortingOrder; set => Set(ref sortingOrder, value); }

    /// <summary>The sprite's size in world units, before the object's scale.</summary>
    public System.Numerics.Vector2 Size => sprite?.Size ?? default;

    /// <summary>The sprite's extent in the object's plane, y up, its pivot at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            if (sprite is null)
                return default;
            var size = sprite.Size;
            return new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Draws with the canvas's matrix set to the object's plane in pixels, y down.</summary>
    internal void Draw(SKCanvas canvas)
    {
        if (sprite is null || color.A <= 0)
            return;
        var r = LocalRect;
        if (flipX || flipY)
            canvas.Scale(flipX ? -1 : 1, flipY ? -1 : 1);
        paint.ColorFilter = Tint();
        var target = new SKRect(r.XMin, -r.YMax, r.XMax, -r.YMin);
        if (!DrawCached(canvas, sprite, target))
            canvas.DrawImage(sprite.Texture, sprite.Region, target, sampling, paint);
    }

    /// <summary>
    /// Draws a sprite that lies square to the screen from a picture cached at its pixel size, so that a board of them
    /// costs plain copies rather than a resampling of every texture each frame. A sprite that turns, leans or changes
    /// size is left to the direct draw until it holds still for a frame.
    /// </summary>
    bool DrawCached(SKCanvas canvas, Sprite s, SKRect target)
    {
        var m = canvas.TotalMatrix;
        // Straight on, a perspective camera only divides by one depth: the same as a plain scale.
        if (m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 <= 0 || m.SkewX != 0 || m.SkewY != 0)
            return false;
        var w = m.Persp2;
        var affine = new SKMatrix(m.ScaleX / w, 0, m.TransX / w, 0, m.ScaleY / w, m.TransY / w, 0, 0, 1);
        if (affine.ScaleX <= 0 || affine.ScaleY <= 0)
            return false;
        var device = affine.MapRect(target);
        var size = (Width: (int)MathF.Round(device.Width), Height: (int)MathF.Round(device.Height));
        var settled = size == lastPixelSize;
        lastPixelSize = size;
        if (!settled || size.Width <= 0 || size.Height <= 0 || !PictureCache.Fits(size.Width, size.Height))
            return false;
        var key = new PictureKey(s.Texture, s.Region, ImageType.Simple, size.Width, size.Height, default);
        var picture = PictureCache.Get(key, (sprite: s, size), static (c, state) =>
            c.DrawImage(state.sprite.Texture, state.sprite.Region, new SKRect(0, 0, state.size.Width, state.size.Height), cacheSampling));
        canvas.ResetMatrix();
        // Pixel for pixel at a whole-pixel position: a plain copy, no filtering.
        canvas.DrawImage(picture, MathF.Round(device.Left), MathF.Round(device.Top), SKSamplingOptions.Default, paint);
        return true;
    }

    SKColorFilter? Tint()
    {
        if (color == Color.White)
            return null;
        if (tint is null || tintKey != color)
        {
            tint?.Dispose();
            tint = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.Modulate);
            tintKey = color;
        }
        return tint;
    }

    protected internal override void OnEnable() => RenderState.Invalidate();

    protected internal override void OnDisable() => RenderState.Invalidate();

    protected internal override void OnDestroy()
    {
        paint.ColorFilter = null;
        tint?.Dispose();
        paint.Dispose();
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        RenderState.Invalidate();
    }
}
