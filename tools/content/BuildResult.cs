namespace Vornix.Content;

/// <summary>How a content build went: its errors, the files it changed, and what it read.</summary>
public sealed record BuildResult(IReadOnlyList<ContentError> Errors, IReadOnlyList<string> Written, int AssetCount, DataSetContent DataSet)
{
    public bool Succeeded => Errors.Count == 0;
}
