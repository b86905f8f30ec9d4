/*
 * Draws the live particles in a single atlas call. PaintBounds reports the area they cover, in
 * local units with y down. Draw makes room in three parallel arrays with Reserve, fills one entry
 * per particle with its pixel placement and colour, and blanks the others through Hide. The arrays
 * stay with the system between frames, while the soft dot is built on first need and shared
 * between systems.
 */
using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

public sealed partial class ParticleSystem
{
    const int DotPixels = 64;

    static readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    static SKImage? softDot;

    // Skia draws every entry of the arrays it is given; they grow in powers of two, and the unused tail is given
    // zero-sized, transparent entries, so that drawing a changing number of particles allocates nothing.
    SKRect[] sources = [];
    SKRotationScaleMatrix[] transforms = [];
    SKColor[] colors = [];
    readonly SKPaint paint = new() { IsAntialias = true };

    /// <summary>A white dot that fades to nothing at its edge, tinted by each particle's colour.</summary>
    static SKImage SoftDot()
    {
        if (softDot is not null)
            return softDot;
        using var surface = SKSurface.Create(new SKImageInfo(DotPixels, DotPixels, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var shader = SKShader.CreateRadialGradient(new SKPoint(DotPixels / 2f, DotPixels / 2f), DotPixels / 2f,
            [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
        using var dotPaint = new SKPaint { Shader = shader, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(DotPixels / 2f, DotPixels / 2f, DotPixels / 2f, dotPaint);
        return softDot = surface.Snapshot();
    }

    /// <summary>
    /// Where the live particles are, each with room for its size, turned any way; anywhere when a camera draws them,
    /// as it projects them itself.
    /// </summary>
    protected internal override SKRect? PaintBounds(SKRect bounds)
    {
        if (count == 0)
            return SKRect.Empty;
        var area = SKRect.Empty;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            // Half a square's diagonal is about 0.71 of its side, so the full size covers any
            // rotation: at size 2 the corners lie 1.41 away. The absolute value keeps the
            // rectangle in order when the size curve dips below zero.
            var reach = MathF.Abs(p.Size * (SizeOverLife?.Invoke(p.Life) ?? 1));
            var at = new SKRect(p.Position.X - reach, -p.Position.Y - reach, p.Position.X + reach, -p.Position.Y + reach);
            // The first rectangle replaces the empty one, since a union with that would stretch
            // the area to the origin.
            area = i == 0 ? at : SKRect.Union(area, at);
        }
        return area;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (count == 0)
            return;
        var image = Sprite?.Texture ?? SoftDot();
        var source = Sprite is { } s ? (SKRect)s.Region : new SKRect(0, 0, DotPixels, DotPixels);
        Reserve(count);
        var camera = Camera.Drawing;
        var world = Transform.WorldMatrix;
        // The length of the local x axis in world space, so the x scale alone sets particle size
        // under a camera.
        var worldScale = new Vector3(world.M11, world.M12, world.M13).Length();
        var m = context.Matrix;
        var canvasPixels = context.PixelScale.X;
        // The object's own turn on the screen, so that particle rotations follow a turned canvas.
        var baseAngle = MathF.Atan2(m.SkewY, m.ScaleX);
        var tint = Color;
        // Size spans the longer side: a 32 by 16 sprite at 64 pixels gets scale 2 and is drawn 64
        // by 32.
        var longest = MathF.Max(source.Width, source.Height);
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            Vector2 centre;
            float pixelsPerUnit;
            if (camera is null)
            {
                var mapped = m.MapPoint(p.Position.X, -p.Position.Y);
                centre = new Vector2(mapped.X, mapped.Y);
                pixelsPerUnit = canvasPixels;
            }
            else if (camera.ProjectForPass(Vector3.Transform(p.Position, world), out centre, out pixelsPerUnit))
                pixelsPerUnit *= worldScale;
            else
            {
                // Blanked rather than just skipped, as the entry may still hold a particle from an
                // earlier draw.
                Hide(i);
                continue;
            }
            var life = p.Life;
            var size = p.Size * (SizeOverLife?.Invoke(life) ?? 1) * pixelsPerUnit;
            var color = p.Color * tint * (ColorOverLife?.Evaluate(life) ?? Color.White);
            var scale = size / longest;
            // Rotation counts counter-clockwise with y up, but positive angles turn clockwise on
            // the y-down canvas, hence the minus.
            var angle = baseAngle - p.Rotation * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(angle);
            var sc = scale * cos;
            var ss = scale * sin;
            sources[i] = source;
            // The translation places the source's top-left corner, so the turned, scaled half
            // extents come off the centre. The 64-pixel dot at scale 0.5 and angle 0 starts 16
            // pixels left of and above it.
            transforms[i] = new SKRotationScaleMatrix(sc, ss,
                centre.X - (sc * source.Width / 2 - ss * source.Height / 2),
                centre.Y - (ss * source.Width / 2 + sc * source.Height / 2));
            colors[i] = color.ToSkia(context.Alpha);
        }
        for (var i = count; i < sources.Length; i++)
            Hide(i);
        var canvas = context.Canvas;
        canvas.Save();
        // The transforms are already in canvas pixels; under the current matrix they would be
        // mapped twice.
        canvas.ResetMatrix();
        canvas.DrawAtlas(image, sources, transforms, colors, SKBlendMode.Modulate, sampling, paint);
        canvas.Restore();
    }

    void Hide(int i)
    {
        sources[i] = new SKRect(0, 0, 1, 1);
        transforms[i] = new SKRotationScaleMatrix(0, 0, 0, 0);
        colors[i] = SKColors.Transparent;
    }

    /// <summary>
    /// Replaces the arrays without copying, because Draw rewrites each entry afterwards. They never
    /// shrink: 3 particles get 16 entries, 17 get 32.
    /// </summary>
    void Reserve(int needed)
    {
        if (sources.Length >= needed)
            return;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(InitialCapacity, needed));
        sources = new SKRect[size];
        transforms = new SKRotationScaleMatrix[size];
        colors = new SKColor[size];
    }
}
