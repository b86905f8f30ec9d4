using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// A sprite lying in its object's plane in the world, drawn by the cameras that see its layer: its pivot at the
/// object's origin, one world unit for every <see cref="Sprite.PixelsPerUnit"/> of its pixels, tinted by its colour.
/// </summary>
public sealed class SpriteRenderer : Component
{
    static readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    Sprite? sprite;
    Color color = Color.White;
    bool flipX, flipY;
    int sortingOrder;
    readonly SKPaint paint = new() { IsAntialias = true };
    SKColorFilter? tint;
    Color tintKey = Color.White;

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
        canvas.DrawImage(sprite.Texture, sprite.Region, new SKRect(r.XMin, -r.YMax, r.XMax, -r.YMin), sampling, paint);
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
