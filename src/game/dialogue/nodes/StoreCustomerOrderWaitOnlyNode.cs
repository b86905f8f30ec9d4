using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>Waits for the outcome of the order already on show, and for the customer's leaving.</summary>
[WaitsForPlayer(true)]
public sealed class StoreCustomerOrderWaitOnlyNode : BaseDTNode, IDialogueNodeContinuable
{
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
        await store.WaitForOrderCompletion(CancellationToken.None);
        FinishAndContinue();
    }

    public void OnStatementFinish(Component? agent, int index) { }
}
