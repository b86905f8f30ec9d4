using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>Ends a shift: the customers and the gauge go, the shift's start is forgotten and fast-forward may come back.</summary>
[WaitsForPlayer(false)]
public sealed class StoreCloseNode : BaseDTNode, IDialogueNodeContinuable
{
    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        OnStatementFinish(agent, 0);
        return Status.Success;
    }

    public void OnStatementFinish(Component? agent, int index)
    {
        var store = StoreMinigame.Instance;
        store?.CloseStore();
        StoreMinigame.ClearStoreStacktrace();
        store?.SetStoreStateAborted();
        DialogInterface.Instance?.UpdateFastforwardAvailability(this);
        FinishAndContinue();
    }
}
