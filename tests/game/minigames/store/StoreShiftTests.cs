/*
 * Checks the store shift's rules by driving a StoreRig: taps go to the till, the shelf and the
 * popups, and simulated time moves only when the rig steps. Each test opens a level, brings in a
 * customer with a known order, acts, then reads the bill, the gauge, the day's earnings and the
 * customer's outcome. Serving, confirming and being paid are separate stages, so most tests step
 * the clock until the customer's task completes before they check the money. The level has to be
 * open before a customer is started.
 */
using Vornix.Engine;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Tests.Core;
using static Vornix.Game.Minigames.Store.StoreMinigame;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>Shifts played headless through the window: taps on the till and the shelf, the clock stepped by hand.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoreShiftTests
{
    /// <summary>
    /// The amounts asserted below rest on the catalog's unit prices: one milk is 1,500 and one beer
    /// is 3,000.
    /// </summary>
    const string Milk = "goods/milk", Juice = "goods/juice", Beer = "goods/beer";

    /// <summary>
    /// Leaves a single entry in the level's pool and zeroes the weights of the shared pools, so
    /// that whoever comes next is this customer. It changes the level object that Open returned, so
    /// call it after Open and before the customer is started.
    /// </summary>
    static void OnlyCustomer(MinigameStoreDef level, string customer)
    {
        level.customerPool = [StoreCatalog.FindCustomer(customer)!];
        level.normalCustomerPoolWeight = level.specialCustomerPoolWeight = level.uniqueCustomerPoolWeight = 0;
    }

    [Fact]
    public void An_order_served_right_from_the_till_and_the_shelf_is_billed_then_paid_after_the_thanks()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        var customer = rig.Customer((Milk, 2));
        Assert.Equal("우유 2개 주세요.", rig.Balloon);
        var slot = rig.Slots(Milk)[0];

        rig.Tap(rig.Button(Milk).Object);
        rig.Tap(slot.Object);

        // One milk came from the till button and one from the shelf slot, yet they share one bill
        // row: 2 x 1,500 = 3,000.
        Assert.Equal(("우유", "2개", "3,000"), (rig.Store.Bill.columnText1!.Text, rig.Store.Bill.columnText2!.Text, rig.Store.Bill.columnText3!.Text));
        // The slot is down by two although it was tapped once, because the till's button takes its
        // milk from the same slot.
        Assert.Equal(slot.TotalCount - 2, slot.RemainedCount);
        Assert.True(rig.Controller.CurrentOrderFulfilled);

        rig.Tap(rig.Store.Confirm.Object);
        // Confirming clears the bill at once, but the money waits for the customer's thanks: half
        // a second later the day's earnings are still zero.
        Assert.Equal("", rig.Store.Bill.columnText1!.Text);
        rig.Seconds(0.5f);
        Assert.Equal(0, rig.Manager.DailyEarned);
        Assert.True(rig.StepUntil(() => customer.IsCompleted));

        Assert.Equal(CustomerState.OrderFulfilled, StoreRig.Outcome(customer));
        Assert.Equal(3000, rig.Manager.DailyEarned);
        Assert.Empty(rig.Controller.customerGroupPivotList);
        // The sales display reaches the new amount some time after DailyEarned does, so it is
        // stepped to and not read at once.
        Assert.True(rig.StepUntil(() => rig.Store.Sales.SalesText.EndsWith("3,000원")), rig.Store.Sales.SalesText);
    }

    [Fact]
    public void Wrong_taps_cost_five_seconds_and_shake_the_shelf_but_hand_nothing_over()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        _ = rig.Customer((Milk, 1));
        var gauge = rig.Controller.gauge;
        var line = rig.Controller.currentOrder!.orders[0];
        var home = rig.Store.Shelf.Transform.LocalPosition;

        // Measures the gauge around one tap. The tap itself steps frames in which the gauge keeps
        // draining, hence the 0.2 allowed above the penalty.
        void CostsAPenalty(Action tap)
        {
            var before = gauge.currentValue;
            tap();
            Assert.InRange(before - gauge.currentValue, MinigameGauge.PenaltySeconds, MinigameGauge.PenaltySeconds + 0.2f);
            Assert.True(rig.Store.Shelf.shakeRemainTime > 0);
            // Waits out the shake, so that the next call sees one of its own and the shelf is at
            // rest for the final position check.
            rig.Seconds(rig.Store.Shelf.shakeDuration + 0.1f);
        }

        CostsAPenalty(() => rig.Tap(rig.Button(Juice).Object));
        // Confirming an order that is not yet fulfilled counts as a wrong tap too.
        CostsAPenalty(() => rig.Tap(rig.Store.Confirm.Object));
        Assert.Equal(0, line.fulfilledCount);
        rig.Tap(rig.Button(Milk).Object);
        // The order asks for one milk, so a second is refused with a penalty and the count stays
        // at 1.
        CostsAPenalty(() => rig.Tap(rig.Button(Milk).Object));
        Assert.Equal(1, line.fulfilledCount);
        Assert.Equal(home, rig.Store.Shelf.Transform.LocalPosition);
    }

    [Fact]
    public void In_the_tutorial_the_first_wrong_tap_explains_once_and_a_reached_target_costs_no_more_time()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        rig.Controller.IsTutorial = true;
        _ = rig.Customer((Milk, 1));
        var popup = rig.StoreGroup.ConfirmPopup!;

        rig.Tap(rig.Button(Juice).Object);
        Assert.True(popup.IsOpened);
        Assert.Contains("말풍선", popup.View.MessageText.Text);
        // Closed before the next wrong tap, which must then leave the popup shut.
        popup.ClosePopup();
        rig.Tap(rig.Button(Juice).Object);
        Assert.False(popup.IsOpened);

        // Puts the earnings at the target. The exact equality below shows that neither the penalty
        // nor the frames of the tap lower the gauge, while the shelf still shakes.
        rig.Manager.DailyEarned = 9000;
        var before = rig.Controller.gauge.currentValue;
        rig.Tap(rig.Button(Juice).Object);
        Assert.Equal(before, rig.Controller.gauge.currentValue);
        Assert.True(rig.Store.Shelf.shakeRemainTime > 0);
    }

    [Fact]
    public void An_adult_shows_the_id_card_and_only_then_may_be_sold_beer()
    {
        using var rig = new StoreRig();
        var level = rig.Open("day5-friday");
        OnlyCustomer(level, "customers/office-man");
        var customer = rig.Customer((Beer, 1));
        Assert.True(rig.Store.AgeCheck.IsShown);

        var before = rig.Controller.gauge.currentValue;
        rig.Tap(rig.Button(Beer).Object);
        Assert.Equal("신분증 확인이 먼저 필요합니다!", rig.ToastText);
        // Only a lower bound, since the time that passes during the tap is taken from the gauge as
        // well.
        Assert.True(before - rig.Controller.gauge.currentValue >= MinigameGauge.PenaltySeconds);

        rig.Tap(rig.Store.AgeCheck.Object);
        var card = rig.Controller.LastCustomerGroupPivot!.CustomerGroup;
        // The tap only begins the check. Beer may be sold once the flag turns true, which takes
        // further frames.
        Assert.False(rig.Controller.IsCurrentCustomerAgeChecked);
        Assert.True(rig.StepUntil(() => rig.Controller.IsCurrentCustomerAgeChecked));
        Assert.True(card.IsIdentificationCardShown);
        Assert.EndsWith("성인", card.customerImage.identificationCardText!.Text);

        rig.Tap(rig.Button(Beer).Object);
        rig.Tap(rig.Store.Confirm.Object);
        Assert.True(rig.StepUntil(() => customer.IsCompleted));
        Assert.Equal(CustomerState.OrderFulfilled, StoreRig.Outcome(customer));
        Assert.Equal(3000, rig.Manager.DailyEarned);
    }

    [Fact]
    public void A_minor_refuses_the_id_check_leaves_without_the_interval_and_is_removed_once_out()
    {
        using var rig = new StoreRig();
        var level = rig.Open("day5-friday");
        OnlyCustomer(level, "customers/gamer-boy");
        // The order mixes beer with milk to show that a refusal ends all of it: nothing is earned,
        // not even for the milk.
        var customer = rig.Customer((Beer, 1), (Milk, 1));
        Assert.Equal("맥주 1개랑 우유 1개 주세요.", rig.Balloon);
        var pivot = rig.Controller.LastCustomerGroupPivot!;

        rig.Tap(rig.Store.AgeCheck.Object);
        Assert.Equal("신분증 제시를 거절했습니다!", rig.ToastText);
        rig.Seconds(1.1f);

        Assert.True(customer.IsCompleted);
        Assert.Equal(CustomerState.AgeCheckFiltered, StoreRig.Outcome(customer));
        Assert.Equal(0, rig.Manager.DailyEarned);
        Assert.True(rig.StepUntil(() => pivot.Object.IsDestroyed, 120), "the refused customer stayed after walking out");
    }

    [Fact]
    public void An_id_check_that_the_order_does_not_need_costs_time()
    {
        using var rig = new StoreRig();
        rig.Open("day5-friday");
        _ = rig.Customer((Milk, 1));
        Assert.False(rig.Store.AgeCheck.IsShown);
        var before = rig.Controller.gauge.currentValue;

        // Called directly because the button is hidden for this order. No frame is stepped in
        // between, so the gauge must fall by exactly the penalty.
        rig.Controller.CheckAge();

        Assert.Equal("신분증 확인이 필요 없는 주문입니다!", rig.ToastText);
        Assert.Equal(before - MinigameGauge.PenaltySeconds, rig.Controller.gauge.currentValue);
    }

    [Fact]
    public void An_empty_gauge_aborts_the_shift_and_its_popup_stops_the_dialogue_with_failure()
    {
        (int Depth, bool Success)? stopped = null;
        // The lookup is static and outlives the rig, so the previous one is kept and put back in
        // the finally block, even when an assertion fails.
        var previous = FindRunningStoreNode;
        // Stands in for a running dialogue node: the callback records the result it is given, and
        // stopped remains null if nobody calls it.
        FindRunningStoreNode = _ => (2, success => stopped = (2, success));
        try
        {
            using var rig = new StoreRig();
            rig.Open("day1-tutorial");
            // Eight seconds outlast the two stepped below with the store still open, but not two
            // penalties of five.
            rig.Controller.gauge.TotalValue = 8;
            var customer = rig.Customer((Milk, 1));
            rig.Seconds(2);
            Assert.Equal(StoreState.Open, rig.Controller.storeState);
            // Two wrong taps and the seconds left are gone.
            rig.Tap(rig.Button(Juice).Object);
            rig.Tap(rig.Button(Juice).Object);
            rig.Step();

            Assert.Equal(StoreState.Aborted, rig.Controller.storeState);
            Assert.True(rig.StepUntil(() => customer.IsCompleted, 10));
            Assert.Equal(CustomerState.Timeout, StoreRig.Outcome(customer));
            Assert.Empty(rig.Controller.customerGroupPivotList);
            var popup = rig.StoreGroup.ConfirmPopup!;
            Assert.True(popup.IsOpened);
            Assert.Equal("목표 달성 실패", popup.View.TitleText.Text);

            rig.Tap(popup.View.ButtonList[0]!.Object);
            Assert.Equal((2, false), stopped);
            Assert.True(rig.Manager.SaveData!.lastStoreFailureConfirmed);
            Assert.False(popup.IsOpened);
        }
        finally
        {
            FindRunningStoreNode = previous;
        }
    }

    /// <summary>
    /// What holds the shift: the open menu, a popup of the store's group or one of the menu's
    /// group. It is public because a public test method takes it as a parameter.
    /// </summary>
    public enum Holder { Menu, StorePopup, MenuPopup }

    [Theory]
    [InlineData(Holder.Menu)]
    [InlineData(Holder.StorePopup)]
    [InlineData(Holder.MenuPopup)]
    public void The_open_menu_or_a_popup_holds_the_gauge_and_every_customer_delay(Holder holder)
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        var customer = rig.Customer((Milk, 1));
        rig.Tap(rig.Button(Milk).Object);
        rig.Tap(rig.Store.Confirm.Object);
        // With the menu as holder this popup is picked but not opened.
        var popup = holder == Holder.MenuPopup ? rig.MenuGroup.ConfirmPopup! : rig.StoreGroup.ConfirmPopup!;
        if (holder == Holder.Menu)
            rig.Menu.IsOpen = true;
        else
            popup.Open("잠깐");
        var gauge = rig.Controller.gauge.currentValue;

        // The order is already confirmed, so the delay before payment is pending. Eight seconds
        // must bring neither the payment nor any loss on the gauge.
        rig.Seconds(8);

        Assert.Equal(gauge, rig.Controller.gauge.currentValue);
        Assert.Equal(0, rig.Manager.DailyEarned);
        Assert.False(customer.IsCompleted);

        if (holder == Holder.Menu)
            rig.Menu.IsOpen = false;
        else
            popup.ClosePopup();
        Assert.True(rig.StepUntil(() => customer.IsCompleted));
        Assert.Equal(1500, rig.Manager.DailyEarned);
        // Once released, the gauge drains again, so the hold was not a permanent stop.
        Assert.True(rig.Controller.gauge.currentValue < gauge);
    }

    [Fact]
    public void A_restart_drops_the_shift_so_that_none_of_its_waits_goes_on_into_the_next()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        // Taken before the restart, because afterwards the controller hands out a different token.
        // The old one must be cancelled and the new one not.
        var oldToken = rig.Controller.OrderAbortCtsToken;
        var customer = rig.Customer((Milk, 1));
        // A second wait on the same shift, beside the customer's own. The customer ends with a
        // Timeout outcome, whereas this task must end as cancelled.
        var tutorialWait = rig.Start(rig.Controller.WaitForFulfillOrderCompletionAsync);
        rig.Manager.DailyEarned = 4500;

        rig.Controller.Restart();
        rig.Seconds(0.5f);

        Assert.Equal(0, rig.Manager.DailyEarned);
        Assert.Empty(rig.Controller.customerGroupPivotList);
        Assert.Equal(0, rig.Controller.customerGroupPivotParent.ChildCount);
        Assert.True(oldToken.IsCancellationRequested);
        Assert.False(rig.Controller.OrderAbortCtsToken.IsCancellationRequested);
        Assert.True(customer.IsCompleted);
        Assert.Equal(CustomerState.Timeout, StoreRig.Outcome(customer));
        Assert.True(tutorialWait.IsCanceled, "the tutorial wait of the dropped shift would go on");
    }

    [Fact]
    public void A_node_that_plays_its_lines_twice_starts_each_time_with_nothing_handed_over()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        // Both plays share this list. A count of 1 left over from the first would make the second
        // order fulfilled before any tap.
        var lines = rig.Lines((Milk, 1));

        for (var play = 0; play < 2; play++)
        {
            var customer = rig.Start(() => rig.Controller.StartNewCustomer(rig.Controller.OrderAbortCtsToken, "", lines, "...", OrderType.SingleFromQueueForce));
            // Taps count only once the order is being waited for, so the customer has to get that
            // far first.
            Assert.True(rig.StepUntil(() => rig.Controller.IsOrderWaitPending));
            Assert.False(rig.Controller.CurrentOrderFulfilled);
            rig.Tap(rig.Button(Milk).Object);
            rig.Tap(rig.Store.Confirm.Object);
            Assert.True(rig.StepUntil(() => customer.IsCompleted));
            Assert.Equal(CustomerState.OrderFulfilled, StoreRig.Outcome(customer));
        }
        // After two servings the node's own line still reads zero.
        Assert.Equal(0, lines[0].fulfilledCount);
    }
}
