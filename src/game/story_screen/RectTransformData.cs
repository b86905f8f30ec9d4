using System.Text.Json;
using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The text form of a picture's placement, as authors write it into a statement: rotation, position, scale, anchors,
/// anchored position, size and pivot, each an object of "x", "y" (and "z", "w") numbers.
/// </summary>
public sealed class RectTransformData
{
    public Xyzw localRotation { get; set; } = new() { w = 1 };
    public Xyz localPosition { get; set; } = new();
    public Xyz localScale { get; set; } = new() { x = 1, y = 1, z = 1 };
    public Xy anchorMin { get; set; } = new() { x = 0.5f, y = 0.5f };
    public Xy anchorMax { get; set; } = new() { x = 0.5f, y = 0.5f };
    public Xy anchoredPosition { get; set; } = new();
    public Xy sizeDelta { get; set; } = new() { x = 100, y = 100 };
    public Xy pivot { get; set; } = new() { x = 0.5f, y = 0.5f };

    static readonly JsonSerializerOptions options = new() { NumberHandling = JsonNumberHandling.AllowReadingFromString };

    public sealed class Xy { public float x { get; set; } public float y { get; set; } }
    public sealed class Xyz { public float x { get; set; } public float y { get; set; } public float z { get; set; } }
    public sealed class Xyzw { public float x { get; set; } public float y { get; set; } public float z { get; set; } public float w { get; set; } }

    public static RectTransformData Parse(string json) =>
        JsonSerializer.Deserialize<RectTransformData>(json, options) ?? throw new JsonException("The placement is empty.");

    public string ToJson() => JsonSerializer.Serialize(this, options);

    /// <summary>The placement with its size replaced by the native size of the picture in the current language.</summary>
    public static string UpdateSizeDeltaFromTexNatDimInfo(string json, string? guid)
    {
        if (DialogueTreeController.instance is not null && !string.IsNullOrEmpty(guid))
            guid = StoryAssetLoader.Localized(new AssetReference(guid)).AssetGuid;
        var d = Parse(json);
        if (!string.IsNullOrEmpty(guid) && Data.CachedTexNatDimInfo is { } sizes &&
            sizes.TryGetSize(AddressableExtensions.ExtractGuidOnlyRefStr(guid), out var width, out var height))
            d.sizeDelta = new() { x = width, y = height };
        return d.ToJson();
    }
}
