using System.Globalization;
using System.Text;
using System.Text.Json;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.DevTools;
using Vornix.Game.Dialogue;

namespace Vornix.Content;

/// <summary>
/// The writers' tools over a built story: how many choices, gems, quizzes and gem rewards each tree holds, and the
/// trees as plain text for review and translation. They read the trees the build wrote, with their nested trees
/// joined up, so they count and print exactly what the game will run.
/// </summary>
public static class ScriptTools
{
    static readonly JsonSerializerOptions json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Every tree of a built content folder, in catalog order, with its sub-tree nodes pointing at the trees they run.</summary>
    public static List<DialogueTree> LoadTrees(string builtFolder)
    {
        GraphJson.Register(typeof(DialogueTree).Assembly);
        var catalog = AssetCatalog.Load(Path.Combine(builtFolder, AssetCatalog.FileName));
        var trees = new List<DialogueTree>();
        foreach (var entry in catalog.Entries.Where(e => e.Kind == DialogueTreeAsset.Kind && e.Path is not null))
        {
            var asset = JsonSerializer.Deserialize<DialogueTreeAsset>(File.ReadAllBytes(Path.Combine(builtFolder, entry.Path!)), json)
                ?? throw new InvalidDataException($"'{entry.Address}' holds no tree.");
            var tree = asset.ToTree();
            GraphJson.Deserialize(tree, tree.serializedGraph);
            trees.Add(tree);
        }
        var byGuid = trees.ToDictionary(t => t.guid, StringComparer.Ordinal);
        foreach (var sub in trees.SelectMany(t => t.AllNodes.OfType<SubDialogueTree>()))
            if (sub.subDialogueTreeRef is { } reference && byGuid.TryGetValue(reference.AssetGuid, out var nested))
                sub.subDialogueTree = nested;
        DialogDatabase.AllTrees = trees;
        return trees;
    }

    /// <summary>One row per tree: its chapter, then its own counts and the counts with every nested tree.</summary>
    public static string Branches(IReadOnlyList<DialogueTree> trees)
    {
        // The name column is as wide as the longest name, so that every count stands under its heading.
        var nameWidth = trees.Select(t => t.Name.Length).Append("tree".Length).Max();
        var row = "{0,-" + nameWidth + "} {1,7} | {2,7} {3,5} {4,7} {5,7} | {6,7} {7,5} {8,7} {9,7}";
        var text = new StringBuilder();
        text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0,-" + (nameWidth + 8) + "} | {1,-29} | {2}", "", "this tree", "with its nested trees"));
        text.AppendLine(string.Format(CultureInfo.InvariantCulture, row,
            "tree", "chapter", "choices", "gems", "quizzes", "rewards", "choices", "gems", "quizzes", "rewards"));
        var reachable = new HashSet<Node>();
        foreach (var tree in trees)
            DialogDatabase.UpdateBranchCacheRecursively(tree, 0, reachable);
        foreach (var tree in trees.OrderBy(t => t.chapter).ThenBy(t => t.sheetOrder).ThenBy(t => t.Name, StringComparer.Ordinal))
        {
            var state = DialogDatabase.StateOf(tree);
            var (own, all) = (state.immediateBranchCache, state.recursiveBranchCache);
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, row,
                tree.Name, tree.chapter, own.choiceCount, own.gemSum, own.quizCount, own.gemRewardCount,
                all.choiceCount, all.gemSum, all.quizCount, all.gemRewardCount));
        }
        text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0} trees, {1} nodes reachable from their first nodes", trees.Count, reachable.Count));
        return text.ToString();
    }

    /// <summary>
    /// The text of the named trees, or of every tree that no other tree runs, each followed by its nested trees;
    /// with <paramref name="speakerLines"/> only the speakers' lines.
    /// </summary>
    public static string Export(IReadOnlyList<DialogueTree> trees, IReadOnlyList<string> names, bool speakerLines)
    {
        var nested = trees.SelectMany(t => t.AllNodes.OfType<SubDialogueTree>()).Select(s => s.subDialogueTree).OfType<DialogueTree>().ToHashSet();
        var chosen = names.Count == 0
            ? trees.Where(t => !nested.Contains(t)).ToList()
            : names.Select(n => trees.FirstOrDefault(t => t.Name == n) ?? throw new ArgumentException($"no tree \"{n}\" in the built story")).ToList();
        var text = new StringBuilder();
        foreach (var tree in chosen)
        {
            if (speakerLines)
                DialogStringExport.BuildStringFromDialogTreePair(text, tree);
            else
                DialogStringExport.BuildStringFromDialogTree(text, tree);
        }
        return text.ToString();
    }
}
