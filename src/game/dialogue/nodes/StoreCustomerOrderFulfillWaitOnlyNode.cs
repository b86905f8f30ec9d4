using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>The guided shift's wait: the arrows show what to hand over, and the story goes on once the order is complete.</summary>
public sealed class StoreCustomerOrderFulfillWaitOnlyNode : StoreStepNode
{
    protected override async Task RunAsync()
    {
        if (Singleton.Get<StoreMinigame>() is not { } store)
            return;
        store.ShowGuideArrow = true;
        store.IsTutorial = true;
        await store.WaitForFulfillOrderCompletionAsync();
        FinishAndContinue();
    }
}
