using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// A typeface as text uses it: the system typeface, and whether bold or italic has to be faked because the family
/// has no such face.
/// </summary>
public sealed record FontFace(SKTypeface Typeface, bool SyntheticBold, bool SyntheticItalic)
{
    /// <summary>The slant of a faked italic, as a horizontal skew.</summary>
    public const float SyntheticItalicSkew = -0.2f;

    public string FamilyName => Typeface.FamilyName;

    /// <summary>A font of this face at a size, set up the same way for measuring and for drawing.</summary>
    public SKFont CreateFont(float size, float horizontalScale = 1) => new(Typeface, size)
    {
        Embolden = SyntheticBold,
        SkewX = SyntheticItalic ? SyntheticItalicSkew : 0,
        ScaleX = horizontalScale,
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };
}
