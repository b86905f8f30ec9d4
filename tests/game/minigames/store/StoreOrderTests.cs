/*
 * Checks the sums behind an order: what is paid, what is handed over, how an order is worded and
 * how many shelves a target takes. Most tests open a shipped level through StoreRig and call the
 * controller or the order classes directly, without serving a customer. An offer enters in two
 * ways: the level says which goods are 1+1 or 2+1, and each order line carries its own flags,
 * which must agree with the level. Paid units and handed-over units are therefore different
 * counts, and a test has to compare the right one.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>The offers' arithmetic, how orders are made from the shelf and read out, and the rounds a full shelf takes.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoreOrderTests
{
    // The mega-sale level: coffee and juice are 1+1, beer is 2+1, lunch boxes sell one at a time.
    const string Coffee = "goods/coffee", Juice = "goods/juice", Beer = "goods/beer", Lunchbox = "goods/lunchbox", Chips = "goods/chips";

    /// <summary>
    /// Only whole offers count, rounded down. Five coffees at 1+1 hold two full pairs and pay 2;
    /// five beers at 2+1 hold one full set and pay 2, while six hold two and pay 4. Chips have no
    /// offer and pay for all three.
    /// </summary>
    [Theory]
    [InlineData(Coffee, 5, 2)]
    [InlineData(Beer, 5, 2)]
    [InlineData(Beer, 6, 4)]
    [InlineData(Chips, 3, 3)]
    public void Paid_units_follow_the_level_offers(string item, int units, int paid)
    {
        using var rig = new StoreRig();
        rig.Open("day7-mega");
        Assert.Equal(paid, rig.Controller.GetEffectivePriceCount(rig.Item(item), units));
    }

    /// <summary>
    /// Here the count is rounded up to a whole offer: at 1+1 a request for 3 becomes 4, and at 2+1
    /// a request for 4 becomes 6. Without an offer it stays as requested.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, 2)]
    [InlineData(true, false, 3, 4)]
    [InlineData(false, true, 2, 3)]
    [InlineData(false, true, 4, 6)]
    [InlineData(false, false, 3, 3)]
    public void A_line_is_handed_over_in_whole_offers(bool onePlusOne, bool twoPlusOne, int requested, int handedOver) =>
        Assert.Equal(handedOver, new CustomerOrderEntry { requestedCount = requested, isOnePlusOne = onePlusOne, isTwoPlusOne = twoPlusOne }.EffectiveRequestCount);

    [Fact]
    public void An_order_pays_its_paid_units_and_the_bill_charges_them_as_they_arrive()
    {
        using var rig = new StoreRig();
        rig.Open("day7-mega");
        var order = new CustomerOrder(rig.Lines((Coffee, 1), (Beer, 2)));
        // Lines sets no offer flags, so they are copied from the level before the total is read.
        foreach (var line in order.orders)
            (line.isOnePlusOne, line.isTwoPlusOne) = (rig.Controller.IsOnePlusOne(line.itemDef), rig.Controller.IsTwoPlusOne(line.itemDef));
        // One coffee at 1800 and two beers at 3000 make 7800; the free coffee and the free beer
        // add nothing.
        Assert.Equal(1800 + 2 * 3000, order.TotalPrice);

        var coffee = rig.Item(Coffee);
        // The running bill charges units outside a full offer as well: coffee counts 1, 1, 2, 2 as
        // units arrive, so each second one is free.
        var charged = Enumerable.Range(1, 4).Select(n => CustomerStoreItemTextQueue.GetEffectiveCount(coffee, n) * coffee.price);
        Assert.Equal([1800, 1800, 3600, 3600], charged);
        var beer = rig.Item(Beer);
        // The third beer is the free one, so the count stands still there and rises again with the
        // fourth.
        Assert.Equal([1, 2, 2, 3], Enumerable.Range(1, 4).Select(n => CustomerStoreItemTextQueue.GetEffectiveCount(beer, n)));
    }

    [Theory]
    [InlineData((int)PalvaneLanguageCode.Ko, "맥주 1개랑 우유 2개랑 생수 1개 주세요.", "우유 싹 다 주세요.")]
    [InlineData((int)PalvaneLanguageCode.En, "Can I get 1 beer, 2 milk and 1 water bottle, please?", "I'll take all the milk you have!")]
    [InlineData((int)PalvaneLanguageCode.Es, "Póngame 1 de cerveza, 2 de leche y 1 de agua, por favor.", "¡Me llevo todo lo que quede de leche!")]
    public void Orders_read_naturally_with_restricted_goods_first(int language, string order, string whale)
    {
        using var rig = new StoreRig(language);
        rig.Open("day5-friday");
        // Beer is given last and read first, while milk and water keep their order.
        Assert.Equal(order, CustomerOrder.GetOrderText(rig.Lines(("goods/milk", 2), ("goods/water", 1), (Beer, 1))));
        // The wording for taking everything leaves the count of 4 out.
        Assert.Equal(whale, CustomerOrder.GetOrderTextWhale(rig.Lines(("goods/milk", 4))));
    }

    /// <summary>
    /// A line break becomes a space, but a hyphen before the break goes together with it, so a
    /// split word is joined again.
    /// </summary>
    [Theory]
    [InlineData("Lunch\nbox", "Lunch box")]
    [InlineData("Ice-\ncream", "Icecream")]
    [InlineData("Milk", "Milk")]
    public void Names_on_two_lines_read_on_one(string name, string line) =>
        Assert.Equal(line, MinigameItemDef.GetLineBreakRemovedItemName(name));

    [Fact]
    public void Orders_made_from_the_shelf_keep_to_the_offers_and_a_kind_after_an_offer_is_capped_by_it()
    {
        using var rig = new StoreRig();
        var level = rig.Open("day7-mega");
        // The rig seeds GameRandom with a fixed number, so these 300 orders are the same on each
        // run.
        for (var i = 0; i < 300; i++)
        {
            var order = rig.Controller.CreateFeasibleCustomerOrder(0)!;
            Assert.InRange(order.orders.Count, 1, level.orderItemTypeCount);
            int? cap = null;
            foreach (var line in order.orders)
            {
                var item = line.itemDef;
                // The count follows the offer: 2 for 2+1, 1 for 1+1 or goods sold singly, and null
                // for a plain kind. A beer line of 2 followed by chips therefore allows only 1 or
                // 2 chips, even if the level's own limit is higher.
                var expected = level.IsTwoPlusOne(item) ? 2 : level.IsOnePlusOne(item) || level.IsOnlyOne(item) ? 1 : (int?)null;
                if (expected is { } fixedCount)
                    Assert.Equal(fixedCount, line.requestedCount);
                else
                    Assert.InRange(line.requestedCount, 1, Math.Min(level.maxCountLimit, cap ?? int.MaxValue));
                Assert.Equal(level.IsOnePlusOne(item), line.isOnePlusOne);
                Assert.Equal(level.IsTwoPlusOne(item), line.isTwoPlusOne);
                // The cap of an offer carries to the next kind; a plain kind's own cap depends on the stock, unknown here.
                cap = expected;
            }
        }
    }

    [Fact]
    public void A_story_that_opens_a_level_loads_its_customers_pictures()
    {
        var a = new MinigameCustomerDef { customerSpriteRef = new AssetReference("art/customers/mom/neutral") };
        var b = new MinigameCustomerDef { customerSpriteRef = new AssetReference("art/customers/grandpa/neutral") };
        var level = new MinigameStoreDef
        {
            customerPool = [a],
            normalCustomerPoolDef = new MinigameCustomerPoolDef { pool = [b, a] },
            uniqueCustomerPoolDef = new MinigameCustomerPoolDef { pool = [b] },
        };

        var needed = DialogueTree.GetExternalAssetDependencyList([level]);

        // The pools are read in the order customerPool, normal, unique, and a picture used in two
        // pools is listed twice.
        Assert.Equal([a.customerSpriteRef, b.customerSpriteRef, a.customerSpriteRef, b.customerSpriteRef], needed);
        // A level with no pools set gives an empty list rather than failing.
        Assert.Empty(DialogueTree.GetExternalAssetDependencyList([new MinigameStoreDef()]));
    }

    [Fact]
    public void One_batch_round_sells_the_full_shelf_exactly_once()
    {
        using var rig = new StoreRig();
        rig.Open("day7-mega");
        // Adds up the slots' full capacity for each kind, since one kind may fill several slots.
        var capacity = rig.Store.Shelf.SlotList!.GroupBy(s => s.ItemDef!).ToDictionary(g => g.Key, g => g.Sum(s => s.TotalCount));

        var round = rig.Controller.CreateFeasibleCustomerOrderAllSingleRound();

        // Counts handed-over units, because free units leave the shelf too; counting requested
        // units would fall short of the capacity.
        var sold = round.SelectMany(o => o.orders).GroupBy(l => l.itemDef!).ToDictionary(g => g.Key, g => g.Sum(l => l.EffectiveRequestCount));
        Assert.Equal(capacity.OrderBy(c => c.Key.Address), sold.OrderBy(s => s.Key.Address));
    }

    [Theory]
    [InlineData(0, 2, 131600)]
    [InlineData(34200, 1, 65800)]
    [InlineData(40000, 1, 65800)]
    [InlineData(100000, 0, 0)]
    public void The_rounds_still_needed_are_whole_shelves_up_to_the_target(int earned, int rounds, int value)
    {
        using var rig = new StoreRig();
        // A full mega-sale shelf brings 65,800 won at its offers.
        rig.Open("day7-mega").targetSales = 100000;
        rig.Manager.DailyEarned = earned;
        // The missing sum is divided by the shelf's value and rounded up. From 0 earned, 100000
        // needs two shelves worth 131600; from 34200 exactly 65800 is missing, so one is enough;
        // at the target none is needed.
        Assert.Equal(rounds, rig.Controller.CalculateTotalCustomerRound(out var sum));
        Assert.Equal(value, sum);
    }

    [Fact]
    public void A_shelf_worth_nothing_or_with_odd_offers_is_a_logged_data_error_not_a_division_by_zero()
    {
        using var rig = new StoreRig();
        rig.ExpectedErrors.AddRange([StoreMinigame.ShelfWorthNothingError, StoreMinigame.OnePlusOneDataError]);
        var free = new MinigameItemDef { Address = "goods/free", itemName = "우유", price = 0 };
        var odd = new MinigameItemDef { Address = "goods/odd", itemName = "주스", price = 1000 };
        var items = new Dictionary<string, MinigameItemDef> { [free.Address] = free, [odd.Address] = odd };
        MinigameStoreDef Level(params StoreLevelAsset.Slot[] slots) => new()
        {
            itemGroupPrefab = () => StoreShelfTemplate.Build([[.. slots]], items),
            onePlusOneList = [odd],
            customerPool = [StoreCatalog.FindCustomer("customers/grandpa") ?? new MinigameCustomerDef()],
        };
        // Builds and links the shelf without calling InitFill, so the rounds below are worked out
        // with no filling step.
        void Use(MinigameStoreDef level)
        {
            rig.Controller.SetStoreDefinition(level, null);
            rig.Controller.InstantiateStoreItemSlotGroupAndResetAllButtons();
        }

        Use(Level(new StoreLevelAsset.Slot { Item = free.Address, Units = 4 }));
        Assert.Equal(0, rig.Controller.CalculateTotalCustomerRound(out var nothing));
        Assert.Equal(0, nothing);
        Assert.Contains(rig.Errors, e => e == StoreMinigame.ShelfWorthNothingError);

        // Three units at 1+1 hold one full pair, so a shelf brings 1000 won and the odd unit is
        // reported. Twenty such rounds make the 20000 expected below.
        Use(Level(new StoreLevelAsset.Slot { Item = odd.Address, Units = 3 }));
        Assert.Equal(20, rig.Controller.CalculateTotalCustomerRound(out var sum));
        Assert.Equal(20000, sum);
        Assert.Contains(rig.Errors, e => e == StoreMinigame.OnePlusOneDataError);
    }

    [Fact]
    public void The_till_links_its_buttons_to_the_shelf_in_order_and_marks_the_offers()
    {
        using var rig = new StoreRig();
        rig.Open("day7-mega");
        var labels = rig.Store.Buttons.storeItemInterfaceButtons.Select(b => b.text!.Text).ToArray();
        Assert.Equal(["맥주\n<color=red>(2+1)</color>", "소주", "커피\n<color=red>(1+1)</color>", "주스\n<color=red>(1+1)</color>", "과자", "도시락", "삼각김밥", "컵라면"], labels);

        // The same buttons are linked again to another level, so the last two must lose the labels
        // they had before.
        rig.Open("day1-tutorial");
        Assert.Equal(["", ""], rig.Store.Buttons.storeItemInterfaceButtons[6..].Select(b => b.text!.Text));
        // A button without goods still takes the tap and answers with a message.
        rig.Tap(rig.Store.Buttons.storeItemInterfaceButtons[7].Object);
        Assert.Equal("빈 버튼입니다.", rig.ToastText);
    }
}
