using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;
using static Vornix.Game.Minigames.Store.StoreMinigame;

namespace Vornix.Game.Dialogue;

/// <summary>The customer at the counter places the queued order, and the story waits for its outcome.</summary>
[WaitsForPlayer(true)]
public sealed class StoreCustomerOrderNode : BaseDTNode, IDialogueNodeContinuable
{
    /// <summary>A line the customer adds to the order, in every language.</summary>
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
        if (StoreMinigame.Instance is not { } store)
            return;
        await store.StartOrderRequestAndWaitAsync(CancellationToken.None, appendedRequest, OrderType.SingleFromQueue);
        FinishAndContinue();
    }

    public void OnStatementFinish(Component? agent, int index) { }
}
