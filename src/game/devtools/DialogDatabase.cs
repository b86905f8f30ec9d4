using System.Runtime.CompilerServices;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.DevTools;

/// <summary>
/// The authoring view of the story's trees: the lists by chapter, which the content tool fills and which are empty in
/// the game, and per tree how many choices, quizzes and gem rewards it holds, alone and with every tree nested below it.
/// </summary>
public static class DialogDatabase
{
    public const int MaxDepth = 10;
    public const string QuizTitle = "\\퀴즈";
    public const int QuizOutputs = 4;
    public const string GemRewardTreeName = "젬 획득";

    /// <summary>A tree's counts and whether they must be computed again.</summary>
    public sealed class BranchState
    {
        public bool BranchCacheDirty { get; set; } = true;
        [ShowInInspector]
        public BranchCache immediateBranchCache { get; set; }

        [ShowInInspector]
        public BranchCache recursiveBranchCache { get; set; }
    }

    static readonly ConditionalWeakTable<DialogueTree, BranchState> states = [];

    /// <summary>The trees of the story, with their chapter; the content tool sets them, the game leaves them empty.</summary>
    public static IReadOnlyList<DialogueTree> AllTrees { get; set; } = [];

    /// <summary>The trees that every chapter's list ends with, such as the gem reward.</summary>
    public static IReadOnlyList<DialogueTree> MetaTrees { get; set; } = [];

    /// <summary>Trees for trying things out, outside the chapters.</summary>
    public static IReadOnlyList<DialogueTree> DevTrees { get; set; } = [];

    public static List<DialogueTree> GetAllDialogueTreeList() => [.. AllTrees];
    public static List<DialogueTree> GetAllCh1DialogueTreeList() => [.. Chapter(1)];
    public static DialogueTree[] GetAllCh1DialogueTreeListWithMeta() => [.. Chapter(1), .. MetaTrees];
    public static DialogueTree[] GetAllCh2DialogueTreeListWithMeta() => [.. Chapter(2), .. MetaTrees];
    public static DialogueTree[] GetAllCh3DialogueTreeListWithMeta() => [.. Chapter(3), .. MetaTrees];
    public static DialogueTree[] GetAllDevDialogueTreeListWithMeta() => [.. DevTrees];
    public static IReadOnlyList<DialogueTree> LoadAllNodesConditional(IReadOnlyList<DialogueTree> trees) => trees;

    static IEnumerable<DialogueTree> Chapter(int chapter) => AllTrees.Where(t => t.chapter == chapter && !MetaTrees.Contains(t));

    /// <summary>The counts of a tree; a tree never counted has a dirty state with zeros.</summary>
    public static BranchState StateOf(DialogueTree tree) => states.GetValue(tree, _ => new BranchState());

    /// <summary>Marks a tree to be counted again, after its nodes changed.</summary>
    public static void MarkDirty(DialogueTree tree) => StateOf(tree).BranchCacheDirty = true;

    /// <summary>
    /// Counts the tree and, below it, every nested tree. A choice is a popup of several outputs under any title but
    /// the quiz's: the story's choices carry titles of their own, and counting only the untitled ones would miss
    /// them all. A clean tree keeps its counts; a nested tree that appears
    /// twice counts twice. Every node reachable from a tree's first node, sub-trees not entered, joins the set.
    /// </summary>
    public static void UpdateBranchCacheRecursively(DialogueTree? tree, int depth, HashSet<Node> totalReachableNodeSet)
    {
        if (tree is null)
            return;
        if (tree.AllNodes.Count == 0)
            TryLoadNodes(tree);
        if (tree.AllNodes.Count == 0)
        {
            Log.Error("Internal error!!! " + tree.Name);
            return;
        }
        if (depth > MaxDepth)
        {
            Log.Error("Depth too deep. Code error.");
            return;
        }
        var state = StateOf(tree);
        if (!state.BranchCacheDirty)
            return;
        DialogUtil.GatherReachableNodeSet(tree.PrimeNode, totalReachableNodeSet, false);

        var immediate = new BranchCache();
        foreach (var node in tree.AllNodes)
        {
            if (node is ConfirmPopupNode popup)
            {
                if (popup.titleText == QuizTitle)
                {
                    if (popup.OutConnections.Count == QuizOutputs)
                        immediate = immediate with { quizCount = immediate.quizCount + 1 };
                }
                else if (popup.OutConnections.Count > 1)
                    immediate = immediate with { choiceCount = immediate.choiceCount + 1, gemSum = immediate.gemSum + popup.CostSum };
            }
            else if (node is SubDialogueTree { subDialogueTree: { } reward } && IsGemReward(reward))
                immediate = immediate with { gemRewardCount = immediate.gemRewardCount + 1 };
        }
        state.immediateBranchCache = immediate;

        var recursive = immediate;
        foreach (var sub in tree.AllNodes.OfType<SubDialogueTree>())
        {
            if (sub.subDialogueTree is not { } nested)
                continue;
            UpdateBranchCacheRecursively(nested, depth + 1, totalReachableNodeSet);
            recursive += StateOf(nested).recursiveBranchCache;
        }
        state.recursiveBranchCache = recursive;
        state.BranchCacheDirty = false;
    }

    /// <summary>
    /// A tree that pays gems: the shared reward tree by its name, or a tree that starts by adding gems, which is how
    /// the story's files write each reward.
    /// </summary>
    static bool IsGemReward(DialogueTree tree) => tree.Name == GemRewardTreeName || tree.PrimeNode is GemAddNode;

    static void TryLoadNodes(DialogueTree tree)
    {
        if (tree.serializedGraph.Length == 0)
            return;
        try
        {
            GraphJson.Deserialize(tree, tree.serializedGraph);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException or NotSupportedException)
        {
            Log.Warning($"The nodes of '{tree.Name}' could not be read: {e.Message}");
        }
    }
}
