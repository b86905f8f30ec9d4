/*
 * Turns shelf stock into customer orders and puts the chosen one in front of the customer.
 * CreateCustomerOrder does the random drawing for most of the other creators, which differ mainly
 * in the unit list they pass in, while the Dequeue methods build orders straight from the slots'
 * remaining counts. StartOrderRequest picks a source by OrderType, falls back to a fresh random
 * order when that source gives nothing, stores the result in currentOrder and writes the balloon
 * text. The level must be set first, because the drawing reads its limits through Level, which
 * throws without one.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>How the controller makes orders from the shelf and picks the order of the customer at the counter.</summary>
public sealed partial class StoreMinigame
{
    /// <summary>
    /// SingleFromQueue may become a whale order or be redrawn from stock, whereas
    /// SingleFromQueueForce takes the queued order exactly as it is.
    /// </summary>
    public enum OrderType { SingleFromQueue = 0, Everything = 1, SingleAll = 2, SingleFromQueueForce = 3 }

    /// <summary>
    /// Without a level these three answer false, so an item then counts as a plain one.
    /// </summary>
    public bool IsOnePlusOne(MinigameItemDef? item) => storeDef?.IsOnePlusOne(item) == true;
    public bool IsTwoPlusOne(MinigameItemDef? item) => storeDef?.IsTwoPlusOne(item) == true;
    public bool IsOnlyOne(MinigameItemDef? item) => storeDef?.IsOnlyOne(item) == true;

    public int GetEffectivePriceCount(MinigameItemDef? itemDef, int count) => GetEffectivePriceCount(storeDef, itemDef, count);

    /// <summary>Paid units among units handed over: half of a 1+1 item, two of every three of a 2+1 item.</summary>
    public static int GetEffectivePriceCount(MinigameStoreDef? level, MinigameItemDef? itemDef, int count)
    {
        // Integer division drops an unpaired unit: 5 units of a 1+1 item give 2 paid.
        if (level?.IsOnePlusOne(itemDef) == true)
            return count / 2;
        // The division has to come first so that only whole groups of three count: 7 units give 7
        // / 3 * 2 = 4, and 5 units give 2, where 5 * 2 / 3 would give 3.
        if (level?.IsTwoPlusOne(itemDef) == true)
            return count / 3 * 2;
        return count;
    }

    /// <summary>
    /// An order of one to <c>orderItemTypeCount</c> kinds from the given units (one entry per unit); the offers bound
    /// each line's count, and the bound of one kind carries to the next. maxCount 0 sets no cap.
    /// </summary>
    public CustomerOrder? CreateCustomerOrder(int maxCount, List<MinigameItemDefInSlot> availableIdList)
    {
        var level = Level;
        // Grouping by reference keeps two entries of the same item apart when they are different
        // objects, and the size of a group is its unit count.
        var slots = availableIdList.GroupBy(u => u, ReferenceEqualityComparer.Instance)
            .Select(g => ((MinigameItemDefInSlot)g.Key!, Units: g.Count())).ToList();
        // Shuffling before Take is what makes the choice of kinds random.
        ObjectUtils.Shuffle(slots);
        if (slots.Count == 0)
            return null;
        var kinds = GameRandom.Range(1, Math.Min(slots.Count, level.orderItemTypeCount) + 1);
        var lines = new List<CustomerOrderEntry>();
        foreach (var (unit, slotUnits) in slots.Take(kinds))
        {
            var units = slotUnits;
            var item = unit.ItemDef;
            // From the second kind on, maxCount holds the bound of the previous kind, so it caps
            // this one even when the caller passed 0.
            if (maxCount != 0 && units > maxCount)
                units = maxCount;
            // With maxCountLimit 3, a plain slot of 5 units sets the bound to 3; a 1+1 item drawn
            // next sets it to 1, and a plain item after that is then capped at 1.
            maxCount = level.IsOnlyOne(item) ? 1 : level.IsTwoPlusOne(item) ? 2 : level.IsOnePlusOne(item) ? 1 : Math.Min(units, level.maxCountLimit);
            var lower = level.IsTwoPlusOne(item) ? 2 : 1;
            // A 2+1 item has bound 2 and lower 2, so it requests 2 without a draw; a plain item
            // with bound 4 draws from 1 to 4.
            var requested = maxCount <= lower ? lower : GameRandom.Range(lower, maxCount + 1);
            lines.Add(new CustomerOrderEntry { itemDef = item, requestedCount = requested });
        }
        // Two slots can hold the same item, so their requests are summed into one line: 2 and 1
        // become 3. The offer flags are set afterwards because merging creates new entries.
        var merged = lines.GroupBy(l => l.itemDef)
            .Select(g => new CustomerOrderEntry { itemDef = g.Key, requestedCount = g.Sum(l => l.requestedCount) }).ToList();
        foreach (var line in merged)
            SetOfferFlags(line);
        return new CustomerOrder(merged);
    }

    void SetOfferFlags(CustomerOrderEntry line)
    {
        line.isOnePlusOne = IsOnePlusOne(line.itemDef);
        line.isTwoPlusOne = IsTwoPlusOne(line.itemDef);
    }

    /// <summary>
    /// Ignores what has been sold, so the order may ask for goods that have run out; null only when
    /// the gathered list is empty.
    /// </summary>
    public CustomerOrder? CreateSingleFullyRandomCustomerOrder(int maxCount) =>
        CreateCustomerOrder(maxCount, storeBackgroundImage.GatherFullItemIdList());

    /// <summary>
    /// Draws only from the units gathered as available, and gives null when there are none, which
    /// lets StartOrderRequest fall back.
    /// </summary>
    public CustomerOrder? CreateFeasibleCustomerOrder(int maxCount) =>
        CreateCustomerOrder(maxCount, storeBackgroundImage.GatherAvailableItemIdList());

    /// <summary>A last resort: one unit each of up to <c>orderItemTypeCount</c> random slots, sold out or not.</summary>
    public CustomerOrder? CreateCustomerOrderEvenIfEmptySlot()
    {
        if (storeBackgroundImage.SlotList is not { Length: > 0 } slots)
            return null;
        var count = Math.Min(slots.Length, Level.orderItemTypeCount);
        // Each draw is independent, so one slot can come up twice and then fills two separate
        // lines of one unit.
        var lines = Enumerable.Range(0, count)
            .Select(_ => new CustomerOrderEntry { itemDef = slots.RandomElement().ItemDef, requestedCount = 1 }).ToList();
        return new CustomerOrder(lines);
    }

    /// <summary>One round of customers whose orders together take every unit of the full shelf once.</summary>
    public List<CustomerOrder> CreateFeasibleCustomerOrderAllSingleRound()
    {
        // The loop below removes units from this list, so it must be one that may be emptied
        // without touching the shelf.
        var units = storeBackgroundImage.GatherFullItemIdList();
        var orders = new List<CustomerOrder>();
        while (units.Count > 0)
        {
            var order = CreateCustomerOrder(0, units);
            if (order is null)
                break;
            orders.Add(order);
            // EffectiveRequestCount is used rather than requestedCount, so that units handed over
            // under an offer leave the list too.
            foreach (var line in order.orders)
                for (var i = 0; i < line.EffectiveRequestCount; i++)
                {
                    // Matched by item, not by slot, because a merged line may draw on several
                    // slots.
                    var index = units.FindIndex(u => u.ItemDef == line.itemDef);
                    if (index < 0)
                    {
                        Log.Error("Logic error. Should not be null.", this);
                        break;
                    }
                    units.RemoveAt(index);
                }
        }
        if (units.Count > 0)
            Log.Error("Logic error. Should be empty.", this);
        return orders;
    }

    /// <summary>Every unit left, slot by slot.</summary>
    public CustomerOrder DequeueFullOrder()
    {
        // Queued orders are thrown away, so the queue has to be filled again before the next order
        // is taken from it.
        customerOrderList.Clear();
        var lines = (storeBackgroundImage.SlotList ?? [])
            .Where(s => s.Object.ActiveInHierarchy && s.RemainedCount > 0)
            .Select(s => new CustomerOrderEntry { itemDef = s.ItemDef, requestedCount = s.RemainedCount }).ToList();
        return new CustomerOrder(lines);
    }

    /// <summary>Everything left in one random slot.</summary>
    public CustomerOrder DequeueSingleAllOrder()
    {
        customerOrderList.Clear();
        var stocked = (storeBackgroundImage.SlotList ?? []).Where(s => s.Object.ActiveInHierarchy && s.RemainedCount > 0).ToList();
        // An empty order, not null; StartOrderRequest treats both alike and draws a replacement.
        if (stocked.Count == 0)
            return new CustomerOrder();
        var slot = stocked.RandomElement();
        return new CustomerOrder([new CustomerOrderEntry { itemDef = slot.ItemDef, requestedCount = slot.RemainedCount }]);
    }

    public void StartOrderRequest(string appendedRequest, OrderType orderType)
    {
        CustomerOrder? order;
        var whale = false;
        switch (orderType)
        {
            case OrderType.SingleFromQueue:
                // A ratio of 0.2 makes about one customer in five a whale, who buys out one slot;
                // 0 makes none.
                if (GameRandom.Range(0f, 1f) < Level.whaleRatio)
                {
                    order = DequeueSingleAllOrder();
                    whale = true;
                }
                else
                {
                    // The queue must not be empty, since Queue.Dequeue throws then. The entry is
                    // taken even when isFeasibleOnly replaces it, so the queue still shrinks by
                    // one for this customer.
                    order = customerOrderList.Dequeue();
                    if (Level.isFeasibleOnly)
                        order = CreateFeasibleCustomerOrder(0) ?? CreateSingleFullyRandomCustomerOrder(0);
                }
                break;
            case OrderType.Everything:
                order = DequeueFullOrder();
                break;
            case OrderType.SingleAll:
                order = DequeueSingleAllOrder();
                whale = true;
                break;
            case OrderType.SingleFromQueueForce:
                order = customerOrderList.Dequeue();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(orderType));
        }
        // A sold-out shelf or an empty queued order ends up here. The replacement is an ordinary
        // order, so whale is reset to keep the normal order text.
        if (order is null || order.orders.Count == 0)
        {
            order = CreateSingleFullyRandomCustomerOrder(Level.maxCountLimit)
                ?? throw new InvalidOperationException("The shelf has no goods to order from.");
            whale = false;
        }
        StartOrderRequest(appendedRequest, order, whale);
    }

    /// <summary>
    /// The last step of each request: currentOrder is what the till checks against from here on. A
    /// whale's text leaves out appendedRequest, and with no customer at the counter the order is
    /// set but not shown.
    /// </summary>
    public void StartOrderRequest(string appendedRequest, CustomerOrder customerOrder, bool whale)
    {
        currentOrder = customerOrder;
        var text = whale ? customerOrder.GetOrderTextWhale()
            : string.IsNullOrEmpty(appendedRequest) ? customerOrder.GetOrderText() : customerOrder.GetOrderText() + "\n" + appendedRequest;
        if (LastCustomerGroupPivot?.CustomerGroup is { } customer)
            customer.BalloonText = text;
    }

    /// <summary>
    /// The layer is raised and the balloon opened before the order text is written into it.
    /// </summary>
    public void StartOrderRequestNoWait(string appendedRequest, OrderType orderType)
    {
        SendMessageUpwards(MoveToTopMessage);
        ShowCustomerTalkBalloon();
        StartOrderRequest(appendedRequest, orderType);
    }

    /// <summary>Shows the given lines as the order; they are copied, so a node played twice starts from nothing handed over.</summary>
    public void StartOrderRequestNoWait(string appendedRequest, List<CustomerOrderEntry> customerOrderEntryList)
    {
        SendMessageUpwards(MoveToTopMessage);
        ShowCustomerTalkBalloon();
        StartOrderRequest(appendedRequest, new CustomerOrder([.. customerOrderEntryList.Select(l => l.Copy())]), false);
    }
}
