using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// One laid-out character: one UTF-16 unit of the plain text. Positions are in the text's own space, x right and
/// y down from the top-left of its rectangle. The second unit of a surrogate pair rides with the first: it has no
/// advance and is never visible.
/// </summary>
public readonly record struct CharacterInfo
{
    public char Character { get; init; }

    /// <summary>Where the character stands in the text as it was given, tags included.</summary>
    public int SourceIndex { get; init; }

    /// <summary>Whether it puts ink on the screen: not white space, not a line break, not cut off.</summary>
    public bool IsVisible { get; init; }

    public int Line { get; init; }

    /// <summary>The pen position: left edge and baseline.</summary>
    public float X { get; init; }
    public float Baseline { get; init; }

    public float Advance { get; init; }
    public float FontSize { get; init; }

    /// <summary>The colour its tags gave it, or null for the label's colour.</summary>
    public Color? Color { get; init; }

    public ushort Glyph { get; init; }
    public FontFace Face { get; init; }

    /// <summary>The character's cell: its advance wide, from its font's ascent to its descent.</summary>
    public SKRect Bounds { get; init; }
}

/// <summary>One line of laid-out text: its characters, its width without trailing spaces, and where it sits.</summary>
public readonly record struct LineInfo(int FirstCharacter, int CharacterCount, float X, float Width, float Top, float Baseline, float Bottom);
