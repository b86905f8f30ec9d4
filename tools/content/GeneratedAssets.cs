using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vornix.Engine;

namespace Vornix.Content;

/// <summary>The data assets the build makes itself: the native texture sizes and the build's version data.</summary>
static class GeneratedAssets
{
    public const string DataFolder = "data";
    public const string TextureSizesAddress = "Tex Nat Dim Info";
    public const string TextureSizesKind = "TexNatDimInfo";
    public const string AppMetaAddress = "App Meta Info";
    public const string AppMetaKind = "AppMetaInfo";

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The native size of every picture by GUID: width and height in canvas units (bitmap pixels over the density),
    /// keys sorted by ordinal comparison so that the game can binary-search them.
    /// </summary>
    public static AssetEntry WriteTextureSizes(IEnumerable<AssetEntry> entries, OutputFolder output)
    {
        var pictures = entries
            .Where(e => e.Kind is AssetKind.Sprite or AssetKind.SpriteSheet)
            .OrderBy(e => e.Guid, StringComparer.Ordinal)
            .ToList();
        var table = new TextureSizeTable(
            [.. pictures.Select(e => e.Guid)],
            [.. pictures.Select(e => new TextureSize(Native(e.Width, e.PixelsPerUnit), Native(e.Height, e.PixelsPerUnit)))]);
        return Write(TextureSizesAddress, TextureSizesKind, JsonSerializer.SerializeToUtf8Bytes(table, Json), output);
    }

    static int Native(int pixels, float pixelsPerUnit) => (int)MathF.Round(pixels / pixelsPerUnit, MidpointRounding.ToEven);

    /// <summary>The build's number and start, and the store build numbers derived from it.</summary>
    public static AssetEntry WriteAppMeta(BuildOptions options, OutputFolder output)
    {
        // The store build numbers must rise from release to release; the build number does, and 1 is the least either store takes.
        var code = Math.Max(1, options.BuildNumber);
        var meta = new AppMeta(
            options.BuildNumber.ToString(CultureInfo.InvariantCulture),
            options.BuildStart.ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            code,
            code.ToString(CultureInfo.InvariantCulture),
            "",
            []);
        return Write(AppMetaAddress, AppMetaKind, JsonSerializer.SerializeToUtf8Bytes(meta, Json), output);
    }

    public static AssetEntry Entry(string address, string kind, string path) =>
        new() { Guid = AssetGuids.FromAddress(address), Address = address, Kind = kind, Path = path };

    public static string PathOf(string address) => $"{DataFolder}/{address}.json";

    static AssetEntry Write(string address, string kind, byte[] json, OutputFolder output)
    {
        var path = PathOf(address);
        output.Write(path, json);
        return Entry(address, kind, path);
    }

    sealed record TextureSizeTable(
        [property: JsonPropertyName("texNatDimDictKey")] List<string> Keys,
        [property: JsonPropertyName("texNatDimDictValue")] List<TextureSize> Values);

    sealed record TextureSize([property: JsonPropertyName("x")] int X, [property: JsonPropertyName("y")] int Y);

    sealed record AppMeta(
        [property: JsonPropertyName("buildNumber")] string BuildNumber,
        [property: JsonPropertyName("buildStartDateTime")] string BuildStartDateTime,
        [property: JsonPropertyName("androidBundleVersionCode")] int AndroidBundleVersionCode,
        [property: JsonPropertyName("iosBuildNumber")] string IosBuildNumber,
        [property: JsonPropertyName("apiServerUrl")] string ApiServerUrl,
        [property: JsonPropertyName("editorApiServerUrlList")] string[] EditorApiServerUrlList);
}
