using SkiaSharp;

namespace Vornix.Engine;

public sealed partial class Label
{
    /// <summary>Kept from frame to frame, as a native paint made for every draw costs more than the colour it carries.</summary>
    readonly SKPaint drawPaint = new() { IsAntialias = true };
    Color?[] colorOverrides = [];
    float[] alphaOverrides = [];
    bool hasOverrides;

    /// <summary>Gives one character its own colour at draw time, or its tags' colour again with null.</summary>
    public void SetCharacterColor(int index, Color? color)
    {
        if (!EnsureOverrides(index))
            return;
        colorOverrides[index] = color;
        Repaint();
    }

    /// <summary>Multiplies one character's opacity at draw time: 0 hides it, 1 shows it as it is.</summary>
    public void SetCharacterAlpha(int index, float alpha)
    {
        if (!EnsureOverrides(index))
            return;
        alphaOverrides[index] = Math.Clamp(alpha, 0, 1);
        Repaint();
    }

    /// <summary>Sets the opacity of every character at once, as a typewriter does before it starts.</summary>
    public void SetAllCharactersAlpha(float alpha)
    {
        if (!EnsureOverrides(0))
            return;
        Array.Fill(alphaOverrides, Math.Clamp(alpha, 0, 1));
        Repaint();
    }

    public Color? GetCharacterColor(int index) => index >= 0 && index < colorOverrides.Length ? colorOverrides[index] : null;

    public float GetCharacterAlpha(int index) => index >= 0 && index < alphaOverrides.Length ? alphaOverrides[index] : 1;

    public void ClearCharacterOverrides()
    {
        if (!hasOverrides)
            return;
        colorOverrides = [];
        alphaOverrides = [];
        hasOverrides = false;
        Repaint();
    }

    bool EnsureOverrides(int index)
    {
        var count = CharacterCount;
        if (index < 0 || index >= count)
            return false;
        if (colorOverrides.Length != count)
        {
            colorOverrides = new Color?[count];
            alphaOverrides = new float[count];
            Array.Fill(alphaOverrides, 1f);
        }
        hasOverrides = true;
        return true;
    }

    /// <summary>The colour a character is drawn in, before the groups' opacity; its alpha 0 when it is hidden.</summary>
    public Color DrawnColor(int index) => DrawnColor(EnsureLayout(), index);

    Color DrawnColor(TextInfo info, int index)
    {
        if (index < 0 || index >= info.CharacterCount)
            return Color.Clear;
        if (maxVisibleCharacters >= 0 && index >= maxVisibleCharacters)
            return Color.Clear;
        var own = info.Characters[index].Color;
        var color = GetCharacterColor(index) ?? (own is { } tagged ? tagged with { A = tagged.A * Color.A } : Color);
        return color with { A = color.A * GetCharacterAlpha(index) };
    }

    /// <summary>The rectangle and the cells of its characters, with room for ink that leans or reaches past a cell.</summary>
    protected internal override SKRect? PaintBounds(SKRect bounds)
    {
        var info = EnsureLayout();
        if (info.Runs.Length == 0)
            return bounds;
        var text = info.Bounds;
        text.Offset(bounds.Left - ScrollX, bounds.Top);
        var largest = 0f;
        foreach (var run in info.Runs)
            largest = MathF.Max(largest, run.FontSize);
        var reach = largest * InkReach * MathF.Max(1, info.HorizontalScale);
        text.Inflate(reach, reach);
        return SKRect.Union(bounds, text);
    }

    /// <summary>How far ink may reach past a character's cell, as a share of its size.</summary>
    const float InkReach = 0.5f;

    protected internal override void Draw(DrawContext context)
    {
        var info = EnsureLayout();
        var canvas = context.Canvas;
        var origin = new SKPoint(context.Bounds.Left - ScrollX, context.Bounds.Top);
        var clip = ScrollX != 0;
        if (clip)
        {
            canvas.Save();
            canvas.ClipRect(context.Bounds);
        }
        foreach (var run in info.Runs)
            DrawRun(info, run, canvas, origin, drawPaint, context);
        DrawDecorations(info, canvas, origin, drawPaint, context);
        if (clip)
            canvas.Restore();
    }

    void DrawRun(TextInfo info, TextRun run, SKCanvas canvas, SKPoint origin, SKPaint paint, DrawContext context)
    {
        if (!hasOverrides && maxVisibleCharacters > run.First && maxVisibleCharacters < run.First + run.Count
            && DrawRevealedBeginning(info, run, canvas, origin, paint, context))
            return;
        var first = DrawnColor(info, run.First);
        var uniform = first.A > 0;
        for (var i = run.First; i < run.First + run.Count && uniform; i++)
            if (info.Characters[i].IsVisible && DrawnColor(info, i) != first)
                uniform = false;
        if (uniform)
        {
            run.Blob ??= Blob(info, run, run.First, run.Count);
            if (run.Blob is not null)
                canvas.DrawText(run.Blob, origin.X, origin.Y, context.Paint(first, paint));
            return;
        }
        run.Singles ??= new SKTextBlob?[run.Count];
        for (var i = run.First; i < run.First + run.Count; i++)
        {
            var color = DrawnColor(info, i);
            if (!info.Characters[i].IsVisible || color.A <= 0)
                continue;
            var single = run.Singles[i - run.First] ??= Blob(info, run, i, 1);
            if (single is not null)
                canvas.DrawText(single, origin.X, origin.Y, context.Paint(color, paint));
        }
    }

    /// <summary>
    /// Draws a run that a typewriter is revealing, its shown beginning in one colour, as one blob of that beginning
    /// rather than a blob for each character; false when the beginning is of several colours.
    /// </summary>
    bool DrawRevealedBeginning(TextInfo info, TextRun run, SKCanvas canvas, SKPoint origin, SKPaint paint, DrawContext context)
    {
        var first = DrawnColor(info, run.First);
        if (first.A <= 0)
            return false;
        var count = maxVisibleCharacters - run.First;
        for (var i = run.First + 1; i < run.First + count; i++)
            if (info.Characters[i].IsVisible && DrawnColor(info, i) != first)
                return false;
        if (run.ShownCount != count)
        {
            run.Shown?.Dispose();
            run.Shown = Blob(info, run, run.First, count);
            run.ShownCount = count;
        }
        if (run.Shown is not null)
            canvas.DrawText(run.Shown, origin.X, origin.Y, context.Paint(first, paint));
        return true;
    }

    static SKTextBlob? Blob(TextInfo info, TextRun run, int first, int count)
    {
        var glyphs = new List<ushort>(count);
        var positions = new List<SKPoint>(count);
        for (var i = first; i < first + count; i++)
        {
            var c = info.Characters[i];
            if (!c.IsVisible)
                continue;
            glyphs.Add(c.Glyph);
            positions.Add(new SKPoint(c.X, c.Baseline));
        }
        if (glyphs.Count == 0)
            return null;
        using var font = run.Face.CreateFont(run.FontSize, info.HorizontalScale);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(glyphs.ToArray(), font, positions.ToArray());
        return builder.Build();
    }
}
