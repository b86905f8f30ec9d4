using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// Where a graphic draws: the Skia canvas with its matrix set to the graphic's own space (y down, so that text
/// and pictures stand upright), the bounds of its rectangle in that space, and the opacity of the groups above it.
/// </summary>
public sealed class DrawContext
{
    internal DrawContext(SKCanvas canvas) => Canvas = canvas;

    public SKCanvas Canvas { get; internal set; }

    /// <summary>The number of the host's picture being drawn, in which objects note where they were drawn; 0 for none.</summary>
    internal long Recording { get; init; }

    /// <summary>
    /// The parts of the window being drawn again on the last picture, or null when the whole picture is drawn: an
    /// object kept in that picture and away from every part still stands as it was.
    /// </summary>
    internal IReadOnlyList<SKRectI>? Redrawing { get; set; }

    /// <summary>The rectangle in drawing space: left, top (the rectangle's top), right, bottom.</summary>
    public SKRect Bounds { get; internal set; }

    /// <summary>Opacity of the canvas groups above, 0 to 1.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Drawing space to pixels; its scale tells how many pixels a unit covers.</summary>
    public SKMatrix Matrix { get; internal set; }

    /// <summary>How many pixels one unit of drawing space covers, along x and y.</summary>
    public Vector2 PixelScale
    {
        get
        {
            var m = Matrix;
            return new(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        }
    }

    /// <summary>Whether the matrix has perspective, as a sprite under a 3D camera does.</summary>
    public bool HasPerspective => Matrix.Persp0 != 0 || Matrix.Persp1 != 0 || Matrix.Persp2 != 1;

    /// <summary>A paint with the groups' opacity applied to a colour.</summary>
    public SKPaint Paint(Color color, SKPaint? reuse = null)
    {
        var paint = reuse ?? new SKPaint();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia(Alpha);
        return paint;
    }
}
