using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// A laid-out text: every character with its glyph, place, line and colour, the lines, and the bounds that the
/// visible characters cover. It does not change once made; revealing and recolouring characters happen when it is
/// drawn, so a typewriter reads the same layout from the first character to the last.
/// </summary>
public sealed class TextInfo
{
    readonly CharacterInfo[] characters;
    readonly LineInfo[] lines;

    internal TextInfo(string plain, CharacterInfo[] characters, LineInfo[] lines, float fontSize, float horizontalScale,
        float width, float height, bool fits, TextRun[] runs)
    {
        PlainText = plain;
        this.characters = characters;
        this.lines = lines;
        FontSize = fontSize;
        HorizontalScale = horizontalScale;
        Width = width;
        Height = height;
        Fits = fits;
        Runs = runs;
        Bounds = VisibleBounds(characters);
    }

    public string PlainText { get; }

    /// <summary>Characters after the tags were taken out, spaces and line breaks included.</summary>
    public int CharacterCount => characters.Length;

    public IReadOnlyList<CharacterInfo> Characters => characters;

    public IReadOnlyList<LineInfo> Lines => lines;

    /// <summary>The size the text was laid out at: the label's, or what shrinking to fit chose.</summary>
    public float FontSize { get; }

    /// <summary>How much the glyphs are widened or narrowed.</summary>
    public float HorizontalScale { get; }

    /// <summary>The widest line and the height from the first line's top to the last line's bottom.</summary>
    public float Width { get; }
    public float Height { get; }

    /// <summary>Whether the text fits its rectangle without breaking a word or reaching past its bottom.</summary>
    public bool Fits { get; }

    /// <summary>The cells of the visible characters together, in the text's space (y down); empty when none shows.</summary>
    public SKRect Bounds { get; }

    /// <summary>Runs of visible characters that share a line, a face and a size, drawn as one piece.</summary>
    internal TextRun[] Runs { get; }

    /// <summary>Where a caret before the character at this index stands: x, and the top and bottom of its line.</summary>
    public (float X, float Top, float Bottom) CaretAt(int index)
    {
        if (lines.Length == 0)
            return (0, 0, 0);
        index = Math.Clamp(index, 0, characters.Length);
        if (index < characters.Length)
        {
            var c = characters[index];
            var line = lines[c.Line];
            return (c.X, line.Top, line.Bottom);
        }
        var last = lines[^1];
        if (characters.Length == 0 || characters[^1].Character == '\n')
            return (last.X, last.Top, last.Bottom);
        var end = characters[^1];
        return (end.X + end.Advance, last.Top, last.Bottom);
    }

    /// <summary>
    /// Gives back the glyph blobs made for drawing, once the layout is replaced. Left to the finalizer, thousands of
    /// them pile up as lines are typed, and releasing them there holds up the thread that draws.
    /// </summary>
    internal void ReleaseBlobs()
    {
        foreach (var run in Runs)
            run.ReleaseBlobs();
    }

    static SKRect VisibleBounds(CharacterInfo[] characters)
    {
        var bounds = SKRect.Empty;
        var any = false;
        foreach (var c in characters)
        {
            if (!c.IsVisible)
                continue;
            bounds = any ? SKRect.Union(bounds, c.Bounds) : c.Bounds;
            any = true;
        }
        return bounds;
    }
}

/// <summary>A stretch of characters drawn with one font: the indexes of its first and last character.</summary>
internal sealed class TextRun(int first, int count, FontFace face, float fontSize)
{
    public int First { get; } = first;
    public int Count { get; } = count;
    public FontFace Face { get; } = face;
    public float FontSize { get; } = fontSize;

    /// <summary>The run's glyphs as one blob, made when first drawn.</summary>
    public SKTextBlob? Blob { get; set; }

    /// <summary>Each character's glyph alone, made when characters of the run differ in colour or reveal.</summary>
    public SKTextBlob?[]? Singles { get; set; }

    /// <summary>The glyphs of the run's first <see cref="ShownCount"/> characters, as a typewriter shows them.</summary>
    public SKTextBlob? Shown { get; set; }

    public int ShownCount { get; set; }

    public void ReleaseBlobs()
    {
        Blob?.Dispose();
        Blob = null;
        Shown?.Dispose();
        Shown = null;
        ShownCount = 0;
        if (Singles is null)
            return;
        foreach (var single in Singles)
            single?.Dispose();
        Singles = null;
    }
}
