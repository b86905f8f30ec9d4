using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>The customer at the counter shows the given order; the story goes on at the player's tap, not at its outcome.</summary>
public sealed class StoreCustomerOrderNoWaitNode : StoreStepNode
{
    public List<CustomerOrderEntry> customerOrderEntryList = [];
    public string appendedRequest = "";

    protected override async Task RunAsync()
    {
        if (Singleton.Get<StoreMinigame>() is not { } store)
            return;
        store.StartOrderRequestNoWait(appendedRequest, customerOrderEntryList);
        await store.WaitForContinueAsync();
        FinishAndContinue();
    }
}
