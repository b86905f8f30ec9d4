namespace Vornix.Engine;

/// <summary>Text with its tags taken out: the plain text and, for each of its UTF-16 units, where it came from and its style.</summary>
public sealed class StyledText
{
    internal StyledText(string plain, int[] sourceIndex, CharacterStyle[] styles)
    {
        Plain = plain;
        SourceIndex = sourceIndex;
        Styles = styles;
    }

    public string Plain { get; }

    /// <summary>The index in the tagged text of each unit of <see cref="Plain"/>.</summary>
    public IReadOnlyList<int> SourceIndex { get; }

    public IReadOnlyList<CharacterStyle> Styles { get; }

    public int Length => Plain.Length;

    /// <summary>Text shown as it stands, every unit in the default style.</summary>
    public static StyledText Literal(string text) =>
        new(text, [.. Enumerable.Range(0, text.Length)], new CharacterStyle[text.Length]);
}
