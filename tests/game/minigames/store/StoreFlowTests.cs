/*
 * Runs the store's controller through a shift's main situations: the draining gauge, queued
 * customers, refills, skipping, guide arrows, handed goods and snapshots. Each test opens a level
 * in its own StoreRig, which supplies the controller, the manager with the day's earnings, the
 * shelf and the till. Customer flows are started as tasks that stay pending while the test taps
 * and steps time, so the order of taps, steps and assertions matters. State is then read straight
 * from the controller and the scene's components.
 */
using Vornix.Game.Minigames.Store;
using Vornix.Game.Tests.Core;
using static Vornix.Game.Minigames.Store.StoreMinigame;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>The gauge's trailing damage, the queue at the counter, the customers' draw order and the free refill.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoreFlowTests
{
    const string Milk = "goods/milk";

    [Fact]
    public void The_gauge_drains_with_play_its_damage_mark_holds_then_trails_and_the_story_layer_on_top_holds_it()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        var gauge = rig.Controller.gauge;
        // A total of 20 makes the fractions easy to follow: two seconds of play use 2 of 20, so
        // both masks stand near 0.9.
        gauge.TotalValue = 20;
        rig.Seconds(2);
        Assert.InRange(gauge.gaugeMask.FillAmount, 0.89f, 0.91f);
        Assert.InRange(gauge.gaugeDelayedMask.FillAmount, 0.89f, 0.91f);

        gauge.ApplyPenalty();
        rig.Step();
        // Taken after the penalty has cut the main mask by about a quarter, from 0.9 to 0.65, so
        // it is the level at which the delayed mask waits. It must be exactly the same 0.4 seconds
        // later, and half a second after that it has caught up with the main mask.
        var held = gauge.gaugeDelayedMask.FillAmount;
        Assert.InRange(gauge.gaugeMask.FillAmount, 0.64f, 0.66f);
        rig.Seconds(0.4f);
        Assert.Equal(held, gauge.gaugeDelayedMask.FillAmount);
        rig.Seconds(0.5f);
        Assert.InRange(gauge.gaugeDelayedMask.FillAmount - gauge.gaugeMask.FillAmount, 0, 0.001f);

        // A story layer drawn over the store holds the clock.
        var (storyLayer, _) = Vornix.Game.Scenes.SceneGroupTemplate.BuildDialog("Dialog Scene Group");
        // Added after the store under the same parent, the layer is drawn over it. The gauge's
        // value must then stay exactly equal over a whole second, not just drain more slowly.
        rig.StoreGroup.Object.Parent!.Children.Add(storyLayer);
        var value = gauge.currentValue;
        rig.Seconds(1);
        Assert.Equal(value, gauge.currentValue);
    }

    [Fact]
    public void A_second_customer_queues_behind_the_first_and_steps_up_when_the_first_leaves()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        var first = rig.Customer((Milk, 1));
        var lines = rig.Lines(("goods/juice", 1));
        // This task waits in the queue until the first customer has gone, so it is started without
        // being awaited; awaiting it here would block the test before the milk is served.
        var second = rig.Start(() => rig.Controller.StartNewCustomer(rig.Controller.OrderAbortCtsToken, "", lines, "...", OrderType.SingleFromQueueForce));
        rig.Seconds(2);
        // The newcomer sits at index 0, in front of the customer being served, so the list runs
        // from the back of the queue to the counter.
        var behind = rig.Controller.customerGroupPivotList[0];
        Assert.Equal(2, rig.Controller.customerGroupPivotList.Count);
        // Even after two seconds the waiting customer still counts as in transition, at about 0.9
        // of full size, and the current order remains the first customer's milk.
        Assert.True(behind.InTransition);
        Assert.InRange(behind.Transform.LocalScale.X, 0.89f, 0.91f);
        Assert.Equal(Milk, Assert.Single(rig.Controller.currentOrder!.orders).itemDef!.Address);

        rig.Tap(rig.Button(Milk).Object);
        rig.Tap(rig.Store.Confirm.Object);
        // Waiting for a pending order is not enough, as that can still be the milk; the address
        // shows that the juice order has taken over.
        Assert.True(rig.StepUntil(() => rig.Controller.IsOrderWaitPending && rig.Controller.currentOrder?.orders[0].itemDef?.Address == "goods/juice"));

        Assert.False(behind.InTransition);
        Assert.Same(behind, rig.Controller.LastCustomerGroupPivot);
        Assert.InRange(behind.Transform.LocalScale.X, 0.99f, 1.01f);
        Assert.True(rig.StepUntil(() => first.IsCompleted));
        // Nobody has handed over the juice, so the second task must still be open.
        Assert.False(second.IsCompleted);
    }

    [Fact]
    public void A_pool_yields_its_customers_in_one_shuffled_order_again_and_again()
    {
        using var rig = new StoreRig();
        var level = rig.Open("day1-tutorial");

        // Nine draws make three rounds of a pool of three. The first round must hold no repeats,
        // and the other two must match it in order, so a reshuffle between rounds would fail.
        var drawn = Enumerable.Range(0, 9).Select(_ => rig.Controller.GetNextCustomer()!).ToList();

        Assert.Equal(level.customerPool!.Length, drawn.Take(3).Distinct().Count());
        Assert.Equal(drawn.Take(3), drawn.Skip(3).Take(3));
        Assert.Equal(drawn.Take(3), drawn.Skip(6));
    }

    [Fact]
    public void An_empty_shelf_offers_a_free_refill_priced_at_the_sold_out_slots()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        Assert.False(rig.Controller.IsRefillPopupNeeded);

        rig.Controller.ClearAllItems();
        // An empty shelf alone does not decide whether the popup is needed: with 100 earned it is,
        // while with 9000 earned the same empty shelf at the end of the test needs none.
        rig.Manager.DailyEarned = 100;
        Assert.True(rig.Controller.IsInventoryEmpty);
        Assert.True(rig.Manager.SaveData!.isInventoryEmpty);
        Assert.True(rig.Controller.IsRefillPopupNeeded);

        var refill = rig.Start(() => rig.Controller.OpenRefillPopupAsync(CancellationToken.None));
        var popup = rig.StoreGroup.ConfirmPopup!;
        rig.Step();
        Assert.True(popup.IsOpened);
        var confirm = popup.View.ButtonList[0]!;
        // The cost shown is the number of slots, all of which are sold out here.
        Assert.Equal(rig.Store.Shelf.SlotList!.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), confirm.CostText.Text);
        rig.Tap(confirm.Object);

        Assert.True(StoreRig.Outcome(refill));
        // The slots fill in a coroutine that can outlast the popup's answer, so the counts are
        // compared only once it has stopped.
        Assert.True(rig.StepUntil(() => !rig.Controller.IsRefillSlotToFullCoroRunning));
        Assert.All(rig.Store.Shelf.SlotList!, s => Assert.Equal(s.TotalCount, s.RemainedCount));

        rig.Manager.DailyEarned = 9000;
        rig.Controller.ClearAllItems();
        Assert.False(rig.Controller.IsRefillPopupNeeded);
    }

    [Fact]
    public void A_skipped_shift_empties_the_shelf_and_books_the_whole_shelves_the_target_needs()
    {
        using var rig = new StoreRig();
        rig.Open("day3-timed");

        rig.Controller.ClearAllItemsAndSetToTargetSales();

        // A full evening shelf brings 37,100 won, one of which reaches the 20,000 target.
        Assert.Equal(37100, rig.Manager.DailyEarned);
        Assert.True(rig.Controller.IsInventoryEmpty);
        Assert.True(rig.Controller.IsTargetSalesReached);
    }

    [Fact]
    public void Guide_arrows_point_at_the_wanted_goods_then_at_the_confirm()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        rig.Controller.ShowGuideArrow = true;
        // The task is dropped on purpose, since the test never taps confirm and so never completes
        // the order.
        _ = rig.Customer(("goods/juice", 1), (Milk, 1));
        var buttons = rig.Store.Buttons.storeItemInterfaceButtons;
        // Reads the buttons afresh on each call, so the same helper shows the arrows before and
        // after a tap.
        string[] Pointed() => [.. buttons.Where(b => b.ShowGuideArrow).Select(b => b.ItemDef!.Address)];

        // Only one item is pointed at, and it is the milk although the order lists the juice
        // first, so the arrows do not follow the order's own sequence.
        Assert.Equal([Milk], Pointed());
        rig.Tap(rig.Button(Milk).Object);
        Assert.Equal(["goods/juice"], Pointed());
        Assert.False(rig.Store.Confirm.ShowGuideArrow);
        rig.Tap(rig.Button("goods/juice").Object);
        Assert.Empty(Pointed());
        Assert.True(rig.Store.Confirm.ShowGuideArrow);
    }

    [Fact]
    public void Handed_goods_grow_in_the_queue_and_vanish_on_reaching_the_customer()
    {
        using var rig = new StoreRig();
        static Vornix.Engine.SceneObject Template()
        {
            // The same image and layout objects serve as components and as the item's fields, so
            // what the item changes is what the scene shows.
            var image = new Vornix.Engine.Image();
            var layout = new Vornix.Engine.LayoutElement();
            return new Vornix.Engine.SceneObject("Passed") { Components = { image, layout, new PassedStoreItem { image = image, layoutElement = layout } } };
        }
        var queue = new CustomerStoreItemQueue { passedStoreItemPrefab = Template };
        // The queue has to be in the scene for its items to be stepped.
        rig.Store.Root.Children.Add(new Vornix.Engine.SceneObject("Queue") { Components = { queue } });
        var item = queue.InstantiatePassedStoreItem(null, new System.Numerics.Vector2(100, 120));
        Assert.Equal(System.Numerics.Vector2.Zero, item.AnchoredSize);

        rig.Seconds(1);
        Assert.InRange(item.AnchoredSize.X, 99, 100.01f);
        queue.MoveAllToCustomer(item.Transform.Position + new System.Numerics.Vector3(300, 0, 0));
        Assert.True(rig.StepUntil(() => !item.image.Enabled, 120));
        // Goes on past the arrival to make sure that the image is not switched on again.
        rig.Seconds(0.5f);
        Assert.False(item.image.Enabled);

        queue.DestroyAllPassedStoreItems();
        Assert.Empty(queue.PassedStoreItems);
        Assert.True(item.Object.IsDestroyed);
    }

    [Fact]
    public void The_store_counts_as_open_only_while_open_and_shown_and_its_snapshot_rebuilds_the_shelf()
    {
        using var rig = new StoreRig();
        rig.Open("day3-timed");
        Assert.True(rig.Controller.IsStoreOpen);
        rig.Controller.Hide();
        Assert.False(rig.Controller.IsStoreOpen);
        // Shown again first, so that the next check fails on a store that is merely visible and
        // not on one still hidden.
        rig.Controller.Show();
        rig.Controller.AbortStore();
        Assert.False(rig.Controller.IsStoreOpen);

        var snapshot = new StoreSnapshot();
        rig.Controller.StoreContext(snapshot);
        Assert.Equal("levels/store/day3-timed", snapshot.storeMinigameDefKey);

        // Removes the slots, so that any found later can only come from a restore.
        rig.Store.Shelf.DestroyStoreItemSlotGroup();
        // A snapshot without a level key completes without an error and builds no shelf.
        var nothing = rig.Start(() => rig.Controller.RestoreContextAsync(new StoreSnapshot()));
        rig.Step();
        Assert.True(nothing.IsCompletedSuccessfully);
        Assert.Null(rig.Store.Shelf.SlotList);
        var restored = rig.Start(() => rig.Controller.RestoreContextAsync(snapshot));
        Assert.True(rig.StepUntil(() => restored.IsCompleted));
        Assert.Equal(7, rig.Store.Shelf.SlotList!.Length);
    }
}
