using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The native size of every source texture by asset GUID, which portraits and pictures lay themselves out by instead
/// of the loaded sprite's size. Two parallel lists, the keys sorted by ordinal comparison, so that a lookup is a
/// binary search and no map is built at run time.
/// </summary>
public sealed class TexNatDimInfo : ITextureSizeTable
{
    /// <summary>The address the content build gives the table.</summary>
    public const string AssetAddress = "Tex Nat Dim Info";

    public List<string> TexNatDimDictKey { get; set; } = [];

    /// <summary>Entry i is the size of key i.</summary>
    public List<TextureSize> TexNatDimDictValue { get; set; } = [];

    /// <summary>
    /// The size stored for a GUID, or (0, 0) when the GUID is empty or not in the table. A sub-asset suffix
    /// ("GUID[name]") is ignored: sprites of one sheet share their texture's size.
    /// </summary>
    public TextureSize Find(string? guid)
    {
        if (string.IsNullOrEmpty(guid))
            return default;
        var bracket = guid.IndexOf('[');
        if (bracket >= 0)
            guid = guid[..bracket];
        var index = TexNatDimDictKey.BinarySearch(guid, StringComparer.Ordinal);
        return index >= 0 && index < TexNatDimDictValue.Count ? TexNatDimDictValue[index] : default;
    }

    /// <summary>The native size of the texture with that GUID; false when the table has no entry for it.</summary>
    public bool TryGetSize(string assetGuid, out int width, out int height)
    {
        var size = Find(assetGuid);
        (width, height) = (size.X, size.Y);
        return size != default;
    }

    /// <summary>Empties the table and fills it from a map, keys in ascending ordinal order; for the tool that makes it.</summary>
    public void Replace(IReadOnlyDictionary<string, TextureSize> dict)
    {
        TexNatDimDictKey.Clear();
        TexNatDimDictValue.Clear();
        foreach (var (key, size) in dict.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            TexNatDimDictKey.Add(key);
            TexNatDimDictValue.Add(size);
        }
    }

    /// <summary>The table as a new map, pairing the lists up to the shorter one.</summary>
    public Dictionary<string, TextureSize> GetAsDict()
    {
        var dict = new Dictionary<string, TextureSize>(StringComparer.Ordinal);
        foreach (var (key, size) in TexNatDimDictKey.Zip(TexNatDimDictValue))
            dict[key] = size;
        return dict;
    }

    /// <summary>
    /// Fails on keys out of ordinal order or given twice: the binary search would then miss entries without a word,
    /// and portraits would keep a wrong size.
    /// </summary>
    public void CheckOrder()
    {
        for (var i = 1; i < TexNatDimDictKey.Count; i++)
            if (string.CompareOrdinal(TexNatDimDictKey[i - 1], TexNatDimDictKey[i]) >= 0)
                throw new InvalidDataException(
                    $"The texture sizes are not in strict ordinal order of their keys: '{TexNatDimDictKey[i - 1]}' comes before '{TexNatDimDictKey[i]}'.");
    }
}
