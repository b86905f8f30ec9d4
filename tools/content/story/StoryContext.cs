using Vornix.Engine;
using Vornix.Engine.Graphs;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>
/// What a story file may name, and what the tree being read collects: the actors, the catalog's assets and the
/// story's trees, the node and task classes of the game, and the assets the tree refers to.
/// </summary>
sealed class StoryContext(IReadOnlyCollection<string> actors, IReadOnlyDictionary<string, AssetEntry> assets, IReadOnlyDictionary<string, AssetEntry> trees)
{
    /// <summary>The name that stands for whoever started the tree.</summary>
    public const string Instigator = "INSTIGATOR";

    static readonly string[] Languages = ["ko", "en", "es"];

    public IReadOnlyDictionary<string, AssetEntry> Trees => trees;

    /// <summary>The assets that the tree being read refers to, in the order first named.</summary>
    public List<AssetReference> References { get; } = [];

    public void Actor(YamlFile file, YamlNode place, string name)
    {
        if (name != Instigator && !actors.Contains(name))
            throw file.Fail(place, $"no actor \"{name}\"{Or(Suggestions.Hint(name, actors), $"; the actors are listed in story/{StoryImporter.ActorsFile}")}");
    }

    /// <summary>A catalog address, perhaps with a sprite's name in brackets, as a reference by GUID.</summary>
    public AssetReference Asset(YamlFile file, YamlNode place, string address)
    {
        var (baseAddress, sub) = AssetKey.Split(address);
        if (!assets.TryGetValue(baseAddress, out var entry) && !trees.TryGetValue(baseAddress, out entry))
            throw file.Fail(place, $"no asset \"{baseAddress}\"{Or(Suggestions.Hint(baseAddress, assets.Keys), "; an asset is named by its path under content/ without the extension")}");
        if (sub is not null && entry.Kind == AssetKind.SpriteSheet && entry.FindSubAsset(sub) is null)
            throw file.Fail(place, $"\"{baseAddress}\" has no sprite \"{sub}\"{Suggestions.Hint(sub, entry.SubAssets.Select(s => s.Name))}");
        var reference = new AssetReference(AssetKey.Compose(entry.Guid, sub));
        if (!References.Contains(reference))
            References.Add(reference);
        return reference;
    }

    /// <summary>A text in three languages: "ko", "en" and "es", each a plain text.</summary>
    public StoryText Translated(YamlFile file, YamlMappingNode map, string suffix)
    {
        file.CheckKeys(map, Languages);
        return Translated(file, map, map, suffix);
    }

    /// <summary>The three languages among other keys of a mapping; the Korean must be there.</summary>
    public static StoryText Translated(YamlFile file, YamlMappingNode map, YamlNode place, string suffix)
    {
        PlacedText? Language(string key) => YamlFile.Find(map, key) is { } node
            ? new PlacedText(node is YamlScalarNode { Value: null } ? "" : file.String(node), file.PlaceOf(node))
            : null;
        var korean = Language("ko") ?? throw file.Fail(place, "a text needs its Korean (\"ko\"), with \"en\" and \"es\" beside it");
        return new StoryText(suffix, korean, Language("en"), Language("es"), file.PlaceOf(place));
    }

    /// <summary>The hint when there is one, else the general remedy.</summary>
    public static string Or(string hint, string remedy) => hint.Length > 0 ? hint : remedy;

    /// <summary>The names of the game's classes of a kind, for hints.</summary>
    public IEnumerable<string> KindsOf(Type type) => NodeKinds.Where(type.IsAssignableFrom).Select(t => t.Name);

    /// <summary>Every node and task class that stored graphs can name.</summary>
    public static IReadOnlyList<Type> NodeKinds { get; set; } = [];
}
