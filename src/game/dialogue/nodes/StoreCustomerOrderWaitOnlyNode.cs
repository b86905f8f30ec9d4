using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>Waits for the outcome of the order already on show, and for the customer's leaving.</summary>
public sealed class StoreCustomerOrderWaitOnlyNode : StoreStepNode
{
    protected override async Task RunAsync()
    {
        if (Singleton.Get<StoreMinigame>() is not { } store)
            return;
        await store.WaitForOrderCompletion(CancellationToken.None);
        FinishAndContinue();
    }
}
