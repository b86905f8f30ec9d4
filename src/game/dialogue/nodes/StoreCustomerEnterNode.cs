using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>A customer walks in and an order is queued for a later node to show; the story goes on once the customer is in.</summary>
[WaitsForPlayer(true)]
public sealed class StoreCustomerEnterNode : BaseDTNode, IDialogueNodeContinuable
{
    public string enterTalk = "";

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        // A step of a shift that was aborted ends as cancelled; whoever aborted it takes the story on.
        RunAsync().LogFaultsUnlessCancelled(agent);
        return Status.Running;
    }

    async Task RunAsync()
    {
        if (Singleton.Get<StoreMinigame>() is not { } store)
            return;
        await store.StartNewCustomerEnterOnly(store.IsFeasibleOnly, 0, enterTalk);
        FinishAndContinue();
    }

    public void OnStatementFinish(Component? agent, int index) { }
}
