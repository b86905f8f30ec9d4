using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// A picture to draw: a region of a decoded bitmap, its pivot, the border that nine-slice drawing keeps unscaled,
/// and how many bitmap pixels make one canvas unit at its native size.
/// </summary>
public sealed class Sprite(string name, SKImage texture, SKRectI region)
{
    public string Name { get; } = name;

    /// <summary>The decoded bitmap the region lies in; atlases share one.</summary>
    public SKImage Texture { get; } = texture;

    /// <summary>The region of the bitmap, in its pixels (y down).</summary>
    public SKRectI Region { get; } = region;

    /// <summary>The point of the region placed at a renderer's position, 0 to 1 from the bottom-left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>Left, bottom, right, top edges kept unscaled by sliced drawing, in bitmap pixels.</summary>
    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>The asset key it was loaded by, when it came from the asset store.</summary>
    public string Key { get; init; } = "";

    public int Width => Region.Width;
    public int Height => Region.Height;

    /// <summary>The size in canvas units at its native size.</summary>
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public static Sprite FromImage(string name, SKImage image, string key = "") =>
        new(name, image, new SKRectI(0, 0, image.Width, image.Height)) { Key = key };

    public override string ToString() => Name;
}
