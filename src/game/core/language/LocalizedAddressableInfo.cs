using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// The assets that one language replaces: asset keys mapped to the references of their translated versions. It is
/// stored as two parallel lists and used as a dictionary.
/// </summary>
public sealed class LocalizedAddressableInfo
{
    Dictionary<string, AssetReference> dict = [];

    /// <summary>The language it is for; for the authors, the code does not read it.</summary>
    public PalvaneLanguageCode LanguageCode { get; set; } = PalvaneLanguageCode.En;

    public List<string> Key { get; set; } = [];

    public List<AssetReference> Value { get; set; } = [];

    public IReadOnlyDictionary<string, AssetReference> Dict => dict;

    /// <summary>Builds the dictionary from the stored lists, pairing them up to the shorter one; a repeated key fails.</summary>
    public void OnAfterDeserialize()
    {
        var built = new Dictionary<string, AssetReference>();
        foreach (var (key, value) in Key.Zip(Value))
            built.Add(key, value);
        dict = built;
    }

    /// <summary>Rebuilds the stored lists from the dictionary.</summary>
    public void OnBeforeSerialize()
    {
        Key = [.. dict.Keys];
        Value = [.. dict.Values];
    }
}
