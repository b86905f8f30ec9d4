namespace Vornix.Engine;

/// <summary>The form of asset keys: a GUID of 32 hex digits, optionally followed by a sub-asset name in square brackets.</summary>
public static class AssetKey
{
    public const int GuidLength = 32;

    public static bool IsGuid(string? text)
    {
        if (text is null || text.Length != GuidLength)
            return false;
        foreach (var c in text)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }

    /// <summary>Splits "base[sub]" into its base and sub-asset name; a key without a closing bracket at its end has no sub-asset.</summary>
    public static (string Base, string? SubName) Split(string key)
    {
        var open = key.IndexOf('[');
        if (open <= 0 || !key.EndsWith(']') || key.Length - open < 3)
            return (key, null);
        return (key[..open], key[(open + 1)..^1]);
    }

    public static string Compose(string guid, string? subName) => subName is null ? guid : $"{guid}[{subName}]";
}
