using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;
using static Vornix.Game.Minigames.Store.StoreMinigame;

namespace Vornix.Game.Dialogue;

/// <summary>
/// One customer with an order: either the lines the designer gave, or a drawn order. Output 1, when there is one, is
/// taken after a served order; everything else goes on along output 0.
/// </summary>
public sealed class StoreCustomerNode : StoreStepNode
{
    public const string GivenOrderEnterTalk = "...";

    const int NextPort = 0, FulfilledPort = 1;

    public static bool Verbose => false;

    public List<CustomerOrderEntry> customerOrderEntryList = [];

    /// <summary>A Korean line the customer adds to the order; other languages have none.</summary>
    public string appendedRequest = "";

    public bool showGuideArrow;
    public bool orderAll;
    public int maxCount;

    /// <summary>The story goes on as soon as the customer is on the way.</summary>
    public bool noWait;

    public override int MaxOutConnections => 2;

    protected override async Task RunAsync()
    {
        if (Singleton.Get<StoreMinigame>() is not { } store)
            return;
        store.ShowGuideArrow = showGuideArrow;
        if (Data.CurrentLanguageCode != (int)PalvaneLanguageCode.Ko)
            appendedRequest = "";
        var customer = customerOrderEntryList.Count > 0
            ? store.StartNewCustomer(CancellationToken.None, appendedRequest, customerOrderEntryList, GivenOrderEnterTalk, OrderType.SingleFromQueue)
            : store.StartNewCustomer(appendedRequest, orderAll ? OrderType.Everything : OrderType.SingleFromQueue, maxCount, "");
        var outcome = CustomerState.NotDetermined;
        if (noWait)
            // The visit is watched from the main loop, so that its end or its fault is seen without holding the story.
            MainThread.Post(() => customer.LogFaultsUnlessCancelled(store));
        else
            outcome = await customer;
        if (StoreMinigame.Instance is { IsRefillPopupNeeded: true, IsTutorial: false } refill)
            await refill.OpenRefillPopupAsync(CancellationToken.None);
        FinishAndContinue(outcome == CustomerState.OrderFulfilled && OutConnections.Count > 1 ? FulfilledPort : NextPort);
    }
}
