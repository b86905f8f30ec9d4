using System.Diagnostics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>
/// The dialogue trees' way into the asset store: loads that land in the shared asset cache under their key, location
/// look-ups, and the repair of sprite keys whose bracketed name no longer matches the picture's file.
/// </summary>
public static class GraphAddressables
{
    const string PictureExtensionPng = ".png";
    const string PictureExtensionJpg = ".jpg";

    /// <summary>Writes the timing of loads to the log.</summary>
    public static bool Verbose { get; set; }

    public static void LogTiming(string what, Stopwatch watch)
    {
        if (Verbose)
            Log.Info($"{what}: {watch.Elapsed.TotalMilliseconds:0.0} ms");
    }

    /// <summary>Loads an asset by key; what loads is kept in the asset cache under that key.</summary>
    public static async Task<T?> LoadAssetAsync<T>(string key) where T : class
    {
        var watch = Stopwatch.StartNew();
        var asset = await Assets.LoadAsync<T>(key).Task;
        LogTiming($"LoadAssetAsync {key}", watch);
        if (asset is not null)
            AsyncResources.Instance?.Add(key, asset);
        return asset;
    }

    /// <summary>Loads the asset of a reference, cached under the reference's key; an absent or empty reference loads nothing.</summary>
    public static async Task<T?> LoadAssetAsync<T>(AssetReference? reference) where T : class
    {
        if (reference is null)
        {
            Log.Error("AssetReference null error");
            return null;
        }
        var key = reference.GetKey();
        if (key.Length == 0)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "AssetReference empty GUID key error: {0}", reference));
            return null;
        }
        var asset = await Assets.LoadAsync<T>(reference.RuntimeKey).Task;
        if (asset is not null)
            AsyncResources.Instance?.Add(key, asset);
        return asset;
    }

    /// <summary>Loads from a location found by a look-up, cached under the reference key given.</summary>
    public static async Task<T?> LoadAssetAsync<T>(AssetLocation location, string objRefKey) where T : class
    {
        var asset = await Assets.LoadAsync<T>(location).Task;
        if (asset is not null)
            AsyncResources.Instance?.Add(objRefKey, asset);
        return asset;
    }

    public static Task<IReadOnlyList<AssetLocation>> LoadResourceLocationsAsync(string key, Type? type = null) =>
        Assets.LocateAsync(key, type);

    /// <summary>
    /// A key "GUID[name]" whose location is a picture file of another name gets that file's name in its brackets, so
    /// that a renamed picture is still found.
    /// </summary>
    public static string CheckAndFixKey(string key, AssetLocation location)
    {
        var path = location.InternalId;
        var slash = path.LastIndexOf('/');
        if (slash < 0 || slash == path.Length - 1)
            return key;
        var fileName = path[(slash + 1)..];
        var open = fileName.LastIndexOf('[');
        var close = fileName.LastIndexOf(']');
        if (open < 0 || close < 0 || close < open)
            return key;
        var fileWithExtension = fileName[..open];
        var bracketName = fileName[(open + 1)..close];
        var lower = fileWithExtension.ToLowerInvariant();
        if (!lower.EndsWith(PictureExtensionPng, StringComparison.Ordinal) && !lower.EndsWith(PictureExtensionJpg, StringComparison.Ordinal))
            return key;
        var name = fileWithExtension[..^PictureExtensionPng.Length];
        if (name == bracketName)
            return key;
        Log.Warning("File name changed? fileNameWithoutExt=" + name + ", bracketName=" + bracketName);
        var fixedKey = key.Replace("[" + bracketName + "]", "[" + name + "]", StringComparison.Ordinal);
        Log.Warning("  Key Change: " + key + " --> " + fixedKey);
        return fixedKey;
    }

    /// <summary>
    /// The location itself, or, when its key needed repair, the first location of the repaired key; when the repaired
    /// key names nothing, the location as it was, so that the load still tries it.
    /// </summary>
    public static async Task<AssetLocation> CheckAndFixKeyLoc(AssetLocation location)
    {
        var key = location.PrimaryKey;
        var fixedKey = CheckAndFixKey(key, location);
        if (fixedKey == key)
            return location;
        var found = await LoadResourceLocationsAsync(fixedKey);
        if (found.Count == 0)
        {
            Log.Warning("Resource with primary key='" + fixedKey + "' not found.");
            return location;
        }
        return found[0];
    }

    /// <summary>Gives one count of a loaded asset back to the store.</summary>
    public static void Release(object asset) => Assets.Release(asset);
}
