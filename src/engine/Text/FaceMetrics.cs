using System.Collections.Concurrent;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// Vertical metrics and per-character glyphs and advances of one face, measured once at a reference size. Text is
/// laid out without hinting, so every size is the reference scaled.
/// </summary>
public sealed class FaceMetrics
{
    /// <summary>The size at which advances are measured; large enough that rounding inside the font does not show.</summary>
    public const float ReferenceSize = 256;

    /// <summary>Read without a lock on every measured character; only a miss, which asks the font, takes one.</summary>
    readonly ConcurrentDictionary<int, (ushort glyph, float advance)> glyphs = new();
    readonly SKFont font;

    internal FaceMetrics(FontFace face)
    {
        Face = face;
        font = face.CreateFont(ReferenceSize);
        var m = font.Metrics;
        Ascent = -m.Ascent / ReferenceSize;
        Descent = m.Descent / ReferenceSize;
        Leading = Math.Max(0, m.Leading) / ReferenceSize;
    }

    public FontFace Face { get; }

    /// <summary>Above the baseline, per unit of font size.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, per unit of font size.</summary>
    public float Descent { get; }

    /// <summary>Extra space the font asks for between lines, per unit of font size.</summary>
    public float Leading { get; }

    /// <summary>The glyph of a code point (0 when the face lacks it) and its advance per unit of font size.</summary>
    public (ushort Glyph, float Advance) Glyph(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var known))
            return known;
        // The font is not safe to share between threads, so a miss asks it under a lock.
        lock (font)
        {
            if (glyphs.TryGetValue(codePoint, out known))
                return known;
            var glyph = font.GetGlyph(codePoint);
            var advance = font.GetGlyphWidths([glyph])[0] / ReferenceSize;
            glyphs[codePoint] = (glyph, advance);
            return (glyph, advance);
        }
    }
}
