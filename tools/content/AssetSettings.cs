/*
 * Turns a YAML sidecar into checked import settings, so that importers deal with typed values and
 * not with YAML. AssetSettings.Read finds each key, converts its value and checks it, handing a
 * grid to GridSettings.Read and each listed sprite to SpriteSettings.Read; small readers for
 * pivots, borders and names are shared between the records. The first bad value throws an error
 * tied to its YAML node, which ends the import of that source. Some nodes are kept beside the
 * values, so that later checks can still point into the sidecar.
 */
using System.Numerics;
using Vornix.Engine;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>
/// What an optional sidecar ("picture.svg.yaml" beside "picture.svg") says about an asset: a fixed GUID or address,
/// and for pictures the scale, pivot, nine-slice border, density and the named sprites of a sheet. Lengths are in
/// the source's units (SVG user units, PNG pixels).
/// </summary>
sealed record AssetSettings
{
    /// <summary>
    /// Lower case once read, whatever case the sidecar used.
    /// </summary>
    public string? Guid { get; init; }
    public string? Address { get; init; }
    /// <summary>
    /// Null here and in PixelsPerUnit means that the sidecar gave no value, which is distinct from
    /// any number it could give.
    /// </summary>
    public float? Scale { get; init; }
    public float? PixelsPerUnit { get; init; }
    public Vector2 Pivot { get; init; } = new(0.5f);
    public Vector4 Border { get; init; }
    /// <summary>
    /// Read refuses a sidecar that has both keys, so a grid never comes with listed sprites.
    /// </summary>
    public GridSettings? Grid { get; init; }
    public IReadOnlyList<SpriteSettings> Sprites { get; init; } = [];

    /// <summary>Where the settings came from, for errors about them; none without a sidecar.</summary>
    public YamlFile? Source { get; init; }

    /// <summary>
    /// Null when the key is absent. ContentBuild uses this one to report a clashing GUID at its
    /// line in the sidecar.
    /// </summary>
    public YamlNode? GuidNode { get; init; }
    public YamlNode? ScaleNode { get; init; }
    public YamlNode? GridNode { get; init; }

    /// <summary>
    /// A setting added to Read must be listed here too, since CheckKeys is given these names before
    /// any value is read.
    /// </summary>
    static readonly string[] PictureKeys = ["guid", "address", "scale", "pixelsPerUnit", "pivot", "border", "grid", "sprites"];
    static readonly string[] SoundKeys = ["guid", "address"];

    public static readonly AssetSettings None = new();

    public static AssetSettings Read(string path, string displayPath, bool picture)
    {
        var file = YamlFile.Load(path, displayPath);
        // A sidecar without content gives the defaults, but unlike None it still knows its file.
        if (file.Root is null)
            return None with { Source = file };
        var map = file.RootMapping("a mapping of settings");
        file.CheckKeys(map, picture ? PictureKeys : SoundKeys);
        var guidNode = YamlFile.Find(map, "guid");
        string? guid = null;
        if (guidNode is not null)
        {
            guid = file.String(guidNode);
            if (!AssetKey.IsGuid(guid))
                throw file.Fail(guidNode, $"\"{guid}\" is not a GUID of 32 hex digits");
            // AssetGuids writes derived GUIDs in lower case as well, so both kinds have one form.
            guid = guid.ToLowerInvariant();
        }
        var addressNode = YamlFile.Find(map, "address");
        var address = addressNode is null ? null : file.String(addressNode);
        // An absent address stays null and passes; one that is given but empty fails. "ui/icon" is
        // accepted, "ui[0]" is not.
        if (address is not null && (address.Length == 0 || address.Contains('[') || address.Contains(']')))
            throw file.Fail(addressNode!, "an address must be non-empty and hold no square brackets");
        var scaleNode = YamlFile.Find(map, "scale");
        var scale = scaleNode is null ? (float?)null : Positive(file, scaleNode);
        var ppuNode = YamlFile.Find(map, "pixelsPerUnit");
        var gridNode = YamlFile.Find(map, "grid");
        var spritesNode = YamlFile.Find(map, "sprites");
        if (gridNode is not null && spritesNode is not null)
            throw file.Fail(spritesNode, "give either a grid or a list of sprites, not both");
        return new AssetSettings
        {
            Guid = guid,
            Address = address,
            Scale = scale,
            PixelsPerUnit = ppuNode is null ? null : Positive(file, ppuNode),
            Pivot = ReadPivot(file, YamlFile.Find(map, "pivot")) ?? new(0.5f),
            Border = ReadBorder(file, YamlFile.Find(map, "border")),
            Grid = gridNode is null ? null : GridSettings.Read(file, gridNode),
            Sprites = spritesNode is null ? [] : [.. file.Sequence(spritesNode, "sprites").Children.Select(n => SpriteSettings.Read(file, n))],
            Source = file,
            GuidNode = guidNode,
            ScaleNode = scaleNode,
            GridNode = gridNode,
        };
    }

    /// <summary>
    /// NaN fails as well, because no comparison with it is true.
    /// </summary>
    static float Positive(YamlFile file, YamlNode node)
    {
        var value = file.Number(node);
        return value > 0 ? value : throw file.Fail(node, "expected a number above 0");
    }

    /// <summary>
    /// Null stands for an absent pivot. AssetSettings.Read replaces it with the centre, while a
    /// sprite keeps the null, so an unset pivot can be told from one set to 0.5, 0.5.
    /// </summary>
    internal static Vector2? ReadPivot(YamlFile file, YamlNode? node)
    {
        if (node is null)
            return null;
        var v = file.Numbers(node, 2, "x, y from the bottom-left, 0 to 1");
        return new(v[0], v[1]);
    }

    /// <summary>
    /// An absent border becomes four zeros. The numbers 4, 0, 6, 2 give X 4 (left), Y 0 (bottom), Z
    /// 6 (right) and W 2 (top).
    /// </summary>
    internal static Vector4 ReadBorder(YamlFile file, YamlNode? node)
    {
        if (node is null)
            return default;
        var v = file.Numbers(node, 4, "left, bottom, right, top");
        if (v.Any(x => x < 0))
            throw file.Fail(node, "border edges cannot be negative");
        return new(v[0], v[1], v[2], v[3]);
    }
}

/// <summary>A sheet cut into equal cells, named in reading order from the top-left.</summary>
sealed record GridSettings(int Columns, int Rows, IReadOnlyList<string> Names, YamlNode Node)
{
    public static GridSettings Read(YamlFile file, YamlNode node)
    {
        var map = file.Mapping(node, "a grid with columns, rows and names");
        file.CheckKeys(map, "columns", "rows", "names");
        // A missing count is reported at the grid, having no node of its own; a count of 0 or less
        // is reported at its value.
        int Count(string key)
        {
            var n = YamlFile.Find(map, key) ?? throw file.Fail(node, $"a grid needs \"{key}\"");
            var value = file.WholeNumber(n);
            return value > 0 ? value : throw file.Fail(n, "expected a whole number above 0");
        }
        var columns = Count("columns");
        var rows = Count("rows");
        var namesNode = YamlFile.Find(map, "names");
        var names = namesNode is null ? [] : file.Sequence(namesNode, "names").Children.Select(n => SpriteSettings.ReadName(file, n)).ToList();
        // Fewer names than cells are allowed, even none: a grid of 4 columns and 2 rows takes up
        // to 8 names, and a ninth fails. Without a names node the list is empty and cannot exceed
        // the cells, so the node is present whenever this throws.
        if (names.Count > columns * rows)
            throw file.Fail(namesNode!, $"{names.Count} names for {columns * rows} cells");
        return new GridSettings(columns, rows, names, node);
    }
}

/// <summary>A sprite of a sheet by its rectangle: x, y from the top-left, width, height.</summary>
sealed record SpriteSettings(string Name, float[] Rect, Vector2? Pivot, Vector4 Border, YamlNode Node)
{
    public static SpriteSettings Read(YamlFile file, YamlNode node)
    {
        var map = file.Mapping(node, "a sprite with name and rect");
        file.CheckKeys(map, "name", "rect", "pivot", "border");
        var name = ReadName(file, YamlFile.Find(map, "name") ?? throw file.Fail(node, "a sprite needs a \"name\""));
        var rectNode = YamlFile.Find(map, "rect") ?? throw file.Fail(node, "a sprite needs a \"rect\"");
        var rect = file.Numbers(rectNode, 4, "x, y from the top-left, width, height");
        // Only the rect itself is judged, without the picture at hand, so nothing here tells
        // whether it lies within the sheet.
        if (rect[0] < 0 || rect[1] < 0 || rect[2] <= 0 || rect[3] <= 0)
            throw file.Fail(rectNode, "a rect needs x and y of 0 or more and a size above 0");
        return new SpriteSettings(name, rect, AssetSettings.ReadPivot(file, YamlFile.Find(map, "pivot")),
            AssetSettings.ReadBorder(file, YamlFile.Find(map, "border")), node);
    }

    /// <summary>
    /// Used for grid names and listed sprites alike, with the same rule that AssetSettings.Read
    /// applies to addresses.
    /// </summary>
    internal static string ReadName(YamlFile file, YamlNode node)
    {
        var name = file.String(node);
        if (name.Length == 0 || name.Contains('[') || name.Contains(']'))
            throw file.Fail(node, "a sprite name must be non-empty and hold no square brackets");
        return name;
    }
}
