using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// One customer's way through the store: who comes, walking in and queueing, placing the order, the outcome, paying
/// and leaving. Every wait is on the store's own clock, which stands still while the shift is not on screen.
/// </summary>
public sealed partial class StoreMinigame
{
    public enum CustomerState
    {
        NotDetermined = 0, EnterFinished = 1, OrderFulfilled = 2, AgeCheckFiltered = 3, NoFeasibleOrder = 4,
        Timeout = 5, StoreAborted = 6, OrderAborted = 7, UnhandledError = 8,
    }

    const int QueuePollMilliseconds = 100;
    const float LeaveDelaySeconds = 1, TutorialPollSeconds = 0.25f;

    /// <summary>
    /// The token of the shift in play. Steps without a token of their own still stop at the first turn after their
    /// shift was aborted or restarted, so that no step of an old shift reaches into the next one.
    /// </summary>
    CancellationToken ShiftToken => orderAbortCts?.Token ?? CancellationToken.None;

    static Task Scaled(float seconds, CancellationToken token) => StoreClock.Delay(TimeSpan.FromSeconds(seconds), token);

    /// <summary>
    /// A scaled delay of a step whose own token may never be cancelled: when the step's shift was aborted or
    /// restarted meanwhile, the step ends there as cancelled, rather than going on in the shift that follows.
    /// </summary>
    static async Task Scaled(float seconds, CancellationToken token, CancellationToken shift)
    {
        await Scaled(seconds, token);
        if (!token.IsCancellationRequested)
            shift.ThrowIfCancellationRequested();
    }

    /// <summary>Completes when the token is cancelled (at once when it is already); never for a token that cannot be.</summary>
    static Task WhenCancelled(CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.CompletedTask;
        var source = new TaskCompletionSource();
        token.Register(() => source.TrySetResult());
        return source.Task;
    }

    public MinigameCustomerDef[]? GetCustomerPool()
    {
        var level = Level;
        var (n, s, u) = (level.normalCustomerPoolWeight, level.specialCustomerPoolWeight, level.uniqueCustomerPoolWeight);
        var sum = n + s + u;
        if (sum <= 0)
            return level.customerPool;
        var r = GameRandom.Range(0f, 1f);
        if (level.normalCustomerPoolDef is { } normal && r < n / sum)
            return normal.pool;
        if (level.specialCustomerPoolDef is { } special && r < (n + s) / sum)
            return special.pool;
        if (level.uniqueCustomerPoolDef is { } unique && r < (n + s + u) / sum)
            return unique.pool;
        return level.customerPool;
    }

    /// <summary>The next customer of a pool, in one shuffled order that repeats for the rest of the scene.</summary>
    public MinigameCustomerDef? GetNextCustomer()
    {
        if (GetCustomerPool() is not { Length: > 0 } pool)
            return null;
        if (!customerPoolEnumeratorDict.TryGetValue(pool, out var cursor))
        {
            var indices = Enumerable.Range(0, pool.Length).ToList();
            ObjectUtils.Shuffle(indices);
            cursor = new CustomerPoolEnumerator { ShuffledIndexList = indices };
            customerPoolEnumeratorDict[pool] = cursor;
        }
        var customer = pool[cursor.ShuffledIndexList[cursor.Cursor]];
        cursor.Cursor = (cursor.Cursor + 1) % cursor.ShuffledIndexList.Count;
        return customer;
    }

    public CustomerGroupPivot InstantiateCustomerGroupPivot()
    {
        var made = customerGroupPivotPrefab();
        made.SetParent(customerGroupPivotParent, 0);
        var pivot = made.GetComponent<CustomerGroupPivot>() ?? throw new InvalidOperationException("The customer template has no queue place.");
        customerGroupPivotList.Insert(0, pivot);
        pivot.CustomerGroup.SetNewCustomer(LastCustomerDef);
        pivot.CustomerGroup.SetAnimSpeed(Level.customerEnterAnimSpeed, Level.customerExitAnimSpeed);
        return pivot;
    }

    /// <summary>The door bell, the walk in, and the wait behind earlier customers until this one is at the counter.</summary>
    public async Task EnterCustomer(CancellationToken token, string enterTalk)
    {
        var shift = ShiftToken;
        Sound.Instance?.PlayStoreCustomerDingaling();
        LastCustomerDef = GetNextCustomer();
        var pivot = InstantiateCustomerGroupPivot();
        await Task.WhenAny(pivot.CustomerGroup.StartShow(Level.customerEnterAnimSpeed), WhenCancelled(token));
        token.ThrowIfCancellationRequested();
        shift.ThrowIfCancellationRequested();
        if (!IsStoreOpen)
            return;
        while (customerGroupPivotList.Contains(pivot) && customerGroupPivotList[^1] != pivot)
        {
            await StoreClock.Delay(QueuePollMilliseconds, token);
            token.ThrowIfCancellationRequested();
            shift.ThrowIfCancellationRequested();
        }
        if (IsStoreOpen)
            pivot.InTransition = false;
    }

    public async Task<CustomerState> StartNewCustomerEnterOnly(CancellationToken token, CustomerOrder order, string enterTalk)
    {
        SendMessageUpwards(MoveToTopMessage);
        ShowCustomerTalkBalloon();
        var shift = ShiftToken;
        await EnterCustomer(token, enterTalk);
        shift.ThrowIfCancellationRequested();
        if (storeState == StoreState.Aborted)
            return CustomerState.StoreAborted;
        customerOrderList.Clear();
        foreach (var line in order.orders)
            SetOfferFlags(line);
        customerOrderList.Enqueue(order);
        await Scaled(Level.enterTalkDelayScale, token, shift);
        return CustomerState.EnterFinished;
    }

    public Task<CustomerState> StartNewCustomerEnterOnly(bool feasibleOnly, int maxCount, string enterTalk)
    {
        var order = feasibleOnly ? CreateFeasibleCustomerOrder(maxCount) : CreateSingleFullyRandomCustomerOrder(maxCount);
        if (order is null && feasibleOnly)
            order = CreateSingleFullyRandomCustomerOrder(maxCount);
        if (order is not null)
            return StartNewCustomerEnterOnly(CancellationToken.None, order, enterTalk);
        if (feasibleOnly)
            return Task.FromResult(CustomerState.NoFeasibleOrder);
        return StartNewCustomerEnterOnly(CancellationToken.None, CreateCustomerOrderEvenIfEmptySlot() ?? new CustomerOrder(), enterTalk);
    }

    public async Task<CustomerState> StartNewCustomer(string appendedRequest, OrderType orderType, int maxCount, string enterTalk)
    {
        LastCustomerGroupPivot?.CustomerGroup.HideNextButton();
        var r = await StartNewCustomerEnterOnly(IsFeasibleOnly, maxCount, enterTalk);
        if (r is CustomerState.NoFeasibleOrder or CustomerState.StoreAborted or CustomerState.OrderAborted)
            return r;
        return await StartOrderRequestAndWaitAsync(CancellationToken.None, appendedRequest, orderType);
    }

    /// <summary>A customer with the given lines; the lines are copied, so a node played twice starts from nothing handed over.</summary>
    public async Task<CustomerState> StartNewCustomer(CancellationToken token, string appendedRequest, List<CustomerOrderEntry> customerOrderEntryList,
        string enterTalk, OrderType orderType)
    {
        var order = new CustomerOrder([.. customerOrderEntryList.Select(l => l.Copy())]);
        var r = await StartNewCustomerEnterOnly(token, order, enterTalk);
        if (r is CustomerState.NoFeasibleOrder or CustomerState.StoreAborted or CustomerState.OrderAborted)
            return r;
        return await StartOrderRequestAndWaitAsync(token, appendedRequest, orderType);
    }

    public Task<CustomerState> StartOrderRequestAndWaitAsync(CancellationToken token, string appendedRequest, OrderType orderType)
    {
        StartOrderRequestNoWait(appendedRequest, orderType);
        return WaitForOrderCompletion(token);
    }

    void ShowOrderHelp()
    {
        if (ShowGuideArrow && (!IsCurrentOrderAgeCheckRequired || IsCurrentCustomerAgeChecked))
            storeItemInterfaceButtonGroup?.UpdateGuideArrowStates(this, CurrentOrderFulfilled);
        if (IsCurrentOrderAgeCheckRequired)
            ageCheckButton?.Show();
    }

    /// <summary>Awaits the outcome of the order on show, then plays the customer's thanks, payment and leaving.</summary>
    public async Task<CustomerState> WaitForOrderCompletion(CancellationToken token)
    {
        SendMessageUpwards(MoveToTopMessage);
        ShowCustomerTalkBalloon();
        var shift = ShiftToken;
        var completion = orderCompletionSource = new TaskCompletionSource<CustomerState>();
        customerWaitCts = new CancellationTokenSource();
        ShowOrderHelp();
        await Task.WhenAny(completion.Task, WhenCancelled(token));
        if (!token.IsCancellationRequested)
            shift.ThrowIfCancellationRequested();
        storeItemInterfaceButtonGroup?.StopAllGlowEffects();
        IsCurrentCustomerAgeChecked = false;
        ageCheckButton?.Hide();
        var leaving = LastCustomerGroupPivot;
        bool served;
        if (token.IsCancellationRequested && !completion.Task.IsCompleted)
        {
            currentOrder = null;
            await Scaled(LeaveDelaySeconds, token, shift);
            _ = StartHideCustomer(leaving, Level.customerExitAnimSpeed);
            served = false;
        }
        else
        {
            switch (await completion.Task)
            {
                case CustomerState.OrderFulfilled:
                    customerWaitCts.Cancel();
                    var fulfilled = currentOrder;
                    currentOrder = null;
                    if (orderCompletionSource?.Task is not { IsCompleted: true } latest || await latest != CustomerState.OrderFulfilled)
                    {
                        Log.Error("처리하지 않은 케이스", this);
                        return CustomerState.UnhandledError;
                    }
                    posMachine?.TriggerPrint();
                    leaving?.CustomerGroup.TriggerExitIdentificationCard();
                    storeItemInterfaceButtonGroup?.HideAllGuideArrows();
                    customerStoreItemTextQueueText?.Clear();
                    Sound.Instance?.PlayStoreCustomerThanks();
                    thanksTextGroup?.PushNew(LocalizedTextUtil.Localized(ThanksKey));
                    await Scaled(Level.byeTalkDelayScale, token, shift);
                    leaving?.CustomerGroup.ShowSatisfied();
                    Sound.Instance?.PlayStoreCustomerSatisfied();
                    if (SaveLoadManager.Instance is { } manager && fulfilled is not null)
                        manager.DailyEarned += fulfilled.TotalPrice;
                    await Scaled(Level.satisfiedDelayScale, token, shift);
                    _ = StartHideCustomer(leaving, Level.customerExitAnimSpeed);
                    served = true;
                    break;
                case CustomerState.AgeCheckFiltered:
                    currentOrder = null;
                    await Scaled(LeaveDelaySeconds, token);
                    // A refused customer is not waited for; it is removed once it has walked out.
                    var exit = StartHideCustomer(leaving, Level.customerExitAnimSpeed);
                    RemoveWhenGone(leaving, exit).LogFaults(this);
                    if (!token.IsCancellationRequested)
                        shift.ThrowIfCancellationRequested();
                    return CustomerState.AgeCheckFiltered;
                default:
                    return CustomerState.UnhandledError;
            }
        }
        await Scaled(Level.customerInterval, token);
        DestroyCustomer(leaving);
        if (!token.IsCancellationRequested)
            shift.ThrowIfCancellationRequested();
        return served ? CustomerState.OrderFulfilled : CustomerState.Timeout;
    }

    async Task RemoveWhenGone(CustomerGroupPivot? pivot, Task exit)
    {
        await exit;
        DestroyCustomer(pivot);
    }

    /// <summary>
    /// The tutorial's wait until the order on show is complete. When its shift is aborted or restarted it ends as
    /// cancelled, so the node that waits never goes on into another shift.
    /// </summary>
    public async Task WaitForFulfillOrderCompletionAsync()
    {
        SendMessageUpwards(MoveToTopMessage);
        ShowCustomerTalkBalloon();
        ShowOrderHelp();
        var token = OrderAbortCtsToken;
        while (true)
        {
            token.ThrowIfCancellationRequested();
            if (CurrentOrderFulfilled)
            {
                storeItemInterfaceButtonGroup?.HideAllGuideArrows();
                return;
            }
            await Scaled(TutorialPollSeconds, token);
        }
    }

    /// <summary>Takes the customer out of the queue and starts its walk out; the task ends when it is out of sight.</summary>
    public Task StartHideCustomer(CustomerGroupPivot? pivot, float animSpeed)
    {
        if (pivot is null || pivot.IsDestroyed)
            return Task.CompletedTask;
        customerGroupPivotList.Remove(pivot);
        var position = pivot.Transform.Position;
        pivot.Object.SetParent(customerGroupPivotExitingParent);
        pivot.Transform.Position = position;
        pivot.EnableOffset = false;
        return pivot.CustomerGroup.StartHide(animSpeed);
    }

    public void DestroyCustomer(CustomerGroupPivot? pivot)
    {
        if (pivot is null)
            return;
        if (!pivot.Object.IsDestroyed)
            pivot.Object.DestroyImmediate();
        customerGroupPivotList.Remove(pivot);
    }

    public void DestroyAllCustomers()
    {
        foreach (var pivot in customerGroupPivotList)
            if (!pivot.Object.IsDestroyed)
                pivot.Object.DestroyImmediate();
        customerGroupPivotList.Clear();
    }
}
