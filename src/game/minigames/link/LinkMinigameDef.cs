using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// One level of the link minigame, as the designers made it: the objectives (how many balls of each kind to link;
/// their order is the order of the ball kinds), the number of links allowed, and the background.
/// </summary>
public sealed class LinkMinigameDef : IExternalAssetOwner
{
    /// <summary>One objective: the kind's item and how many of its balls must be linked.</summary>
    public sealed record ObjectivePair
    {
        LinkMinigameItemDef? boundItem;

        /// <summary>The item as the level file refers to it.</summary>
        public AssetReference itemDef { get; init; } = new();

        public int amount { get; init; }

        /// <summary>The item itself: the one given in code, else the loaded asset the reference names.</summary>
        [JsonIgnore]
        public LinkMinigameItemDef? ItemDef
        {
            get => boundItem ?? (itemDef.RuntimeKeyIsValid() ? Assets.Loaded<LinkMinigameItemDef>(itemDef.RuntimeKey) : null);
            init => boundItem = value;
        }
    }

    Sprite? boundBackground;

    public IReadOnlyList<ObjectivePair> objectivePairList { get; init; } = [];

    /// <summary>Links allowed, masked in memory; 0 or less means no limit.</summary>
    [JsonConverter(typeof(ScIntPlainJsonConverter))]
    public ScInt maxLinkCount { get; init; }

    public AssetReference backgroundSprite { get; init; } = new();

    /// <summary>
    /// The pictures of the level's items, as the content build lists them, so that loading what the level names
    /// brings in one round everything it shows.
    /// </summary>
    public IReadOnlyList<AssetReference> itemPictures { get; init; } = [];

    [JsonIgnore]
    public IReadOnlyList<ObjectivePair> ObjectivePairList => objectivePairList;

    [JsonIgnore]
    public int MaxLinkCount => maxLinkCount;

    [JsonIgnore]
    public Sprite? BackgroundSprite
    {
        get => boundBackground ?? LinkMinigameItemDef.Loaded(backgroundSprite);
        init => boundBackground = value;
    }

    /// <summary>Each objective's ball icon, in objective order: index k is ball kind k.</summary>
    public Sprite?[] CreateSpriteList() => [.. objectivePairList.Select(p => p.ItemDef?.Sprite)];

    public Sprite?[] CreatePushSpriteList() => [.. objectivePairList.Select(p => p.ItemDef?.PushSprite)];

    /// <summary>Each objective's ball disc, in objective order.</summary>
    public Sprite?[] CreateMaterialList() => [.. objectivePairList.Select(p => p.ItemDef?.Material)];

    /// <summary>The items, their pictures and the background, for whoever loads them ahead of the level.</summary>
    public List<AssetReference> GetExternalAssetList() =>
        [.. objectivePairList.Select(p => p.itemDef).Concat(itemPictures).Append(backgroundSprite).Where(r => r.RuntimeKeyIsValid()).Distinct()];
}
