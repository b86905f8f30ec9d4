/*
 * Runs one store shift from opening to abort and keeps the state that its till, customers and
 * dialogue share. A shift needs SetStoreDefinition before anything reads Level, and Restart before
 * OrderAbortCtsToken is read; SetStoreStateOpen and Show then bring it into play. PassToCustomer
 * counts goods into currentOrder, and CheckCurrentOrderFulfilledAndProceed or CheckAge completes
 * orderCompletionSource to end the wait for that customer. The last entry of
 * customerGroupPivotList is the customer that speech, penalties and age checks act on. AbortStore
 * cancels the running waits and marks the shift Aborted, and the next Restart supplies a fresh
 * abort token.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// The store minigame's controller: it holds one shift's state, opens, hides, restarts and aborts the shift, judges
/// what the player hands over at the till, and runs the customers, the gauge and the sales. The store's story nodes
/// drive it step by step; the shelf, the till and the customers on screen report to it.
/// </summary>
public sealed partial class StoreMinigame : Component, IStoreMinigameStatus
{
    /// <summary>
    /// Hidden is the starting value and the only state in which Update leaves the sales figure
    /// still.
    /// </summary>
    public enum StoreState { Hidden = 0, Open = 1, Aborted = 2 }

    public const string WrongItemTutorialKey = "\\$미니게임 잘못 선택했을 때 안내 메시지$";
    public const string ConfirmKey = "\\확인";
    public const string ThanksKey = "\\감사합니다!";
    public const string ServiceVerdictKey = "\\최고의 서비스!";
    public const string NoCustomerMoveKey = "\\손님이 오가는 동안에는 요청할 수 없습니다!";
    public const string NoOrderStateKey = "\\주문이 없는 상태입니다.";
    public const string IdRefusedKey = "\\신분증 제시를 거절했습니다!";
    public const string IdNotNeededKey = "\\신분증 확인이 필요 없는 주문입니다!";

    /// <summary>The message that brings a layer to the top of the draw order.</summary>
    public const string MoveToTopMessage = "MoveToTop";

    /// <summary>
    /// How often WriteSalesWhenDataIsReady looks again while game data is still missing.
    /// </summary>
    const int MissingDataPollMilliseconds = 100;

    public static StoreMinigame? Instance { get; set; }
    public static bool Verbose => false;

    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }
    public required Func<SceneObject> customerGroupPivotPrefab { get; init; }
    public required SceneObject customerGroupPivotParent { get; init; }
    public required SceneObject customerGroupPivotExitingParent { get; init; }
    /// <summary>
    /// Order matters: the newest customer is at the end, and LastCustomerGroupPivot reads that end.
    /// </summary>
    public List<CustomerGroupPivot> customerGroupPivotList { get; } = [];
    public SalesGroup? salesGroup { get; init; }
    public required StoreBackgroundImage storeBackgroundImage { get; init; }
    public float totalSalesSmoothTime { get; init; } = 0.1f;
    public StoreState storeState { get; private set; }
    public PosMachine? posMachine { get; init; }
    public CustomerStoreItemTextQueue? customerStoreItemTextQueueText { get; init; }
    public SceneObject? storeDialogNextButton { get; init; }
    public required MinigameGauge gauge { get; init; }
    public Image? gaugeFgImage { get; init; }
    public Image? gaugeBgImage { get; init; }
    public Image? gaugeDamageImage { get; init; }
    public CanvasGroupAlpha? gaugeCanvasGroupAlpha { get; init; }
    public StoreItemFinalConfirmButton? finalConfirmButton { get; init; }
    public SceneGroup? sceneGroup { get; init; }
    public AgeCheckButton? ageCheckButton { get; init; }

    /// <summary>Where a served customer's thanks appears.</summary>
    public ThanksTextGroup? thanksTextGroup { get; init; }
    public Queue<CustomerOrder> customerOrderList { get; } = new();
    public CustomerOrder? currentOrder { get; private set; }
    /// <summary>
    /// The figure on screen, which trails SaveLoadManager.DailyEarned; checks against the target
    /// use DailyEarned and not this value.
    /// </summary>
    public float totalSalesRender { get; private set; }
    /// <summary>
    /// SmoothDamp keeps its speed here between frames, so it has to be a field and not a local.
    /// </summary>
    float totalSalesVelocity;
    IStoryNextButton? dialogNextButton;
    public StoreItemInterfaceButtonGroup? storeItemInterfaceButtonGroup { get; private set; }

    /// <summary>The till's buttons when the scene hands them over; otherwise they are looked up at creation.</summary>
    public StoreItemInterfaceButtonGroup? StoreItemInterfaceButtonGroupInit { init => storeItemInterfaceButtonGroup = value; }
    MinigameStoreDef? storeDef;
    /// <summary>
    /// The pending wait for the current customer, completed with OrderFulfilled by the till or
    /// AgeCheckFiltered by a refused ID.
    /// </summary>
    TaskCompletionSource<CustomerState>? orderCompletionSource;
    CancellationTokenSource? customerWaitCts;
    CancellationTokenSource? orderAbortCts;
    /// <summary>
    /// Completed by ContinueDialog; one wait at a time is held here.
    /// </summary>
    TaskCompletionSource<bool>? continueSource;
    /// <summary>
    /// The dialogue that ends with the shift; when null, StopMinigameDialog uses
    /// DialogueTreeController.instance instead.
    /// </summary>
    DialogueTreeController? treeController;

    public bool ShowGuideArrow { get; set; }
    public bool IsTutorial { get; set; }
    public bool IsTutorialWarned { get; set; }
    public MinigameCustomerDef? LastCustomerDef { get; private set; }
    /// <summary>
    /// Set once an ID has passed; until then an age-restricted order gets no guide arrows from
    /// PassToCustomer.
    /// </summary>
    public bool IsCurrentCustomerAgeChecked { get; private set; }
    /// <summary>
    /// Keyed by the identity of the pool array, so two pools with equal contents keep separate draw
    /// cursors.
    /// </summary>
    readonly Dictionary<MinigameCustomerDef[], CustomerPoolEnumerator> customerPoolEnumeratorDict = new(ReferenceEqualityComparer.Instance);

    /// <summary>The story's next button as the store sees it; the story screen fills it when it comes up.</summary>
    public static Func<IStoryNextButton?> FindDialogNextButton { get; set; } = () => null;

    /// <summary>
    /// Publishes this controller and its inventory check to the rest of the game, then clears the
    /// scene's own customers, because customerGroupPivotList starts empty and must match what is on
    /// screen.
    /// </summary>
    protected override void Awake()
    {
        Instance = this;
        StoreMinigameStatus.Instance = this;
        SaveNeighbours.IsInventoryEmpty = () => IsInventoryEmpty;
        foreach (var child in customerGroupPivotParent.Children)
            child.DestroyImmediate();
        // Asked once, so FindDialogNextButton must already be filled for the story's button to be
        // hidden; the default gives null and nothing happens.
        dialogNextButton = FindDialogNextButton();
        dialogNextButton?.Hide();
        // Buttons handed over by StoreItemInterfaceButtonGroupInit win; the lookup runs only when
        // there are none.
        storeItemInterfaceButtonGroup ??= Singleton.Get<StoreItemInterfaceButtonGroup>();
        storeDialogNextButton?.SetActive(false);
    }

    /// <summary>
    /// Not awaited: the wait for data runs in the background, and LogFaults receives the task so
    /// that an exception is not lost.
    /// </summary>
    protected override void Start() => WriteSalesWhenDataIsReady().LogFaults(this);

    async Task WriteSalesWhenDataIsReady()
    {
        while (Data.ShouldWaitForMissingData)
            await TaskScaled.Delay(TimeSpan.FromMilliseconds(MissingDataPollMilliseconds));
        // The component may have been destroyed during the wait, so it is checked again before the
        // widget is touched.
        if (IsAlive)
            UpdateSalesText();
    }

    protected override void OnDestroy()
    {
        // Compared first, because a newer controller may already have taken the slot in its Awake
        // and must not be cleared by the older one.
        if (Instance == this)
            Instance = null;
        if (StoreMinigameStatus.Instance == this)
            StoreMinigameStatus.Instance = null;
        SaveNeighbours.IsInventoryEmpty = null;
    }

    protected override void Update()
    {
        // An aborted shift still updates, so the figure can finish gliding to the final sum.
        if (storeState != StoreState.Hidden)
            UpdateSalesFigure(Time.Delta);
    }

    // ---- The shift ----

    public void SetStoreDefinition(MinigameStoreDef definition, DialogueTreeController? controller)
    {
        // Starting a level withdraws the mark that StopMinigameDialog leaves after a failure
        // inside a sub-tree.
        if (SaveLoadManager.Instance?.SaveData is { } data)
            data.lastStoreFailureConfirmed = false;
        storeDef = definition;
        treeController = controller;
        if (finalConfirmButton is not null)
            finalConfirmButton.AutoConfirm = definition.autoConfirm;
        if (gaugeFgImage is not null)
            gaugeFgImage.Color = definition.gaugeFgColor;
        if (gaugeBgImage is not null)
            gaugeBgImage.Color = definition.gaugeBgColor;
        if (gaugeDamageImage is not null)
            gaugeDamageImage.Color = definition.gaugeDamageColor;
        // Copies the target to the blackboard, where the dialogue's own nodes can read it.
        if (controller?.Blackboard is { } blackboard)
            SaveLoadManager.SetDailyTargetSalesToBlackboard(blackboard, definition.targetSales);
        // The gauge's full length is the level's totalTime, so a new level needs this before its
        // gauge runs.
        gauge.TotalValue = definition.totalTime;
        sceneGroup?.ShortMessage?.Hide();
    }

    public void Show()
    {
        canvasGroupAlpha.SetAlphaImmediately(1);
        ShowCustomerAndGauge();
    }

    public void ShowCustomerAndGauge()
    {
        LastCustomerGroupPivot?.CustomerGroup.Show();
        gaugeCanvasGroupAlpha?.SetAlphaImmediately(1);
    }

    /// <summary>
    /// Changes only the alpha; storeState and the waits go on, so Show can bring the same shift
    /// back.
    /// </summary>
    public void Hide() => canvasGroupAlpha.SetAlphaImmediately(0);

    /// <summary>
    /// The counterpart of ShowCustomerAndGauge, except that the guide arrows stay hidden until the
    /// next arrow update.
    /// </summary>
    public void HideCustomerAndGaugeAndHideAllGuideArrows()
    {
        LastCustomerGroupPivot?.CustomerGroup.Hide();
        gaugeCanvasGroupAlpha?.SetAlphaImmediately(0);
        storeItemInterfaceButtonGroup?.HideAllGuideArrows();
    }

    public void ShowCustomerTalkBalloon()
    {
        if (LastCustomerGroupPivot?.CustomerGroup is { } customer)
        {
            customer.TriggerTalk();
            customer.ShowBalloon();
        }
    }

    public void HideCustomerTalkBalloon() => LastCustomerGroupPivot?.CustomerGroup.HideBalloon();

    /// <summary>Drops every trace of an earlier shift: customers, orders, tokens and the day's sales.</summary>
    public void Restart()
    {
        foreach (var child in customerGroupPivotParent.Children)
            child.DestroyImmediate();
        // Cleared together with the objects above, or LastCustomerGroupPivot would return a
        // destroyed customer.
        customerGroupPivotList.Clear();
        customerStoreItemTextQueueText?.Clear();
        customerOrderList.Clear();
        // With no source, CheckCurrentOrderFulfilledAndProceed counts the wait as over and returns
        // true.
        orderCompletionSource = null;
        customerWaitCts?.Cancel();
        customerWaitCts = null;
        // The old source is cancelled before it is replaced: holders of the earlier token stop,
        // and new customers get a token that is not cancelled, since a cancelled source cannot be
        // reused.
        orderAbortCts?.Cancel();
        orderAbortCts = new CancellationTokenSource();
        continueSource = null;
        if (SceneManager.FindWithTag(MinigameGauge.MenuSceneGroupTag)?.GetComponent<ISceneGroup>() is { } menuGroup)
            menuGroup.CanvasAlpha = 1;
        // The shown and the earned sum are zeroed together; otherwise the widget would glide down
        // from the previous shift's figure.
        totalSalesRender = 0;
        if (SaveLoadManager.Instance is { } manager)
            manager.DailyEarned = 0;
        storeItemInterfaceButtonGroup?.HideAllGuideArrows();
        SendMessageUpwards(MoveToTopMessage);
    }

    public void SetStoreStateOpen() => storeState = StoreState.Open;

    /// <summary>
    /// Sets the state alone; AbortStore is the one that also cancels the waits and hides the
    /// customer.
    /// </summary>
    public void SetStoreStateAborted() => storeState = StoreState.Aborted;

    /// <summary>
    /// Cancel runs registered callbacks at once, so they still see the earlier storeState, which
    /// changes last. The cancelled order source stays in place, so OrderAbortCtsToken keeps giving
    /// a cancelled token until Restart.
    /// </summary>
    public void AbortStore()
    {
        orderAbortCts?.Cancel();
        customerWaitCts?.Cancel();
        HideCustomerTalkBalloon();
        HideCustomerAndGaugeAndHideAllGuideArrows();
        storeState = StoreState.Aborted;
    }

    /// <summary>
    /// Hides the customer and gauge without cancelling anything or changing storeState.
    /// </summary>
    public void CloseStore() => HideCustomerAndGaugeAndHideAllGuideArrows();

    // ---- Queries ----

    public bool IsStoreOpen => storeState == StoreState.Open && canvasGroupAlpha.TargetAlpha > 0;

    /// <summary>Whether the menu or a popup stands in front of the shift; the customers wait while it does.</summary>
    public bool IsHeldByMenuOrPopup =>
        MenuState.Instance is { IsOpen: true } || ConfirmPopup is { IsOpened: true } ||
        SceneManager.FindWithTag(MinigameGauge.MenuSceneGroupTag)?.GetComponent<ISceneGroup>()?.ConfirmPopup is { IsOpened: true };

    public CustomerGroupPivot? LastCustomerGroupPivot => customerGroupPivotList.Count > 0 ? customerGroupPivotList[^1] : null;

    public IDialogueActor? CurrentCustomerDialogueActor => LastCustomerGroupPivot?.CustomerGroup;

    public bool IsLastCustomerFemale => LastCustomerDef?.isFemale == true;

    public MinigameStoreDef? StoreDef => storeDef;
    /// <summary>
    /// This and the two intervals go through Level and throw without a level, while AutoConfirm and
    /// IsFeasibleOnly answer false.
    /// </summary>
    public int Chapter => Level.chapter;
    public float BatchCustomerIntervalMin => Level.batchCustomerIntervalMin;
    public float BatchCustomerIntervalMax => Level.batchCustomerIntervalMax;
    public bool AutoConfirm => storeDef?.autoConfirm == true;
    public bool IsFeasibleOnly => storeDef?.isFeasibleOnly == true;
    public bool IsCurrentOrderValid => currentOrder is not null;

    /// <summary>The token that the shift's abort and restart cancel; it needs the first <see cref="Restart"/>.</summary>
    public CancellationToken OrderAbortCtsToken =>
        (orderAbortCts ?? throw new InvalidOperationException("The store has not been restarted yet.")).Token;

    /// <summary>
    /// The count test is needed because All is true for an empty list, which would make an order
    /// without lines count as fulfilled.
    /// </summary>
    public bool CurrentOrderFulfilled =>
        currentOrder is { orders.Count: > 0 } order && order.orders.All(l => l.fulfilledCount == l.EffectiveRequestCount);

    /// <summary>
    /// One restricted item is enough to require the check for the whole order.
    /// </summary>
    public bool IsCurrentOrderAgeCheckRequired => currentOrder?.orders.Any(l => l.itemDef?.ageCheckRequired == true) == true;

    /// <summary>
    /// The scene group above this component comes first and the assigned sceneGroup second; with
    /// neither the result is null, and callers skip their popup.
    /// </summary>
    public ConfirmPopup? ConfirmPopup => (GetComponentInParent<ISceneGroup>() ?? sceneGroup)?.ConfirmPopup;

    public ShortMessage? ShortMessage => (GetComponentInParent<ISceneGroup>() ?? sceneGroup)?.ShortMessage;

    /// <summary>The order completion of the customer at the counter, for the till's tests.</summary>
    public bool IsOrderWaitPending => orderCompletionSource is { Task.IsCompleted: false };

    /// <summary>
    /// For code that cannot work without a level: it fails here with a clear message instead of a
    /// null reference later.
    /// </summary>
    MinigameStoreDef Level => storeDef ?? throw new InvalidOperationException("No store level is set.");

    // ---- Player actions ----

    /// <summary>The first line of the current order that still lacks units of the item.</summary>
    public bool CheckValidPass(MinigameItemDef? itemDef, out CustomerOrderEntry? line)
    {
        line = null;
        if (itemDef is null)
            return false;
        // A line with 3 effective units and 2 handed over accepts one more and is passed over at
        // 3. Lines of the same item fill in list order.
        line = currentOrder?.orders.FirstOrDefault(l => l.itemDef == itemDef && l.EffectiveRequestCount - l.fulfilledCount > 0);
        return line is not null;
    }

    /// <summary>
    /// Counts one unit or applies the penalty, and returns which it was. It does not end the order;
    /// CheckCurrentOrderFulfilledAndProceed does that.
    /// </summary>
    public bool PassToCustomer(MinigameItemDef? itemDef)
    {
        var valid = CheckValidPass(itemDef, out var line);
        if (valid)
        {
            // Raised only after CheckValidPass found room, so this path cannot push a line past
            // its effective count.
            line!.fulfilledCount++;
            customerStoreItemTextQueueText?.Add(itemDef!);
        }
        else
            ApplyPenaltyAndShakeBackground();
        // Arrows are updated after the count, so they point at what is still missing. They wait
        // for the age check on a restricted order, and a tutorial gets no update here.
        if (ShowGuideArrow && (!IsCurrentOrderAgeCheckRequired || IsCurrentCustomerAgeChecked) && !IsTutorial)
            storeItemInterfaceButtonGroup?.UpdateGuideArrowStates(this, CurrentOrderFulfilled);
        return valid;
    }

    public bool CheckCurrentOrderFulfilledAndProceed()
    {
        // A wait that is absent or already completed also lets the caller proceed, even with an
        // unfulfilled order.
        var waitEnded = orderCompletionSource is null || orderCompletionSource.Task.IsCompleted;
        if (!CurrentOrderFulfilled && !waitEnded)
            return false;
        // TrySetResult does nothing on a completed task, so an AgeCheckFiltered result given
        // earlier is kept.
        orderCompletionSource?.TrySetResult(CustomerState.OrderFulfilled);
        return true;
    }

    public void ApplyPenaltyAndShakeBackground()
    {
        // The hint appears for one mistake only, since the flag is set before the popup opens, and
        // not for orders that need an age check.
        if (IsTutorial && !IsTutorialWarned && !IsCurrentOrderAgeCheckRequired)
        {
            IsTutorialWarned = true;
            ShowConfirmPopupSequence(new Queue<string>([LocalizedTextUtil.Localized(WrongItemTutorialKey)]));
        }
        // Once the target is reached a mistake no longer costs gauge, but the shake and the angry
        // face remain.
        if (!IsTargetSalesReached)
            gauge.ApplyPenalty();
        storeBackgroundImage.Shake();
        LastCustomerGroupPivot?.CustomerGroup.customerImage.ShowAngry();
    }

    public void CheckAge()
    {
        ageCheckButton?.HideGuideArrow();
        var customer = LastCustomerGroupPivot;
        // Tested before the order, so asking while a customer is coming or going is penalised
        // whatever currentOrder holds.
        if (customer is { InTransition: true })
        {
            Toast(NoCustomerMoveKey, ShortMessage.MessageType.Error);
            ApplyPenaltyAndShakeBackground();
        }
        else if (currentOrder is null)
            Toast(NoOrderStateKey, ShortMessage.MessageType.Normal);
        else if (IsCurrentOrderAgeCheckRequired)
        {
            if (customer is null)
                return;
            // A young customer refuses: the wait ends with AgeCheckFiltered and the player pays no
            // penalty. Others bring out their card, and the pass is recorded through
            // SetAgeCheckResult.
            if (LastCustomerDef?.isYoung == true)
            {
                Toast(IdRefusedKey, ShortMessage.MessageType.Normal);
                orderCompletionSource?.TrySetResult(CustomerState.AgeCheckFiltered);
            }
            else
                customer.CustomerGroup.TriggerEnterIdentificationCard();
        }
        else
        {
            Toast(IdNotNeededKey, ShortMessage.MessageType.Error);
            ApplyPenaltyAndShakeBackground();
        }
    }

    public void SetAgeCheckResult(bool result)
    {
        // A failed check changes nothing, so the player can try again.
        if (!result)
            return;
        IsCurrentCustomerAgeChecked = true;
        // The arrows held back by PassToCustomer can appear now, which is why the flag is set
        // first.
        if (ShowGuideArrow)
            storeItemInterfaceButtonGroup?.UpdateGuideArrowStates(this, CurrentOrderFulfilled);
    }

    /// <summary>Shows the messages one after another; the confirm after the last closes the popup.</summary>
    public void ShowConfirmPopupSequence(Queue<string>? messages)
    {
        if (ConfirmPopup is not { } popup)
            return;
        // Each confirm calls this method again with the same queue, so two messages open the popup
        // twice and the third call finds the queue empty and closes it. A null queue closes it
        // too.
        if (messages is not { Count: > 0 })
        {
            popup.ClosePopup();
            return;
        }
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(ConfirmKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(messages.Dequeue())
            .SetConfirmText(LocalizedTextUtil.Localized(ConfirmKey))
            .SetConfirmAction(() => ShowConfirmPopupSequence(messages))
            .OpenPopup();
    }

    // ---- Customer lines ----

    public Task<bool> WaitForContinueAsync()
    {
        // Each call replaces the source, and ContinueDialog completes only the newest, so a second
        // wait should start after the first has ended.
        continueSource = new TaskCompletionSource<bool>();
        LastCustomerGroupPivot?.CustomerGroup.ShowNextButton();
        storeDialogNextButton?.SetActive(true);
        return continueSource.Task;
    }

    public void ContinueDialog()
    {
        // The buttons are hidden before the result is set, because the waiting code may resume
        // inside TrySetResult and show them again for the next line; hiding afterwards would undo
        // that.
        LastCustomerGroupPivot?.CustomerGroup.HideNextButton();
        storeDialogNextButton?.SetActive(false);
        continueSource?.TrySetResult(true);
    }

    public Task<bool> SetCustomerStatementAndWaitAsync(string text)
    {
        SendMessageUpwards(MoveToTopMessage);
        ShowCustomerTalkBalloon();
        // With no customer the text is dropped, but the wait still starts and needs
        // ContinueDialog.
        if (LastCustomerGroupPivot?.CustomerGroup is { } customer)
            customer.BalloonText = text;
        return WaitForContinueAsync();
    }

    // ---- Snapshot ----

    /// <summary>The key of the level in play, so that a restored story can rebuild its shelf.</summary>
    public static Func<MinigameStoreDef, string?> KeyOf { get; set; } =
        // The cache answers with an empty key for a level it did not load; the level's own address names it then.
        level => AsyncResources.Instance?.GetKey(level) is { Length: > 0 } key ? key : level.Address.Length > 0 ? level.Address : null;

    /// <summary>Loads a level by its key; the graph's asset loader takes this over when it comes.</summary>
    public static Func<string, Task<MinigameStoreDef?>> LoadLevelAsync { get; set; } =
        async key => await Assets.LoadAsync<MinigameStoreDef>(key).Task;

    /// <summary>
    /// Stores only the level's key, not the sales or the order; null when no level is set.
    /// </summary>
    public void StoreContext(StoreSnapshot snapshot) =>
        snapshot.storeMinigameDefKey = storeDef is null ? null : KeyOf(storeDef);

    public async Task RestoreContextAsync(StoreSnapshot snapshot)
    {
        if (string.IsNullOrEmpty(snapshot.storeMinigameDefKey))
            return;
        var level = await LoadLevelAsync(snapshot.storeMinigameDefKey);
        // Loading takes time, so the component may be gone by now; an unknown level leaves the
        // scene as it was.
        if (level is null || !IsAlive)
            return;
        HideCustomerAndGaugeAndHideAllGuideArrows();
        // Rebuilds the shelf only. storeDef is not set here, so Level still depends on
        // SetStoreDefinition.
        storeBackgroundImage.InstantiateStoreItemSlotGroup(level);
    }

    void Toast(string key, ShortMessage.MessageType kind) => ShortMessage?.Show(LocalizedTextUtil.Localized(key), kind);

    /// <summary>A draw cursor over one customer pool: the pool's indices in one shuffled order, and where the next draw is.</summary>
    public sealed class CustomerPoolEnumerator
    {
        /// <summary>
        /// Positions in the array that keys customerPoolEnumeratorDict, so the list is meaningful
        /// only together with that array.
        /// </summary>
        public List<int> ShuffledIndexList { get; set; } = [];
        public int Cursor { get; set; }
    }
}
