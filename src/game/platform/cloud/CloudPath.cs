namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// Database paths built from keys. Each key is escaped on its own, dots included, so a key can neither add a level
/// to the path nor climb out of it, whether the path ends up in an address or in a folder.
/// </summary>
public static class CloudPath
{
    public const char Separator = '/';

    public static string Of(params string[] keys)
    {
        foreach (var key in keys)
            if (string.IsNullOrEmpty(key))
                throw new ArgumentException("A database key must not be empty.", nameof(keys));
        return string.Join(Separator, keys.Select(Escape));
    }

    static string Escape(string key) => Uri.EscapeDataString(key).Replace(".", "%2E", StringComparison.Ordinal);

    /// <summary>The escaped segments of a path made by <see cref="Of"/>; anything else is refused.</summary>
    public static string[] Segments(string path)
    {
        var segments = path.Split(Separator);
        foreach (var segment in segments)
            if (segment.Length == 0 || segment.Contains('.') || Uri.EscapeDataString(Uri.UnescapeDataString(segment)).Replace(".", "%2E", StringComparison.Ordinal) != segment)
                throw new ArgumentException("The database path was not made of escaped keys.", nameof(path));
        return segments;
    }
}
