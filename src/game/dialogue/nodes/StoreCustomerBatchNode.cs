using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;
using static Vornix.Game.Minigames.Store.StoreMinigame;

namespace Vornix.Game.Dialogue;

/// <summary>
/// Rounds of customers until the shelf has been sold often enough to reach the day's target. Each round's orders take
/// the whole shelf once; customers come one after another, the next at a random gap or as soon as the one before has
/// gone. An aborted or restarted shift ends the rounds, and whoever ended it takes the story on.
/// </summary>
[WaitsForPlayer(true)]
public sealed class StoreCustomerBatchNode : BaseDTNode, IDialogueNodeContinuable
{
    public const string BatchEnterTalk = "...";
    const float MillisecondsPerSecond = 1000;

    public static bool Verbose => false;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        // The loop keeps the position, but its next button never moves the story on past the rounds.
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(actor: null, statement: null, callback: null, canContinueWithNextButton: () => false));
        RunAsync(StoreMinigame.Instance).LogFaults(agent);
        return Status.Running;
    }

    async Task RunAsync(StoreMinigame? store)
    {
        try
        {
            await RoundsAsync(store);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        FinishAndContinue();
    }

    /// <summary>
    /// The rounds the shelf needs to reach the target. A customer who leaves unserved leaves the target unmet once the
    /// rounds are over, so the shelf is refilled and the rounds are counted again until it is met or no customer can
    /// come: the shift is won only by its sales.
    /// </summary>
    static async Task RoundsAsync(StoreMinigame? store)
    {
        if (store is null)
            return;
        var token = store.OrderAbortCtsToken;
        var first = true;
        while (first || !store.IsTargetSalesReached)
        {
            // Further rounds are drawn from a full shelf, so the shelf is filled again first: what is left of it would
            // not hold their orders.
            if (!first || store.IsRefillPopupNeeded)
                await store.OpenRefillPopupAsync(token);
            var rounds = store.CalculateTotalCustomerRound(out _);
            if (!first && rounds <= 0)
                return;
            first = false;
            var customers = 0;
            for (var round = 0; round < rounds; round++)
                customers += await RoundAsync(store, token);
            token.ThrowIfCancellationRequested();
            if (customers == 0)
                return;
        }
    }

    /// <summary>One round: a customer for each order, each after the one before has gone or after a random gap.</summary>
    static async Task<int> RoundAsync(StoreMinigame store, CancellationToken token)
    {
        Task<CustomerState>? last = null;
        var orders = store.CreateFeasibleCustomerOrderAllSingleRound();
        foreach (var order in orders)
        {
            token.ThrowIfCancellationRequested();
            last = StartCustomerAsync(store, order, token);
            var gap = (int)(GameRandom.Range(store.BatchCustomerIntervalMin, store.BatchCustomerIntervalMax) * MillisecondsPerSecond);
            await Task.WhenAny(last, StoreClock.Delay(gap, token), WhenCancelledAsync(token));
        }
        token.ThrowIfCancellationRequested();
        if (last is { IsCompleted: false })
            await last;
        return orders.Count;
    }

    static async Task<CustomerState> StartCustomerAsync(StoreMinigame store, CustomerOrder order, CancellationToken token)
    {
        var outcome = await store.StartNewCustomer(token, "", order.orders, BatchEnterTalk, OrderType.SingleFromQueueForce);
        if (StoreMinigame.Instance is { IsRefillPopupNeeded: true, IsTutorial: false } refill)
            await refill.OpenRefillPopupAsync(token);
        return outcome;
    }

    /// <summary>Completes when the token is cancelled; it holds no thread while it waits.</summary>
    static Task WhenCancelledAsync(CancellationToken token)
    {
        var source = new TaskCompletionSource();
        token.Register(() => source.TrySetResult());
        return source.Task;
    }

    public void OnStatementFinish(Component? agent, int index) { }
}
