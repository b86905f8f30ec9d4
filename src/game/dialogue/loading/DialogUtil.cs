using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>The nodes that a path from a node can reach, for the story tools.</summary>
public static class DialogUtil
{
    /// <summary>
    /// Adds the node and everything after it: children by their connections, a jumper's target, and, when asked,
    /// the nodes of the sub-trees that sub-tree nodes run. Each node is visited once, so cycles end.
    /// </summary>
    public static void GatherReachableNodeSet(Node? node, HashSet<Node>? set, bool visitSubGraphRecursively)
    {
        if (node is null || set is null || !set.Add(node))
            return;
        foreach (var child in node.GetChildNodes())
            GatherReachableNodeSet(child, set, visitSubGraphRecursively);
        if (node is Jumper jumper)
            GatherReachableNodeSet(jumper.targetNode, set, visitSubGraphRecursively);
        if (visitSubGraphRecursively && node is SubDialogueTree { subDialogueTree: { } sub })
            GatherReachableNodeSet(sub.PrimeNode, set, visitSubGraphRecursively);
    }

    /// <summary>The same walk into a list, in the order reached, without sub-trees.</summary>
    public static void GatherReachableNodeList(Node? node, List<Node>? list)
    {
        if (node is null || list is null || list.Contains(node))
            return;
        list.Add(node);
        foreach (var child in node.GetChildNodes())
            GatherReachableNodeList(child, list);
        if (node is Jumper jumper)
            GatherReachableNodeList(jumper.targetNode, list);
    }
}
