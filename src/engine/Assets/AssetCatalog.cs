using System.Text.Json;

namespace Vornix.Engine;

/// <summary>
/// The list of assets that the content build wrote, with lookups by GUID and by address. Keys resolve to locations:
/// an address, a GUID, or either followed by a sprite's name in square brackets.
/// </summary>
public sealed class AssetCatalog
{
    public const string FileName = "catalog.json";

    /// <summary>Raised when the format of the written catalog changes in a way older readers cannot follow.</summary>
    public const int CurrentFormat = 1;

    readonly Dictionary<string, AssetEntry> byGuid = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, AssetEntry> byAddress = new(StringComparer.Ordinal);

    public AssetCatalog(IEnumerable<AssetEntry> entries)
    {
        Entries = [.. entries];
        foreach (var entry in Entries)
        {
            if (!AssetKey.IsGuid(entry.Guid))
                throw new FormatException($"asset '{entry.Address}' has no valid GUID ('{entry.Guid}')");
            if (!byGuid.TryAdd(entry.Guid, entry))
                throw new FormatException($"GUID {entry.Guid} belongs to both '{byGuid[entry.Guid].Address}' and '{entry.Address}'");
            if (!byAddress.TryAdd(entry.Address, entry))
                throw new FormatException($"address '{entry.Address}' is given twice");
        }
    }

    public IReadOnlyList<AssetEntry> Entries { get; }

    /// <summary>The JSON spelling of catalogs and their entries, for tools that keep entries of their own.</summary>
    public static System.Text.Json.JsonSerializerOptions JsonOptions => CatalogJson.Options;

    public AssetEntry? FindByGuid(string guid) => byGuid.GetValueOrDefault(guid);

    public AssetEntry? FindByAddress(string address) => byAddress.GetValueOrDefault(address);

    /// <summary>The location a key names, or none: a whole asset by GUID or address, or a sheet's sprite by "key[name]".</summary>
    public AssetLocation? Resolve(string key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (FindWhole(key) is { } whole)
            return new AssetLocation(whole);
        var (baseKey, subName) = AssetKey.Split(key);
        if (subName is null || FindWhole(baseKey) is not { } entry)
            return null;
        // A plain sprite is its own one sprite, so "key[its name]" is the sprite itself.
        if (entry.Kind == AssetKind.Sprite && subName == entry.Name)
            return new AssetLocation(entry);
        return entry.FindSubAsset(subName) is null ? null : new AssetLocation(entry, subName);
    }

    AssetEntry? FindWhole(string key) =>
        (AssetKey.IsGuid(key) ? FindByGuid(key) : null) ?? FindByAddress(key);

    /// <summary>Reads a catalog file; a missing or damaged one is an <see cref="AssetCatalogException"/> naming the file.</summary>
    public static AssetCatalog Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetCatalogException(path, "the asset catalog cannot be read: " + e.Message, e);
        }
        return Parse(bytes, path);
    }

    public static AssetCatalog Parse(ReadOnlySpan<byte> json, string fileName)
    {
        try
        {
            var document = JsonSerializer.Deserialize<CatalogDocument>(json, CatalogJson.Options)
                ?? throw new FormatException("the file is empty");
            if (document.Format != CurrentFormat)
                throw new FormatException($"format {document.Format} is not {CurrentFormat}; rebuild the content");
            return new AssetCatalog(document.Entries ?? throw new FormatException("it lists no entries"));
        }
        catch (JsonException e)
        {
            throw new AssetCatalogException(fileName, $"the asset catalog is damaged at line {e.LineNumber + 1}: {e.Message}", e);
        }
        catch (FormatException e)
        {
            throw new AssetCatalogException(fileName, "the asset catalog is damaged: " + e.Message, e);
        }
    }

    /// <summary>The catalog as the content build writes it: indented, entries in the order given.</summary>
    public byte[] ToJson() =>
        JsonSerializer.SerializeToUtf8Bytes(new CatalogDocument { Format = CurrentFormat, Entries = [.. Entries] }, CatalogJson.Options);
}

/// <summary>The catalog file's top level.</summary>
sealed class CatalogDocument
{
    public int Format { get; init; }
    public List<AssetEntry>? Entries { get; init; }
}
