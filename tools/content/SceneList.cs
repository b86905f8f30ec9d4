using Vornix.Engine;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>
/// The scenes that can be loaded by key, from "scenes.yaml": a list under "scenes" of scene names, or of mappings
/// with a name and a fixed GUID. The game builds each scene in code under that name.
/// </summary>
static class SceneList
{
    public const string FileName = "scenes.yaml";

    public static IReadOnlyList<(AssetEntry Entry, ContentError Origin)> Read(string path, string displayPath)
    {
        var file = YamlFile.Load(path, displayPath);
        if (file.Root is null)
            return [];
        var map = file.RootMapping("a mapping with a list of \"scenes\"");
        file.CheckKeys(map, "scenes");
        var list = YamlFile.Find(map, "scenes") is { } node ? file.Sequence(node, "scenes") : new YamlSequenceNode();
        var scenes = new List<(AssetEntry, ContentError)>();
        foreach (var item in list.Children)
        {
            string name;
            string? guid = null;
            if (item is YamlMappingNode scene)
            {
                file.CheckKeys(scene, "name", "guid");
                name = file.String(YamlFile.Find(scene, "name") ?? throw file.Fail(item, "a scene needs a \"name\""));
                if (YamlFile.Find(scene, "guid") is { } guidNode)
                {
                    guid = file.String(guidNode);
                    if (!AssetKey.IsGuid(guid))
                        throw file.Fail(guidNode, $"\"{guid}\" is not a GUID of 32 hex digits");
                    guid = guid.ToLowerInvariant();
                }
            }
            else
                name = file.String(item);
            if (name.Length == 0 || name.Contains('[') || name.Contains(']'))
                throw file.Fail(item, "a scene name must be non-empty and hold no square brackets");
            var entry = new AssetEntry { Guid = guid ?? AssetGuids.FromAddress(name), Address = name, Kind = AssetKind.Scene };
            scenes.Add((entry, file.ErrorAt(item, "")));
        }
        return scenes;
    }
}
