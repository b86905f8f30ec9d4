using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Minigames.Store;

/// <summary>The day's sales, the timeout that ends a failed shift, the refill offer, and the rounds a full shelf takes.</summary>
public sealed partial class StoreMinigame
{
    public const string SalesKey = "\\매출\\n-------------\\n{0}원";
    public const string FailTitleKey = "\\목표 달성 실패";
    public const string FailMessageKey = "\\오늘 목표 매출을 채우지 못한 채 알바가 끝났습니다...";
    public const string FailConfirmKey = "\\운명을 맞이하기";
    public const string RefillTitleKey = "\\재고 부족!";
    public const string RefillMessageKey = "\\재고가 부족합니다.\\n공짜로 채울 수 있습니다.";
    public const string RefillConfirmKey = "\\채우기";
    public const string OnePlusOneDataError = "Data error!!! 1+1 item count should be multiple of two. It is not.";
    public const string TwoPlusOneDataError = "Data error!!! 2+1 item count should be multiple of three. It is not.";
    public const string ShelfWorthNothingError = "Data error!!! The shelf is worth nothing; no round can reach the target.";

    /// <summary>
    /// How the shift's dialogue ends: the depth of the running node below the root tree (1 in the root tree itself)
    /// and the stop of the tree that holds it, the innermost running sub-tree, so that a shift played as a sub-tree
    /// ends that sub-tree and its caller goes on along its failure output.
    /// </summary>
    public static Func<DialogueTreeController?, (int Depth, Action<bool> Stop)?> FindRunningStoreNode { get; set; } = InnermostTree;

    static (int Depth, Action<bool> Stop)? InnermostTree(DialogueTreeController? controller)
    {
        if (controller?.graph is not { } root)
            return null;
        var trees = root.GetDialogStack();
        var innermost = trees[^1];
        return (trees.Count, success => innermost.Stop(success));
    }

    // ---- Sales ----

    public void UpdateSalesText()
    {
        if (salesGroup is not null)
            salesGroup.SalesText = LocalizedTextUtil.Localized(SalesKey, totalSalesRender.ToString("n0", CultureInfo.CurrentCulture));
    }

    /// <summary>The text the sales widget shows, for the layer that lays it out in two parts.</summary>
    public string SalesFigureText => totalSalesRender.ToString("n0", CultureInfo.CurrentCulture);

    void UpdateSalesFigure(float step)
    {
        var target = SaveLoadManager.Instance is { } manager ? manager.DailyEarned : totalSalesRender;
        var figure = totalSalesRender;
        totalSalesRender = Mathf.SmoothDamp(figure, target, ref totalSalesVelocity, totalSalesSmoothTime, float.PositiveInfinity, step);
        UpdateSalesText();
    }

    public bool IsTargetSalesReached => storeDef is not null && SaveLoadManager.Instance is { } manager && manager.DailyEarned >= storeDef.targetSales;

    // ---- Timeout and end ----

    public void StartTimeoutProcess()
    {
        AbortStore();
        DestroyAllCustomers();
        Sound.Instance?.PlayStoreTimeout();
        if (ConfirmPopup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(FailTitleKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(FailMessageKey))
            .SetConfirmText(LocalizedTextUtil.Localized(FailConfirmKey))
            .SetConfirmAction(() =>
            {
                popup.ClosePopup();
                StopMinigameDialog(false);
            })
            .OpenPopup();
    }

    /// <summary>Stops the dialogue that runs the shift; a failure inside a sub-tree is marked so that resuming starts over.</summary>
    public void StopMinigameDialog(bool success)
    {
        var running = FindRunningStoreNode(treeController ?? DialogueTreeController.instance);
        if (success)
        {
            ClearStoreStacktrace();
            ClearAllItemsAndSetToTargetSales();
        }
        else if (SaveLoadManager.Instance?.SaveData is { } data)
            data.lastStoreFailureConfirmed = running is { Depth: > 1 };
        running?.Stop(success);
    }

    public static void ClearStoreStacktrace()
    {
        if (SaveLoadManager.Instance?.SaveData is { } data)
            data.lastStoreStartStacktrace = null;
    }

    // Nothing calls these three; they are kept for the scene's bindings.
    public void StopImmediately(bool success) { }
    public void StopWithSuccessImmediately() { }
    public void StopWithFailureImmediately() { }

    // ---- Refill ----

    public bool IsRefillPopupNeeded => storeDef is not null && (SaveLoadManager.Instance?.DailyEarned ?? 0) < storeDef.targetSales && IsInventoryEmpty;

    public bool IsInventoryEmpty =>
        storeBackgroundImage.SlotList is { } slots && slots.All(s => s.StoreItemList.All(i => i is not { Enabled: true }));

    public bool AllowFreeRefill => true;

    /// <summary>Offers a free refill of the shelf; the button shows the sold-out slots as its price, but costs nothing.</summary>
    public Task<bool> OpenRefillPopupAsync(CancellationToken token)
    {
        var source = new TaskCompletionSource<bool>(token);
        var cost = CalculateSoldOutSlotCount();
        if (ConfirmPopup is not { } popup)
        {
            InitFill();
            source.TrySetResult(true);
            return source.Task;
        }
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(RefillTitleKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(RefillMessageKey))
            .SetConfirmText(LocalizedTextUtil.Localized(RefillConfirmKey), cost, costPaid: true)
            .SetConfirmAction(() =>
            {
                const int price = 0;
                var manager = Singleton.Get<SaveLoadManager>() ?? SaveLoadManager.Instance;
                if (manager is null || manager.IsGemSufficient(price))
                {
                    manager?.SubtractGem(price);
                    InitFill();
                    popup.ClosePopup();
                    source.TrySetResult(true);
                }
                else
                    ConfirmPopupNode.ShowGemLackMessage(ShortMessage);
            })
            .SetCloseAction(null)
            .OpenPopup();
        return source.Task;
    }

    public void InitFill() => storeBackgroundImage.InitFill();

    public bool IsRefillSlotToFullCoroRunning => storeBackgroundImage.IsRefillSlotToFullCoroRunning;

    public int CalculateSoldOutSlotCount() => storeBackgroundImage.CalculateSoldOutSlotCount();

    public void InstantiateStoreItemSlotGroupAndResetAllButtons()
    {
        storeBackgroundImage.InstantiateStoreItemSlotGroup(storeDef);
        storeItemInterfaceButtonGroup?.ResetAllButtonStates(storeBackgroundImage.SlotList);
    }

    public void InstantiateStoreItemSlotGroup(MinigameStoreDef level) => storeBackgroundImage.InstantiateStoreItemSlotGroup(level);

    // ---- Rounds and skip ----

    /// <summary>
    /// How many full shelves are still needed to reach the target, and what they bring. A shelf worth nothing is a
    /// data error: it is logged and gives no rounds, rather than an endless or undefined count.
    /// </summary>
    public int CalculateTotalCustomerRound(out int totalPriceSum)
    {
        var level = Level;
        var capacity = (storeBackgroundImage.SlotList ?? [])
            .Where(s => s.ItemDef is not null)
            .GroupBy(s => s.ItemDef!)
            .Select(g => (Item: g.Key, Units: g.Sum(s => s.TotalCount)))
            .ToList();
        if (capacity.Any(c => level.IsOnePlusOne(c.Item) && c.Units % 2 != 0))
            Log.Error(OnePlusOneDataError, this);
        if (capacity.Any(c => level.IsTwoPlusOne(c.Item) && c.Units % 3 != 0))
            Log.Error(TwoPlusOneDataError, this);
        var shelfValue = capacity.Sum(c => GetEffectivePriceCount(c.Item, c.Units) * c.Item.price);
        if (shelfValue <= 0)
        {
            Log.Error(ShelfWorthNothingError, this);
            totalPriceSum = 0;
            return 0;
        }
        var remaining = level.targetSales - (SaveLoadManager.Instance?.DailyEarned ?? 0);
        var rounds = remaining / shelfValue + (remaining % shelfValue > 0 ? 1 : 0);
        totalPriceSum = shelfValue * rounds;
        return rounds;
    }

    public void ClearAllItems()
    {
        foreach (var slot in storeBackgroundImage.SlotList ?? [])
            slot.SellAllItemsWithoutEffects();
    }

    public void ClearAllItemsAndSetToTargetSales()
    {
        ClearAllItems();
        CalculateTotalCustomerRound(out var totalPriceSum);
        if (SaveLoadManager.Instance is { } manager)
            manager.DailyEarned = totalPriceSum;
    }
}
