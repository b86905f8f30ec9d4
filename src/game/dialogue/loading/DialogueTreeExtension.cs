using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>Walks from a root tree down through the sub-trees that run inside it, to the node that runs now.</summary>
public static class DialogueTreeExtension
{
    /// <summary>The deepest current node, with every node on the way from the root's current node down.</summary>
    public static DTNode? GetCurrentNodeIncludingSubGraphsNode(this DialogueTree root, DTNode? current, out List<DTNode> nodeStack) =>
        Walk(root, out nodeStack, sub => sub.currentInstance);

    /// <summary>The same node, with the UIDs of the way down, root first: the saved story position.</summary>
    public static DTNode? GetCurrentNodeIncludingSubGraphs(this DialogueTree root, DTNode? current, out List<string> uidStack)
    {
        var node = root.GetCurrentNodeIncludingSubGraphsNode(current, out var nodeStack);
        uidStack = [.. nodeStack.Select(n => n.UID)];
        return node;
    }

    /// <summary>The same walk through the trees the sub-tree nodes are given rather than the copies that run.</summary>
    public static DTNode? GetCurrentNodeIncludingSubGraphsNodeNonInstance(this DialogueTree root, DTNode? current, out List<DTNode> nodeStack) =>
        Walk(root, out nodeStack, sub => sub.subDialogueTree);

    /// <summary>The trees from the root down along the walk.</summary>
    public static List<DialogueTree> GetDialogStack(this DialogueTree root)
    {
        var trees = new List<DialogueTree> { root };
        root.GetCurrentNodeIncludingSubGraphsNode(root.currentNode, out var nodes);
        foreach (var node in nodes)
            if (node is SubDialogueTree { currentInstance: { } instance })
                trees.Add(instance);
        return trees;
    }

    /// <summary>Logs the tree and node of every level.</summary>
    public static void PrintStacktrace(this DialogueTree? root)
    {
        if (root is null)
        {
            Log.Info("Graph is null.");
            return;
        }
        var lines = new List<string> { "== Graph Stacktrace Begin ==" };
        root.GetCurrentNodeIncludingSubGraphsNode(root.currentNode, out var nodes);
        lines.AddRange(nodes.Select(node => "[" + node.DLGTree.Name + "] - " + node.UID));
        lines.Add("== Graph Stacktrace End ==");
        Log.Info(string.Join("\n", lines));
    }

    static DTNode? Walk(DialogueTree root, out List<DTNode> nodeStack, Func<SubDialogueTree, DialogueTree?> next)
    {
        nodeStack = [];
        var node = root.currentNode;
        DTNode? last = null;
        while (node is not null)
        {
            nodeStack.Add(node);
            last = node;
            node = node is SubDialogueTree sub ? next(sub)?.currentNode : null;
        }
        return last;
    }
}
