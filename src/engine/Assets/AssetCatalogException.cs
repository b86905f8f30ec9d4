namespace Vornix.Engine;

/// <summary>The asset catalog is missing or damaged; the message starts with the file's name.</summary>
public sealed class AssetCatalogException(string fileName, string message, Exception? inner = null)
    : Exception($"{fileName}: {message}", inner)
{
    public string FileName { get; } = fileName;
}
