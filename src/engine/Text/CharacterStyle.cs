namespace Vornix.Engine;

/// <summary>What the tags around a character asked for. A null colour or size leaves it to the label.</summary>
public readonly record struct CharacterStyle(bool Bold, bool Italic, Color? Color, TagSize? Size);

/// <summary>A size from a tag: canvas units, or a share of the label's size when <see cref="Relative"/>.</summary>
public readonly record struct TagSize(float Value, bool Relative)
{
    /// <summary>
    /// The size in canvas units when the label's text is <paramref name="baseSize"/>; absolute sizes follow the
    /// label when it shrinks below its <paramref name="nominalSize"/>, so that the text keeps its proportions.
    /// </summary>
    public float Resolve(float baseSize, float nominalSize) =>
        Relative ? baseSize * Value : nominalSize > 0 ? Value * baseSize / nominalSize : Value;
}
