using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>The customer at the counter shows the given order; the story goes on at the player's tap, not at its outcome.</summary>
[WaitsForPlayer(true)]
public sealed class StoreCustomerOrderNoWaitNode : BaseDTNode, IDialogueNodeContinuable
{
    public List<CustomerOrderEntry> customerOrderEntryList = [];
    public string appendedRequest = "";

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
        store.StartOrderRequestNoWait(appendedRequest, customerOrderEntryList);
        await store.WaitForContinueAsync();
        FinishAndContinue();
    }

    public void OnStatementFinish(Component? agent, int index) { }
}
