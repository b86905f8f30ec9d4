using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// Plays one level's shift over and over: the shift opens, its rounds of customers come, and when it is won or lost
/// it opens again.
/// </summary>
public sealed class ShiftTrial : MinigameTrial
{
    public required string LevelKey { get; init; }

    AssetReference? level;

    protected override async Task<bool> LoadAsync()
    {
        var loaded = await Assets.LoadAsync<MinigameStoreDef>(LevelKey).Task;
        level = new AssetReference(LevelKey);
        AsyncResources.Instance?.Add(level.GetKey(), loaded);
        return true;
    }

    protected override DialogueTree? Round()
    {
        if (level is null)
            return null;
        var tree = new DialogueTree { Name = "Shift Trial" };
        DTNode[] row = [new StoreNode { storeDef = level, UID = "trial-open" }, new StoreCustomerBatchNode { UID = "trial-rounds" }, new StoreCloseNode { UID = "trial-close" }];
        foreach (var node in row)
            tree.AddNode(node);
        tree.Connect(row[0], row[1]);
        tree.Connect(row[1], row[2]);
        return tree;
    }
}
