using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;
using static Vornix.Game.Minigames.Store.StoreMinigame;

namespace Vornix.Game.Dialogue;

/// <summary>The customer at the counter places the queued order, and the story waits for its outcome.</summary>
public sealed class StoreCustomerOrderNode : StoreStepNode
{
    /// <summary>A line the customer adds to the order, in every language.</summary>
    public string appendedRequest = "";

    protected override async Task RunAsync()
    {
        if (StoreMinigame.Instance is not { } store)
            return;
        await store.StartOrderRequestAndWaitAsync(CancellationToken.None, appendedRequest, OrderType.SingleFromQueue);
        FinishAndContinue();
    }
}
