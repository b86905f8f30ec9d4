namespace Vornix.Engine;

/// <summary>
/// Everything that decides a text's layout besides the text itself. Two equal settings give the same layout, which
/// is how a label knows that it can keep the one it has. A width or height of 0 or less is unbounded.
/// </summary>
public readonly record struct TextSettings
{
    public float FontSize { get; init; }
    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public TextAlignment Alignment { get; init; }

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing { get; init; }

    public bool Wrap { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }
    public TextOverflow Overflow { get; init; }

    /// <summary>Shrinks the text from <see cref="MaxFontSize"/> down to <see cref="MinFontSize"/> until it fits.</summary>
    public bool AutoSize { get; init; }

    public float MinFontSize { get; init; }
    public float MaxFontSize { get; init; }

    /// <summary>Widens (above 1) or narrows the glyphs and their advances.</summary>
    public float HorizontalScale { get; init; }

    public TextSettings()
    {
        FontSize = 36;
        LineSpacing = 1;
        Wrap = true;
        MinFontSize = 10;
        MaxFontSize = 72;
        HorizontalScale = 1;
    }
}
