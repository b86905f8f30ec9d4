namespace Vornix.Content;

/// <summary>A place in a content file, 1-based, that an error can point at.</summary>
public sealed record SourcePlace(string File, int Line, int Column)
{
    public ContentError Error(string message) => new(File, Line, Column, message);

    public override string ToString() => $"{File}({Line},{Column})";
}
