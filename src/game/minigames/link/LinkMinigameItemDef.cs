using System.Text.Json.Serialization;
using Vornix.Engine;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// One kind of ball of the link board, as the designers made it: the icon a ball of this kind shows, the icon it shows
/// while it is part of the dragged link, its objective's icon, and the disc it is drawn on. A level's objectives name
/// these, and the position of an objective in the level is the ball kind on the board.
/// </summary>
public sealed class LinkMinigameItemDef
{
    Sprite? boundSprite, boundPushSprite, boundIconSprite, boundMaterial;

    /// <summary>The stored references, as the level files give them.</summary>
    public AssetReference sprite { get; init; } = new();
    public AssetReference pushSprite { get; init; } = new();
    public AssetReference iconSprite { get; init; } = new();
    public AssetReference material { get; init; } = new();

    /// <summary>The item's name in the level files, for messages.</summary>
    public string name { get; init; } = "";

    [JsonIgnore]
    public Sprite? Sprite { get => boundSprite ?? Loaded(sprite); init => boundSprite = value; }

    [JsonIgnore]
    public Sprite? PushSprite { get => boundPushSprite ?? Loaded(pushSprite); init => boundPushSprite = value; }

    [JsonIgnore]
    public Sprite? IconSprite { get => boundIconSprite ?? Loaded(iconSprite); init => boundIconSprite = value; }

    /// <summary>The disc under the icon: a ball of this kind is drawn on it.</summary>
    [JsonIgnore]
    public Sprite? Material { get => boundMaterial ?? Loaded(material); init => boundMaterial = value; }

    /// <summary>The pictures the item shows, for whoever loads it ahead of its level.</summary>
    public IReadOnlyList<AssetReference> GetExternalAssetList() =>
        [.. new[] { sprite, pushSprite, iconSprite, material }.Where(r => r.RuntimeKeyIsValid())];

    /// <summary>A referenced picture, when its load is done; the level's loader holds it.</summary>
    internal static Sprite? Loaded(AssetReference reference) =>
        reference.RuntimeKeyIsValid() ? Assets.Loaded<Sprite>(reference.RuntimeKey) : null;

    public override string ToString() => name;
}
