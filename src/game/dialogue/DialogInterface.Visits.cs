using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

public sealed partial class DialogInterface
{
    /// <summary>The tag prefix that marks a story choice of the node's chapter as made.</summary>
    public const string SetTagPrefix = "태그지정:";

    const string AchievementTagPrefix = "업적:";
    const string RecommendationTagPrefix = "추천상품:";

    /// <summary>How many leading characters of a node's identifier name it in the visited set.</summary>
    public const int VisitKeyLength = 8;

    int lastGraphChapter;

    public int LastGraphChapter => lastGraphChapter;

    public static string VisitKey(Node node) => node.UID.Length <= VisitKeyLength ? node.UID : node.UID[..VisitKeyLength];

    void DialogueTreeOnVisitNode(Node node)
    {
        var record = SaveRecord;
        var visited = record is null ? null : record.visitNodeUidSet ??= [];
        // Availability looks only at nodes visited before this one, so the key goes in afterwards.
        UpdateFastforwardAvailability(node);
        visited?.Add(VisitKey(node));
        autoNextWaitTime = 0;
        if (node.Graph is DialogueTree tree)
            lastGraphChapter = tree.chapter;
    }

    static void DialogueTreeOnProcessTag(Node node, string tag)
    {
        if (tag.StartsWith(AchievementTagPrefix, StringComparison.Ordinal))
            return;
        if (tag.StartsWith(RecommendationTagPrefix, StringComparison.Ordinal))
        {
            HandleRecommendationProductId(tag);
            return;
        }
        if (tag.StartsWith(SetTagPrefix, StringComparison.Ordinal) && node.Graph is DialogueTree tree)
            SaveLoadManager.Instance?.SetChoiceTagValue(tree.chapter, tag[SetTagPrefix.Length..], 1);
    }

    static void HandleRecommendationProductId(string tag)
    {
        if (SaveRecord is { ch1Cleared: false } && Menu.instance is { } menu)
            menu.RecommendationProductId = tag[RecommendationTagPrefix.Length..];
    }

    static bool IsVisited(Node? node) =>
        node is not null && SaveRecord?.visitNodeUidSet is { } visited && visited.Contains(VisitKey(node));

    /// <summary>
    /// Fast-forward may run only into a node seen before: it shows its button there and stops elsewhere. The node
    /// itself must have been seen too, or a branch never taken that joins a read one would pass its first line unread.
    /// </summary>
    public void UpdateFastforwardAvailability(Node node)
    {
        if (IsVisited(node) && NextNodeIsVisited(node) && StoreMinigame.Instance is not { IsStoreOpen: true })
            ShowFastforwardLock();
        else
            StopAndHideFastforwardLock();
    }

    internal bool NextNodeIsVisited(Node node)
    {
        if (node is DTNodeNested nested)
        {
            if (nested is not SubDialogueTree sub)
            {
                Log.Error("Logic Error 3");
                return false;
            }
            var tree = sub.IsCloneRequired ? sub.CloneSubGraph() : sub.subDialogueTree;
            if (tree is null)
            {
                Log.Error("Logic error 2");
                return false;
            }
            if (tree.PrimeNode is null)
            {
                Log.Error("Logic error 1");
                return false;
            }
            return IsVisited(tree.PrimeNode);
        }
        if (node.OutConnections.Count > 0)
            return node.OutConnections.Any(c => IsVisited(c.Target));
        if (node is Jumper jumper)
            return IsVisited(jumper.targetNode);
        if (dialogueTreeController?.graph is not { } root)
            return false;
        root.GetCurrentNodeIncludingSubGraphsNodeNonInstance(root.currentNode, out var stack);
        var last = stack.LastOrDefault(n => n.OutConnections.Count > 0);
        return last is not null && last.OutConnections.Any(c => IsVisited(c.Target));
    }
}
