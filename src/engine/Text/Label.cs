namespace Vornix.Engine;

/// <summary>
/// A text in a rectangle, with rich-text tags, wrapping, alignment and shrinking to fit. Its layout is kept until the
/// text, the rectangle's size or a setting changes; revealing characters one by one and recolouring them happen when
/// it is drawn, without a new layout.
/// </summary>
public sealed partial class Label : Graphic, ILayoutElement
{
    string text = "";
    float fontSize = 36, lineSpacing = 1, minFontSize = 10, maxFontSize = 72, horizontalScale = 1;
    bool bold, italic, wrap = true, autoSize, richText = true;
    TextAlignment alignment = TextAlignment.TopLeft;
    TextOverflow overflow = TextOverflow.Overflow;
    RichTextStyleSheet? styles;
    int maxVisibleCharacters = -1;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            styled = null;
            ClearCharacterOverrides();
            Relayout();
        }
    }

    /// <summary>The size in canvas units; with <see cref="AutoSize"/> the size is chosen between the least and the most instead.</summary>
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public bool Bold { get => bold; set => Set(ref bold, value); }
    public bool Italic { get => italic; set => Set(ref italic, value); }
    public TextAlignment Alignment { get => alignment; set => Set(ref alignment, value); }

    /// <summary>Multiplies the distance between lines; 1 is the font's own.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    /// <summary>Breaks lines at spaces to keep within the width.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    /// <summary>Shrinks the text to fit the rectangle, between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/>.</summary>
    public bool AutoSize { get => autoSize; set => Set(ref autoSize, value); }
    public float MinFontSize { get => minFontSize; set => Set(ref minFontSize, value); }
    public float MaxFontSize { get => maxFontSize; set => Set(ref maxFontSize, value); }

    /// <summary>Widens or narrows the glyphs, as some languages need to keep a layout.</summary>
    public float HorizontalScale { get => horizontalScale; set => Set(ref horizontalScale, value); }

    public TextOverflow Overflow { get => overflow; set => Set(ref overflow, value); }

    /// <summary>Reads tags; when false the text shows exactly as given, angle brackets and all.</summary>
    public bool RichText
    {
        get => richText;
        set { if (richText != value) { richText = value; styled = null; Relayout(); } }
    }

    /// <summary>The style sheet for <c>&lt;style&gt;</c> tags; the shared one when not set.</summary>
    public RichTextStyleSheet? Styles
    {
        get => styles;
        set { if (styles != value) { styles = value; styled = null; Relayout(); } }
    }

    /// <summary>Characters from this index on are not drawn; −1 draws them all. The layout stays as it is.</summary>
    public int MaxVisibleCharacters
    {
        get => maxVisibleCharacters;
        set { if (maxVisibleCharacters != value) { maxVisibleCharacters = value; Repaint(); } }
    }

    /// <summary>Characters of the text with its tags taken out, spaces included.</summary>
    public int CharacterCount => Styled.Length;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Styled.Plain;

    /// <summary>The current layout, made now if the text or the rectangle changed since the last one.</summary>
    public TextInfo TextInfo => EnsureLayout();

    /// <summary>
    /// The rectangle that the visible characters cover, in the label's own space (y up); a zero rectangle at the
    /// pivot when nothing shows.
    /// </summary>
    public Rect RenderedBounds
    {
        get
        {
            var b = EnsureLayout().Bounds;
            if (b.IsEmpty)
                return default;
            var r = Rect.Rect;
            return new Rect(r.XMin + b.Left, r.YMax - b.Bottom, b.Width, b.Height);
        }
    }

    /// <summary>Lays the text out again now and shows every character in its own colour once more.</summary>
    public TextInfo ForceMeshUpdate()
    {
        ClearCharacterOverrides();
        DropLayout();
        return EnsureLayout();
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Relayout();
    }

    void DropLayout()
    {
        layout?.ReleaseBlobs();
        layout = null;
    }

    protected internal override void OnDestroy()
    {
        DropLayout();
        drawPaint.Dispose();
    }

    void Relayout()
    {
        DropLayout();
        preferredWidthLayout = null;
        preferredHeightLayout = null;
        LayoutRebuilder.MarkDirty(this);
        Repaint();
    }
}
