namespace Vornix.Game.Core;

/// <summary>Helpers over asset keys: a GUID, optionally followed by a sub-object name in square brackets.</summary>
public static class AddressableExtensions
{
    const int GuidLength = 32;

    /// <summary>The GUID of a "GUID[sub]" key; any other string unchanged.</summary>
    public static string ExtractGuidOnlyRefStr(string refStr)
    {
        var open = refStr.IndexOf('[');
        var close = refStr.LastIndexOf(']');
        return open == GuidLength && close > GuidLength && close == refStr.Length - 1 ? refStr[..GuidLength] : refStr;
    }
}
