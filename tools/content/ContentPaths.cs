namespace Vornix.Content;

/// <summary>How content paths become addresses: the path relative to the content folder, without its extension.</summary>
static class ContentPaths
{
    public static string AddressOf(string relative)
    {
        var extension = Path.GetExtension(relative);
        return relative[..^extension.Length];
    }

    public static string NameOf(string address) => address[(address.LastIndexOf('/') + 1)..];

    /// <summary>The path relative to a folder, with '/' separators on every system.</summary>
    public static string Relative(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');
}
