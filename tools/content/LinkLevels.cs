using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Scenes;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>
/// The link board's levels and ball kinds, from "levels/link": one file per kind in "items/" (its ball icon, its
/// pushed icon, its objective icon and its disc, each a picture of art/), and one file per level beside them (its
/// background, its link limit and its objectives, whose order is the order of the ball kinds). A level may have at
/// most four kinds: with more, a board may hold no three neighbours of one kind and leave no move.
/// </summary>
static class LinkLevels
{
    public const string Folder = "levels/link";
    public const string ItemFolder = Folder + "/items";
    const string BackgroundFolder = "art/backgrounds";

    /// <summary>More kinds than this can leave a board without a move.</summary>
    public const int MaxKinds = 4;

    /// <summary>Whether a content file is a level or an item of the link board.</summary>
    public static bool Owns(string relative) =>
        relative.StartsWith(Folder + "/", StringComparison.Ordinal) && relative.EndsWith(".yaml", StringComparison.Ordinal) &&
        (Path.GetDirectoryName(relative)!.Replace('\\', '/') is Folder or ItemFolder);

    /// <summary>Reads every item, then every level against the items and the pictures made so far, and writes both.</summary>
    public static List<(AssetEntry Entry, ContentError Origin)> Import(IReadOnlyList<string> files, string contentFolder,
        Func<string, string> display, IReadOnlyList<AssetEntry> pictures, OutputFolder output, List<ContentError> errors)
    {
        var made = new List<(AssetEntry, ContentError)>();
        // An address made twice is reported by the catalog's own check; here the first one answers.
        var art = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var picture in pictures.Where(e => e.Kind is AssetKind.Sprite))
            art.TryAdd(picture.Address, picture.Guid);
        var items = new Dictionary<string, (string Guid, LinkMinigameItemDef Item)>(StringComparer.Ordinal);
        foreach (var relative in files.Where(f => Dir(f) == ItemFolder))
            Run(relative, file =>
            {
                var item = ReadItem(file, relative, art);
                items[item.name] = (Write(relative, ContentLoaders.LinkMinigameItemDefKind, ContentLoaders.Write(item), file), item);
            });
        foreach (var relative in files.Where(f => Dir(f) == Folder))
            Run(relative, file => Write(relative, ContentLoaders.LinkMinigameDefKind, ContentLoaders.Write(ReadLevel(file, items, art)), file));
        return made;

        void Run(string relative, Action<YamlFile> import)
        {
            try
            {
                import(YamlFile.Load(Path.Combine(contentFolder, relative), display(relative)));
            }
            catch (ContentErrorException e)
            {
                errors.Add(e.Error);
            }
        }

        string Write(string relative, string kind, byte[] json, YamlFile file)
        {
            var address = ContentPaths.AddressOf(relative);
            var entry = GeneratedAssets.Entry(address, kind, GeneratedAssets.PathOf(address));
            output.Write(entry.Path!, json);
            made.Add((entry, new ContentError(file.DisplayPath, 0, 0, "")));
            return entry.Guid;
        }
    }

    static string Dir(string relative) => Path.GetDirectoryName(relative)!.Replace('\\', '/');

    static LinkMinigameItemDef ReadItem(YamlFile file, string relative, Dictionary<string, string> art)
    {
        var map = file.RootMapping("a mapping with the item's \"sprite\", \"pushSprite\", \"icon\" and \"disc\"");
        file.CheckKeys(map, "sprite", "pushSprite", "icon", "disc");
        return new LinkMinigameItemDef
        {
            name = ContentPaths.NameOf(ContentPaths.AddressOf(relative)),
            sprite = Picture(file, map, "sprite", art),
            pushSprite = Picture(file, map, "pushSprite", art),
            iconSprite = Picture(file, map, "icon", art),
            material = Picture(file, map, "disc", art),
        };
    }

    static AssetReference Picture(YamlFile file, YamlMappingNode map, string key, Dictionary<string, string> art)
    {
        var node = YamlFile.Find(map, key) ?? throw file.Fail(map, $"an item needs a \"{key}\"");
        var address = file.String(node);
        return art.TryGetValue(address, out var guid)
            ? new AssetReference(guid)
            : throw file.Fail(node, $"no picture \"{address}\"{Suggestions.Hint(address, art.Keys)}");
    }

    static LinkMinigameDef ReadLevel(YamlFile file, Dictionary<string, (string Guid, LinkMinigameItemDef Item)> items, Dictionary<string, string> art)
    {
        var map = file.RootMapping("a mapping with the level's \"background\" and \"objectives\"");
        file.CheckKeys(map, "background", "maxLinkCount", "objectives");
        var backgroundNode = YamlFile.Find(map, "background") ?? throw file.Fail(map, "a level needs a \"background\" of " + BackgroundFolder);
        var background = file.String(backgroundNode);
        var backgrounds = art.Keys.Where(a => a.StartsWith(BackgroundFolder + "/", StringComparison.Ordinal)).Select(ContentPaths.NameOf).ToList();
        if (!art.TryGetValue($"{BackgroundFolder}/{background}", out var backgroundGuid))
            throw file.Fail(backgroundNode, $"no background \"{background}\"{Suggestions.Hint(background, backgrounds)}");
        var maxLinkCount = YamlFile.Find(map, "maxLinkCount") is { } limit ? file.WholeNumber(limit) : 0;
        var list = YamlFile.Find(map, "objectives") is { } node ? file.Sequence(node, "objectives") : throw file.Fail(map, "a level needs its \"objectives\"");
        if (list.Children.Count == 0)
            throw file.Fail(list, "a level needs at least one objective: each objective is a kind of ball on the board");
        if (list.Children.Count > MaxKinds)
            throw file.Fail(list.Children[MaxKinds], $"a level has at most {MaxKinds} objectives, one per kind of ball; more kinds can leave the board without a move");
        var pairs = new List<LinkMinigameDef.ObjectivePair>();
        var pictures = new List<AssetReference>();
        foreach (var child in list.Children)
        {
            var objective = file.Mapping(child, "an objective with an \"item\" and an \"amount\"");
            file.CheckKeys(objective, "item", "amount");
            var itemNode = YamlFile.Find(objective, "item") ?? throw file.Fail(objective, "an objective needs an \"item\"");
            var item = file.String(itemNode);
            if (!items.TryGetValue(item, out var known))
                throw file.Fail(itemNode, $"no item \"{item}\" in {ItemFolder}{Suggestions.Hint(item, items.Keys)}");
            var amountNode = YamlFile.Find(objective, "amount") ?? throw file.Fail(objective, "an objective needs an \"amount\"");
            var amount = file.WholeNumber(amountNode);
            if (amount <= 0)
                throw file.Fail(amountNode, $"an objective's amount must be above 0, not {amount}");
            pairs.Add(new LinkMinigameDef.ObjectivePair { itemDef = new AssetReference(known.Guid), amount = amount });
            pictures.AddRange(known.Item.GetExternalAssetList().Except(pictures));
        }
        return new LinkMinigameDef
        {
            objectivePairList = pairs,
            maxLinkCount = new ScInt(maxLinkCount),
            backgroundSprite = new AssetReference(backgroundGuid),
            itemPictures = pictures,
        };
    }
}
