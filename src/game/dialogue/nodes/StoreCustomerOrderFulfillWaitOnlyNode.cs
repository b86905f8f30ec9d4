using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>The guided shift's wait: the arrows show what to hand over, and the story goes on once the order is complete.</summary>
[WaitsForPlayer(true)]
public sealed class StoreCustomerOrderFulfillWaitOnlyNode : BaseDTNode, IDialogueNodeContinuable
{
    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        RunAsync().LogFaults(agent);
        return Status.Running;
    }

    async Task RunAsync()
    {
        if (Singleton.Get<StoreMinigame>() is not { } store)
            return;
        store.ShowGuideArrow = true;
        store.IsTutorial = true;
        try
        {
            await store.WaitForFulfillOrderCompletionAsync();
        }
        catch (OperationCanceledException)
        {
            // The shift was aborted or restarted; whoever did so takes the story on.
            return;
        }
        FinishAndContinue();
    }

    public void OnStatementFinish(Component? agent, int index) { }
}
