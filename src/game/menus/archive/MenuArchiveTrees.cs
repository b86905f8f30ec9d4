using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Menus;

/// <summary>The four menu trees that the archive is written in, and how their nodes are read for it.</summary>
public static class MenuArchiveTrees
{
    /// <summary>The trees by their content address, in the order the archive takes their nodes.</summary>
    public static IReadOnlyList<string> Addresses { get; } =
    [
        "story/Menu Dialog Tree (App)",
        "story/Menu Dialog Tree (Object)",
        "story/Menu Dialog Tree (Background)",
        "story/Menu Dialog Tree (Profile)",
    ];

    /// <summary>Every node of the four trees, each tree in its own node order; a tree that is missing gives none.</summary>
    public static async Task<Node[]> LoadNodesAsync()
    {
        var nodes = new List<Node>();
        foreach (var address in Addresses)
        {
            if (Assets.Resolve(address) is null)
            {
                Log.Warning($"The menu tree '{address}' is not in the content; its tab stays empty.");
                continue;
            }
            var handle = Assets.LoadAsync<DialogueTree>(address);
            var tree = await handle.Task;
            // The loaded tree is shared by every load; the archive reads the nodes of a copy of its own.
            nodes.AddRange(tree.Clone().AllNodes);
            Assets.Release(handle);
        }
        return [.. nodes];
    }
}
