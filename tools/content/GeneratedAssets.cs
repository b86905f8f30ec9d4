using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Content;

/// <summary>
/// The assets the build makes itself: the data set, the native texture sizes, the build's version data and the
/// per-language art tables. The data assets are the game's own types in the JSON form its loaders read.
/// </summary>
static class GeneratedAssets
{
    public const string DataFolder = "data";

    /// <summary>The data set's address: the game loads it as a text asset by this key.</summary>
    public const string DataSetAddress = "Vornix-MsgPack";

    const string DataSetExtension = ".bytes";

    /// <summary>The data set in the game's compressed stored form.</summary>
    public static AssetEntry WriteDataSet(DataSet dataSet, OutputFolder output)
    {
        var path = $"{DataFolder}/{DataSetAddress}{DataSetExtension}";
        output.Write(path, SaveFormats.Serialize(dataSet, compressed: true));
        return Entry(DataSetAddress, AssetKind.Text, path);
    }

    /// <summary>
    /// The native size of every picture by GUID: width and height in canvas units (bitmap pixels over the density),
    /// keys in ordinal order so that the game can binary-search them.
    /// </summary>
    public static AssetEntry WriteTextureSizes(IEnumerable<AssetEntry> entries, OutputFolder output)
    {
        var table = new TexNatDimInfo();
        table.Replace(entries
            .Where(e => e.Kind is AssetKind.Sprite or AssetKind.SpriteSheet)
            .ToDictionary(e => e.Guid, e => new TextureSize(Native(e.Width, e.PixelsPerUnit), Native(e.Height, e.PixelsPerUnit))));
        return Write(TexNatDimInfo.AssetAddress, ContentLoaders.TexNatDimInfoKind, ContentLoaders.Write(table), output);
    }

    static int Native(int pixels, float pixelsPerUnit) => (int)MathF.Round(pixels / pixelsPerUnit, MidpointRounding.ToEven);

    /// <summary>The build's number and start, and the store build numbers derived from it.</summary>
    public static AssetEntry WriteAppMeta(BuildOptions options, OutputFolder output)
    {
        // The store build numbers must rise from release to release; the build number does, and 1 is the least either store takes.
        var code = Math.Max(1, options.BuildNumber);
        var meta = new AppMetaInfo
        {
            BuildNumber = options.BuildNumber.ToString(CultureInfo.InvariantCulture),
            BuildStartDateTime = options.BuildStart.ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            AndroidBundleVersionCode = code,
            IosBuildNumber = code.ToString(CultureInfo.InvariantCulture),
        };
        return Write(AppMetaInfo.AssetAddress, ContentLoaders.AppMetaInfoKind, ContentLoaders.Write(meta), output);
    }

    public static AssetEntry AppMetaEntry() =>
        Entry(AppMetaInfo.AssetAddress, ContentLoaders.AppMetaInfoKind, PathOf(AppMetaInfo.AssetAddress));

    public static AssetEntry Entry(string address, string kind, string path) =>
        new() { Guid = AssetGuids.FromAddress(address), Address = address, Kind = kind, Path = path };

    public static string PathOf(string address) => $"{DataFolder}/{address}.json";

    static AssetEntry Write(string address, string kind, byte[] json, OutputFolder output)
    {
        var path = PathOf(address);
        output.Write(path, json);
        return Entry(address, kind, path);
    }
}
