using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Story;

/// <summary>The story's trees and its data set as the content build put them beside the tests, with their nodes built.</summary>
static class ShippedStory
{
    const string TreePrefix = "story/";

    static readonly Lazy<AssetCatalog> catalog = new(() => AssetCatalog.Load(Path.Combine(Folder, AssetCatalog.FileName)));

    static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The built data set, made the game's data in the given language: its component reads the file at once, so that
    /// lookups work from the first frame, and stands in the object that <paramref name="place"/> puts in a scene.
    /// </summary>
    public static Data LoadDataSet(PalvaneLanguageCode language, Action<SceneObject> place)
    {
        MenuState.Instance = new FakeMenu { CurrentLanguageCode = (int)language };
        var bytes = File.ReadAllBytes(Path.Combine(Folder, "data", Data.DataSetKey + ".bytes"));
        var data = new Data { LoadDataSetBytesAsync = () => Task.FromResult<byte[]?>(bytes) };
        place(new SceneObject("Data") { Components = { data } });
        Data.Instance = data;
        return data;
    }

    public static DialogueTree Tree(string name)
    {
        var entry = catalog.Value.FindByAddress(TreePrefix + name) ?? throw new InvalidOperationException($"no tree \"{name}\" was built");
        var asset = ContentLoaders.Read<DialogueTreeAsset>(entry, File.ReadAllBytes(Path.Combine(Folder, entry.Path!)));
        GraphJson.Register(typeof(DialogueTree).Assembly);
        var tree = asset.ToTree();
        GraphJson.Deserialize(tree, asset.SerializedGraph);
        return tree;
    }

    /// <summary>Every tree the content build made: the chapters, the days, the shifts, the gems and the menu's.</summary>
    public static IEnumerable<string> AllTreeNames() =>
        catalog.Value.Entries.Where(e => e.Address.StartsWith(TreePrefix, StringComparison.Ordinal) && e.Kind == "DialogueTree")
            .Select(e => e.Address[TreePrefix.Length..]).Order(StringComparer.Ordinal);

    /// <summary>The name of the tree that a sub-tree node runs.</summary>
    public static string TreeNameOf(SubDialogueTree node) =>
        catalog.Value.FindByGuid(node.subDialogueTreeRef!.AssetGuid)?.Address[TreePrefix.Length..] ?? "";

    /// <summary>The nodes a node may go on to, a jump's target included.</summary>
    public static IEnumerable<Node> Next(Node node) =>
        node is Jumper jump ? [jump.targetNode!] : node.GetChildNodes();

    /// <summary>Every node that can be reached from the tree's start.</summary>
    public static List<Node> Reachable(DialogueTree tree)
    {
        var seen = new HashSet<Node>();
        var order = new List<Node>();
        var queue = new Queue<Node>([tree.PrimeNode!]);
        while (queue.TryDequeue(out var node))
        {
            if (!seen.Add(node))
                continue;
            order.Add(node);
            foreach (var next in Next(node))
                queue.Enqueue(next);
        }
        return order;
    }

    /// <summary>Whether some way from the start reaches the end of the tree without passing a node that the test picks.</summary>
    public static bool EndReachableAvoiding(DialogueTree tree, Func<Node, bool> avoid)
    {
        var seen = new HashSet<Node>();
        var queue = new Queue<Node>([tree.PrimeNode!]);
        while (queue.TryDequeue(out var node))
        {
            if (avoid(node) || !seen.Add(node))
                continue;
            var next = Next(node).ToList();
            if (next.Count == 0)
                return true;
            foreach (var n in next)
                queue.Enqueue(n);
        }
        return false;
    }

    /// <summary>The nodes along output 0 from the start, in the order they run.</summary>
    public static IEnumerable<Node> MainLine(DialogueTree tree)
    {
        var seen = new HashSet<Node>();
        for (var node = tree.PrimeNode; node is not null && seen.Add(node); node = Next(node).FirstOrDefault())
            yield return node;
    }

    /// <summary>The chapters' trees and every tree that they run, however deep.</summary>
    public static List<DialogueTree> StoryTrees()
    {
        var trees = new Dictionary<string, DialogueTree>();
        var queue = new Queue<string>(["chapter1", "chapter2"]);
        while (queue.TryDequeue(out var name))
        {
            if (trees.ContainsKey(name))
                continue;
            var tree = trees[name] = Tree(name);
            foreach (var sub in tree.AllNodes.OfType<SubDialogueTree>())
                queue.Enqueue(TreeNameOf(sub));
        }
        return [.. trees.Values];
    }
}
