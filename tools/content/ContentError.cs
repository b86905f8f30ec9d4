namespace Vornix.Content;

/// <summary>A slip in a content file, printed so that MSBuild shows it as a build error at its place.</summary>
public sealed record ContentError(string File, int Line, int Column, string Message)
{
    /// <summary>"file(line,col): error: message", or "file: error: message" when the place within the file is unknown.</summary>
    public override string ToString() =>
        Line > 0 ? $"{File}({Line},{Column}): error: {Message}" : $"{File}: error: {Message}";
}

/// <summary>Stops the import of one file with an error at a place in it.</summary>
sealed class ContentErrorException(ContentError error) : Exception(error.Message)
{
    public ContentError Error { get; } = error;
}
