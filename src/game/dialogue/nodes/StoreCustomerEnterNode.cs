using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>A customer walks in and an order is queued for a later node to show; the story goes on once the customer is in.</summary>
public sealed class StoreCustomerEnterNode : StoreStepNode
{
    public string enterTalk = "";

    protected override async Task RunAsync()
    {
        if (Singleton.Get<StoreMinigame>() is not { } store)
            return;
        await store.StartNewCustomerEnterOnly(store.IsFeasibleOnly, 0, enterTalk);
        FinishAndContinue();
    }
}
