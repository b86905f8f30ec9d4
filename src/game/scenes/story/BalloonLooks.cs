using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>
/// The six looks of the message balloon and the two looks of the next arrow, drawn once as sliced pictures so that
/// the box keeps its corners at any width.
/// </summary>
public static class BalloonLooks
{
    /// <summary>The side of a balloon picture and of its unscaled corners, in canvas units.</summary>
    const int Side = 320;
    const int Border = 120;
    const float Corner = Theme.LargeCorner;

    /// <summary>The shouting look's spikes stand out of the corners this far.</summary>
    const float Spike = 34;

    /// <summary>The thinking look's small bubbles trail off its lower-left corner.</summary>
    const float ThoughtBubble = 16;

    public static Sprite Normal { get; } = Draw("Balloon Normal", canvas =>
        canvas.DrawRoundRect(Inner(), Corner, Corner, Fill(Theme.Cream)));

    public static Sprite Thinking { get; } = Draw("Balloon Thinking", canvas =>
    {
        var r = Inner();
        // A cloud: round lobes along every edge over a rounded body.
        var paint = Fill(Theme.Violet);
        canvas.DrawRoundRect(r, Corner * 1.4f, Corner * 1.4f, paint);
        foreach (var (x, y) in Lobes(r))
            canvas.DrawCircle(x, y, 30, paint);
        var dots = Fill(Theme.Cream.WithAlpha(0.5f));
        canvas.DrawCircle(r.Left + 50, r.Bottom - 40, ThoughtBubble / 2, dots);
        canvas.DrawCircle(r.Left + 80, r.Bottom - 62, ThoughtBubble / 3, dots);
    });

    public static Sprite Shouting { get; } = Draw("Balloon Shouting", canvas =>
    {
        var r = Inner();
        var coral = Fill(Theme.Coral);
        // Spikes at the corners only: the corners are the parts of a sliced picture that never stretch.
        foreach (var (cx, cy, dx, dy) in new[] { (r.Left, r.Top, -1f, -1f), (r.Right, r.Top, 1f, -1f), (r.Left, r.Bottom, -1f, 1f), (r.Right, r.Bottom, 1f, 1f) })
        {
            using var path = Triangle(new(cx - dx * 70, cy), new(cx + dx * Spike, cy + dy * Spike), new(cx, cy - dy * 70));
            canvas.DrawPath(path, coral);
        }
        canvas.DrawRoundRect(r, Theme.SmallCorner, Theme.SmallCorner, coral);
        var face = SKRect.Inflate(r, -10, -10);
        canvas.DrawRoundRect(face, Theme.SmallCorner - 10, Theme.SmallCorner - 10, Fill(Theme.Cream));
    });

    public static Sprite Megaphone { get; } = Draw("Balloon Megaphone", canvas =>
    {
        var r = Inner();
        canvas.DrawRoundRect(r, Corner, Corner, Fill(Theme.Ink));
        var face = SKRect.Inflate(r, -Theme.Outline, -Theme.Outline);
        canvas.DrawRoundRect(face, Corner - Theme.Outline, Corner - Theme.Outline, Fill(Theme.Sun));
    });

    public static Sprite Whispering { get; } = Draw("Balloon Whispering", canvas =>
    {
        var r = Inner();
        canvas.DrawRoundRect(r, Corner, Corner, Fill(Theme.Ink.WithAlpha(0.72f)));
        using var dashed = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            Color = ToSk(Theme.Cream.WithAlpha(0.6f)),
            PathEffect = SKPathEffect.CreateDash([14, 12], 0),
        };
        // Dashes only where slicing keeps them whole: the four corner arcs.
        var ring = SKRect.Inflate(r, -14, -14);
        var radius = Corner - 14;
        foreach (var (x, y, start) in new[] { (ring.Left, ring.Top, 180f), (ring.Right - 2 * radius, ring.Top, 270f), (ring.Right - 2 * radius, ring.Bottom - 2 * radius, 0f), (ring.Left, ring.Bottom - 2 * radius, 90f) })
            canvas.DrawArc(new SKRect(x, y, x + 2 * radius, y + 2 * radius), start, 90, false, dashed);
    });

    public static Sprite Chat { get; } = Draw("Balloon Chat", canvas =>
    {
        var r = Inner();
        var paint = Fill(Color.Lerp(Theme.Sky, Theme.Cream, 0.78f));
        canvas.DrawRoundRect(r, Theme.SmallCorner, Theme.SmallCorner, paint);
        // A tail at the lower left, as a phone's chat bubble has.
        using var tail = Triangle(new(r.Left + 30, r.Bottom - 40), new(r.Left - 14, r.Bottom + 14), new(r.Left + 80, r.Bottom - 2));
        canvas.DrawPath(tail, paint);
    });

    /// <summary>The arrow on a light balloon: the theme's coral.</summary>
    public static Sprite ArrowDark { get; } = Arrow("Next Arrow Dark", Theme.Coral, Theme.Coral);

    /// <summary>The arrow on a dark balloon: cream, with an ink edge so that it also reads on light ones.</summary>
    public static Sprite ArrowWhite { get; } = Arrow("Next Arrow White", Theme.Cream, Theme.Ink.WithAlpha(0.5f));

    /// <summary>The arrow's shape in ink, drawn over it by the countdown fill.</summary>
    public static Sprite ArrowFill { get; } = Arrow("Next Arrow Fill", Color.White, Color.White);

    /// <summary>How far a balloon picture's transparent margin reaches beyond the balloon's body.</summary>
    public const float Margin = Spike;

    static IEnumerable<(float X, float Y)> Lobes(SKRect r)
    {
        for (var x = r.Left + 70; x <= r.Right - 70; x += 45)
        {
            yield return (x, r.Top + 6);
            yield return (x, r.Bottom - 6);
        }
        for (var y = r.Top + 70; y <= r.Bottom - 70; y += 45)
        {
            yield return (r.Left + 6, y);
            yield return (r.Right - 6, y);
        }
    }

    static SKPath Triangle(SKPoint a, SKPoint b, SKPoint c)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(a);
        builder.LineTo(b);
        builder.LineTo(c);
        builder.Close();
        return builder.Detach();
    }

    static SKRect Inner() => new(Spike, Spike, Side - Spike, Side - Spike);

    static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = ToSk(color) };

    static SKColor ToSk(Color c) => c.ToSkia();

    /// <summary>
    /// The wash behind the dialogue box: ink that is strongest at the bottom edge and gone by the top, so that the
    /// box reads against any background. It is stretched over the lower part of the screen.
    /// </summary>
    public static Sprite BoxWash { get; } = Wash("Box Wash");

    static Sprite Wash(string name)
    {
        const int width = 4, height = 256;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var ink = new SKColor(0x2B, 0x2A, 0x4A);
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [ink.WithAlpha(0), ink.WithAlpha(60), ink.WithAlpha(150)], [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        surface.Canvas.DrawRect(0, 0, width, height, paint);
        return new Sprite(name, surface.Snapshot(), new SKRectI(0, 0, width, height));
    }

    static Sprite Draw(string name, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        return new Sprite(name, surface.Snapshot(), new SKRectI(0, 0, Side, Side)) { Border = new Vector4(Border) };
    }

    static Sprite Arrow(string name, Color fill, Color edge)
    {
        const int w = (int)StoryLook.ArrowWidth, h = (int)StoryLook.ArrowHeight;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var path = Triangle(new(10, 10), new(w - 10, 10), new(w / 2f, h - 8));
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round, Color = ToSk(edge) };
        canvas.DrawPath(path, stroke);
        using var body = Fill(fill);
        canvas.DrawPath(path, body);
        return new Sprite(name, surface.Snapshot(), new SKRectI(0, 0, w, h));
    }
}
