using System.Collections.Concurrent;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// Finds typefaces through the system's font manager. Each character takes the first family of the fallback list
/// that has it, then whatever the manager offers for it; bold and italic are faked when a family lacks them.
/// Typefaces and their metrics are kept for the whole run.
/// </summary>
public static class FontService
{
    /// <summary>The families tried in order for every character; each has Hangul and Latin.</summary>
    public static readonly IReadOnlyList<string> FallbackFamilies = ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"];

    /// <summary>The language the manager is asked to favour when no family of the list has a character.</summary>
    const string PreferredLanguage = "ko";

    /// <summary>Weights from this one up count as a real bold face.</summary>
    const int BoldWeightThreshold = 600;

    /// <summary>A syllable that any font meant for Korean has.</summary>
    const int HangulProbe = '한';

    static readonly SKFontManager manager = SKFontManager.Default;
    static readonly ConcurrentDictionary<(string family, bool bold, bool italic), FontFace?> families = new();
    static readonly ConcurrentDictionary<(int codePoint, bool bold, bool italic), FontFace> byCharacter = new();
    static readonly ConcurrentDictionary<FontFace, FaceMetrics> metrics = new();

    /// <summary>Whether some installed font can show Hangul; the game cannot be played without one.</summary>
    public static bool HasHangul => Has(FaceFor(HangulProbe, false, false), HangulProbe);

    /// <summary>The face that shows a character in a style.</summary>
    public static FontFace FaceFor(int codePoint, bool bold, bool italic) =>
        byCharacter.GetOrAdd((codePoint, bold, italic), key => Resolve(key.codePoint, key.bold, key.italic));

    /// <summary>The face for text that has no character to go by, such as an empty line.</summary>
    public static FontFace DefaultFace(bool bold, bool italic) => FaceFor('A', bold, italic);

    public static FaceMetrics Metrics(FontFace face) => metrics.GetOrAdd(face, f => new FaceMetrics(f));

    /// <summary>A family from the manager in a style, or null when it is not installed.</summary>
    public static FontFace? Family(string family, bool bold, bool italic) =>
        families.GetOrAdd((family, bold, italic), key => Match(key.family, key.bold, key.italic));

    static FontFace Resolve(int codePoint, bool bold, bool italic)
    {
        foreach (var family in FallbackFamilies)
            if (Family(family, bold, italic) is { } face && Has(face, codePoint))
                return face;
        var style = Style(bold, italic);
        var matched = manager.MatchCharacter(null, style, [PreferredLanguage], codePoint);
        if (matched is not null)
        {
            // The family's shared face keeps one set of metrics and lets neighbouring characters share a run.
            if (Family(matched.FamilyName, bold, italic) is { } known && Has(known, codePoint))
                return known;
            var face = WithSynthesis(matched, bold, italic);
            if (Has(face, codePoint))
                return face;
        }
        // Nothing has it: the first family shows its missing-glyph box rather than nothing at all.
        foreach (var family in FallbackFamilies)
            if (Family(family, bold, italic) is { } face)
                return face;
        return WithSynthesis(manager.MatchFamily(null, style) ?? SKTypeface.Default, bold, italic);
    }

    static FontFace? Match(string family, bool bold, bool italic)
    {
        var typeface = manager.MatchFamily(family, Style(bold, italic));
        // Some managers answer an unknown family with a default one; only the family asked for counts.
        if (typeface is null || !string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            return null;
        return WithSynthesis(typeface, bold, italic);
    }

    static FontFace WithSynthesis(SKTypeface typeface, bool bold, bool italic) =>
        new(typeface,
            SyntheticBold: bold && typeface.FontWeight < BoldWeightThreshold,
            SyntheticItalic: italic && typeface.FontSlant == SKFontStyleSlant.Upright);

    static SKFontStyle Style(bool bold, bool italic) => new(
        bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
        SKFontStyleWidth.Normal,
        italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    /// <summary>Whether a face has a glyph of its own for a character.</summary>
    public static bool Has(FontFace face, int codePoint) => Metrics(face).Glyph(codePoint).Glyph != 0;
}
