/*
 * Turns the label's fields into layouts and answers the layout system's size questions from them.
 * Styled keeps the parsed text until a setter clears it, while Settings is built anew at each
 * read, so a resized rectangle shows up as a difference. EnsureLayout compares that with the
 * settings of the kept layout and rebuilds on a mismatch. The preferred sizes use layouts of their
 * own, except for the height under auto-sizing.
 */
namespace Vornix.Engine;

public sealed partial class Label
{
    StyledText? styled;
    /// <summary>
    /// The width layout has no settings kept beside it: it is built with width and height 0, so the
    /// rectangle cannot affect it, and Relayout clears it.
    /// </summary>
    TextInfo? layout, preferredWidthLayout, preferredHeightLayout;
    TextSettings layoutSettings, preferredHeightSettings;

    StyledText Styled => styled ??= richText ? Engine.RichText.Parse(text, styles) : StyledText.Literal(text);

    TextSettings Settings => new()
    {
        FontSize = fontSize,
        Bold = bold,
        Italic = italic,
        Alignment = alignment,
        LineSpacing = lineSpacing,
        Wrap = wrap,
        Width = objectOrNull?.Transform is RectTransform ? Rect.Width : 0,
        Height = objectOrNull?.Transform is RectTransform ? Rect.Height : 0,
        Overflow = overflow,
        AutoSize = autoSize,
        MinFontSize = minFontSize,
        MaxFontSize = maxFontSize,
        HorizontalScale = horizontalScale,
    };

    TextInfo EnsureLayout()
    {
        var settings = Settings;
        if (layout is null || settings != layoutSettings)
        {
            layout?.ReleaseBlobs();
            layout = TextLayout.Build(Styled, settings);
            layoutSettings = settings;
        }
        return layout;
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    public float MinWidth => 0;

    /// <summary>The width of the text on one line per line break, at its largest size.</summary>
    public float PreferredWidth =>
        (preferredWidthLayout ??= TextLayout.Build(Styled, Settings with
        {
            Wrap = false,
            Width = 0,
            Height = 0,
            AutoSize = false,
            FontSize = autoSize ? maxFontSize : fontSize,
        })).Width;

    public float FlexibleWidth => -1;
    public float MinHeight => 0;

    /// <summary>The height of the text wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            if (autoSize)
                return EnsureLayout().Height;
            // Height 0 leaves the rectangle's height out of the comparison, so only another width
            // or setting rebuilds.
            var settings = Settings with { Height = 0 };
            if (preferredHeightLayout is null || settings != preferredHeightSettings)
            {
                preferredHeightLayout = TextLayout.Build(Styled, settings);
                preferredHeightSettings = settings;
            }
            return preferredHeightLayout.Height;
        }
    }

    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}
