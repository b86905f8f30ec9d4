using System.Numerics;
using System.Text.Json.Serialization;

namespace Vornix.Engine;

/// <summary>
/// One asset of the catalog: its stable GUID, the address a designer gave it, its kind, the file it lives in and,
/// for pictures, how the bitmap becomes sprites.
/// </summary>
public sealed record AssetEntry
{
    /// <summary>32 lower-case hex digits.</summary>
    public required string Guid { get; init; }

    public required string Address { get; init; }

    /// <summary>One of <see cref="AssetKind"/>, or the name of a kind that the game registers a loader for.</summary>
    public required string Kind { get; init; }

    /// <summary>The file, relative to the content folder, with '/' separators; none for scenes.</summary>
    public string? Path { get; init; }

    /// <summary>Bitmap size in pixels, for sprites and sheets.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int Width { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int Height { get; init; }

    /// <summary>0 to 1 from the bottom-left; the default for the sheet's sprites too.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>Left, bottom, right, top edges in bitmap pixels that sliced drawing keeps unscaled.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>The named sprites of a sheet, in the order the sheet lists them.</summary>
    public IReadOnlyList<SubAssetEntry> SubAssets { get; init; } = [];

    public SubAssetEntry? FindSubAsset(string name)
    {
        foreach (var sub in SubAssets)
            if (sub.Name == name)
                return sub;
        return null;
    }

    /// <summary>The last part of the address, which names the loaded object.</summary>
    [JsonIgnore]
    public string Name => Address[(Address.LastIndexOf('/') + 1)..];
}

/// <summary>A named sprite of a sheet: its region of the bitmap (pixels from the top-left), pivot and border.</summary>
public sealed record SubAssetEntry
{
    public required string Name { get; init; }
    public int X { get; init; }
    public int Y { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>The sheet's pivot when none is given.</summary>
    public Vector2? Pivot { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public Vector4 Border { get; init; }
}
