/*
 * Runs the store's story nodes one by one and checks where each leaves its tree, the save record
 * and the store controller. A test usually wraps a node with Fork, starts it with rig.Run, steps
 * frames and taps, then reads the stop reached through At. The nodes work on state that the rig
 * shares with them, such as the controller, the day's earnings and lastStoreStartStacktrace, so
 * tests set these before Run. Customer nodes need a shift opened with rig.Open first, while the
 * opening node is given a cached level and opens the store itself.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;
using Vornix.Game.Settings;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Dialogue;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>The store's story nodes, each run in a small tree over the real store screen and answered by taps.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoreNodeTests
{
    const string Milk = "goods/milk", Juice = "goods/juice";

    /// <summary>A tree of one node whose outputs lead to stops named "0", "1", ...</summary>
    static DialogueTree Fork(DTNode node, int outputs)
    {
        var tree = new DialogueTree { Name = "Shift", chapter = 1, guid = "shift-tree" };
        // A UID given by the test is kept; otherwise the fixed one lets a test compare a recorded
        // node path with a known value.
        node.UID = string.IsNullOrEmpty(node.UID) ? "fork-node-uid" : node.UID;
        tree.AddNode(node);
        // Connections are made in order, so output i ends at the stop labelled i and At returning
        // "1" means the second output was taken. With zero outputs the node has nowhere to go, as
        // in the restart tests.
        for (var i = 0; i < outputs; i++)
            tree.Connect(node, tree.AddNode(new Stop(i.ToString(System.Globalization.CultureInfo.InvariantCulture)) { UID = "stop" + i }));
        return tree;
    }

    /// <summary>
    /// A node that is still running shows as its type name, so comparing with nameof tells whether
    /// the tree has left it; "ended" means there is no current node.
    /// </summary>
    static string At(DialogueTree tree) => tree.currentNode switch
    {
        Stop stop => stop.Label,
        null => "ended",
        var node => node.GetType().Name,
    };

    /// <summary>
    /// Accepting the skip takes output 1 and declining takes output 0. The dummy flag leaves the
    /// output alone and only decides whether a shift's start is recorded.
    /// </summary>
    [Theory]
    [InlineData(false, false, "0")]
    [InlineData(true, false, "1")]
    [InlineData(false, true, "0")]
    public void The_opening_node_offers_the_skip_once_the_shelf_is_full_and_a_real_shift_becomes_the_shifts_start(bool skip, bool dummy, string port)
    {
        using var rig = new StoreRig();
        // Cleared first, so a start found at the end can only have been written during this run.
        rig.Manager.SaveData!.lastStoreStartStacktrace = null;
        var tree = Fork(new StoreNode { storeDef = rig.Cached("day3-timed"), dummy = dummy }, 2);
        rig.Run(tree);
        var popup = rig.StoreGroup.ConfirmPopup!;

        rig.Step();
        // The order matters here: the popup stays closed while the shelf refills, and by the time
        // it opens the refill has ended.
        Assert.True(rig.Controller.IsRefillSlotToFullCoroRunning);
        Assert.False(popup.IsOpened);
        Assert.True(rig.StepUntil(() => popup.IsOpened));
        Assert.False(rig.Controller.IsRefillSlotToFullCoroRunning);
        Assert.Equal("빨리감기", popup.View.TitleText.Text);
        rig.Seconds(0.5f);
        // Button 0 accepts the skip and button 1 declines it.
        rig.Tap(popup.View.ButtonList[skip ? 0 : 1]!.Object);
        rig.Step();

        Assert.Equal(port, At(tree));
        Assert.True(rig.Controller.IsStoreOpen);
        // A skipped shift ends with an empty shelf and earnings at or above the level's target. A
        // declined skip leaves the goods in place and the earnings at zero, which the two checks
        // on DailyEarned pin from both sides.
        Assert.Equal(skip, rig.Controller.IsInventoryEmpty);
        Assert.Equal(skip, rig.Manager.DailyEarned >= rig.Controller.StoreDef!.targetSales);
        Assert.Equal(skip, rig.Manager.DailyEarned > 0);
        var start = rig.Manager.SaveData!.lastStoreStartStacktrace;
        // A real shift records the tree's guid and a stack holding just this node's UID, which is
        // where a restart would begin again.
        if (dummy)
            Assert.Null(start);
        else
            Assert.Equal(("shift-tree", "fork-node-uid"), (start!.rootDialogTreeGuid, start.dialogTreeNodeUidStack!.Single()));
    }

    [Fact]
    public void Closing_forgets_the_shifts_start_stops_the_store_and_goes_on()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        // A leftover start gives the closing node something to clear; the store is also open, so
        // the abort below is a real change of state.
        rig.Manager.SaveData!.lastStoreStartStacktrace = new DialogTreeStacktrace { rootDialogTreeGuid = "somewhere" };
        var tree = Fork(new StoreCloseNode(), 1);

        rig.Run(tree);

        Assert.Equal("0", At(tree));
        Assert.Null(rig.Manager.SaveData.lastStoreStartStacktrace);
        Assert.Equal(StoreMinigame.StoreState.Aborted, rig.Controller.storeState);
        Assert.False(rig.Controller.IsStoreOpen);
    }

    /// <summary>
    /// With two outputs a served customer takes output 1; with one output the same service falls
    /// back to output 0. The added request is spoken in Korean only, and in English the node's own
    /// field is emptied as well.
    /// </summary>
    [Theory]
    [InlineData(PalvaneLanguageCode.Ko, 2, "1", "우유 1개 주세요.\n더 주세요")]
    [InlineData(PalvaneLanguageCode.En, 2, "1", "Can I get 1 milk, please?")]
    [InlineData(PalvaneLanguageCode.Ko, 1, "0", "우유 1개 주세요.\n더 주세요")]
    public void A_customer_with_given_lines_takes_the_served_output_only_when_there_is_one_and_no_added_request_outside_Korean(
        PalvaneLanguageCode language, int outputs, string port, string balloon)
    {
        using var rig = new StoreRig((int)language);
        rig.Open("day1-tutorial");
        var node = new StoreCustomerNode { customerOrderEntryList = rig.Lines((Milk, 1)), appendedRequest = "더 주세요" };
        var tree = Fork(node, outputs);

        rig.Run(tree);
        // The taps must wait until the order is pending, since the customer first has to walk in.
        Assert.True(rig.StepUntil(() => rig.Controller.IsOrderWaitPending));
        Assert.Equal(balloon, rig.Balloon);
        rig.Tap(rig.Button(Milk).Object);
        rig.Tap(rig.Store.Confirm.Object);
        Assert.True(rig.StepUntil(() => At(tree) != nameof(StoreCustomerNode)));

        Assert.Equal(port, At(tree));
        Assert.Equal(language == PalvaneLanguageCode.Ko ? "더 주세요" : "", node.appendedRequest);
        // The node's own lines hand nothing over: the store works on a copy, so the node can run again.
        Assert.Equal(0, node.customerOrderEntryList[0].fulfilledCount);
    }

    /// <summary>
    /// A customer node's step has no token of its own and stands still while its shift is away; once the next shift
    /// opens it must not go on into it: no sale booked there, no order shown there, and the tree left where it was.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_customer_of_an_aborted_shift_never_goes_on_into_the_next(bool served)
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        var tree = Fork(new StoreCustomerNode { customerOrderEntryList = rig.Lines((Milk, 1)) }, 2);
        rig.Run(tree);
        if (served)
        {
            // In this case the abort follows right after the confirm tap, with no frames stepped
            // to let the service finish.
            Assert.True(rig.StepUntil(() => rig.Controller.IsOrderWaitPending));
            rig.Tap(rig.Button(Milk).Object);
            rig.Tap(rig.Store.Confirm.Object);
        }
        else
        {
            // Still walking in, before its order is queued.
            rig.Step();
        }
        // Two seconds pass with no shift open, so the old step meets the closed store before a new
        // one begins.
        rig.Controller.AbortStore();
        rig.Seconds(2);

        rig.Open("day1-tutorial");
        // Twenty seconds in the new shift give the old step time to resume, so a late sale, order
        // or customer would show up in the checks below.
        rig.Seconds(20);

        Assert.Equal(nameof(StoreCustomerNode), At(tree));
        Assert.Equal(0, rig.Manager.DailyEarned);
        Assert.Null(rig.Controller.currentOrder);
        Assert.Empty(rig.Controller.customerGroupPivotList);
    }

    [Fact]
    public void A_batch_with_the_target_met_goes_on_at_once_and_never_lets_the_next_button_through()
    {
        using var rig = new StoreRig();
        var requests = new List<SubtitlesRequestInfo>();
        // Subscribed before Run, because with the target already met the node sends its request
        // and moves on within a frame.
        DialogueTree.OnSubtitlesRequest += requests.Add;
        rig.Open("day3-timed");
        // Set after the shift is opened and before the node runs, so the batch finds its target
        // met and brings in no customer.
        rig.Manager.DailyEarned = 20000;
        var tree = Fork(new StoreCustomerBatchNode(), 1);

        rig.Run(tree);
        rig.Step();

        Assert.Equal("0", At(tree));
        // The request carries a function rather than a flag; it is called here and must answer
        // false even though the tree has already gone on.
        Assert.False(requests.Single().CanContinueWithNextButton!());
        Assert.Empty(rig.Controller.customerGroupPivotList);
    }

    [Fact]
    public void Batch_customers_come_after_the_one_before_has_gone_and_not_while_the_menu_or_a_popup_is_up()
    {
        using var rig = new StoreRig();
        rig.Open("day3-timed");
        var tree = Fork(new StoreCustomerBatchNode(), 1);
        rig.Run(tree);
        Assert.True(rig.StepUntil(() => rig.Controller.IsOrderWaitPending));
        var first = rig.Controller.LastCustomerGroupPivot;

        // Thirty seconds is well past the shortest gap of ten, so a timer that ignored the open
        // menu would have brought in a second customer by now.
        rig.Menu.IsOpen = true;
        rig.Seconds(30);
        Assert.Same(first, rig.Controller.LastCustomerGroupPivot);
        Assert.Single(rig.Controller.customerGroupPivotList);
        rig.Menu.IsOpen = false;
        // The same wait again with the menu closed and a popup up, which shows that the popup
        // alone holds the next customer back.
        rig.Controller.ShowConfirmPopupSequence(new Queue<string>(["잠깐"]));
        rig.Seconds(30);
        Assert.Single(rig.Controller.customerGroupPivotList);
        rig.StoreGroup.ConfirmPopup!.ClosePopup();

        // Served at once: the next customer enters well before the shortest gap of ten seconds.
        foreach (var line in rig.Controller.currentOrder!.orders)
            for (var i = 0; i < line.EffectiveRequestCount; i++)
                rig.Tap(rig.Store.Buttons.storeItemInterfaceButtons.Single(b => b.ItemDef == line.itemDef).Object);
        // Each line has now been tapped EffectiveRequestCount times rather than requestedCount, so
        // units given free under an offer are on the bill too.
        rig.Tap(rig.Store.Confirm.Object);
        var served = Time.Elapsed;
        // A pending order alone is not enough, as it could be the first customer's; the pivot must
        // also have changed.
        Assert.True(rig.StepUntil(() => rig.Controller.LastCustomerGroupPivot is { } next && next != first && rig.Controller.IsOrderWaitPending));
        Assert.InRange(Time.Elapsed - served, 0, 9);
    }

    [Fact]
    public void A_customer_line_is_said_in_the_balloon_in_the_players_language_and_waits_for_the_tap_while_the_store_is_open()
    {
        using var rig = new StoreRig((int)PalvaneLanguageCode.Es);
        rig.Open("day1-tutorial");
        _ = rig.Customer((Milk, 1));
        var tree = rig.Tree("first-shift");
        var line = tree.AllNodes.OfType<StoreCustomerStatementNode>().First();
        // The copy keeps the shipped line's UID and statement but runs in its own small tree, so
        // one tap leads straight to stop 0.
        var fork = Fork(new StoreCustomerStatementNode { UID = line.UID, statement = line.statement }, 1);

        rig.Run(fork);
        rig.Step();
        Assert.Equal("Anda, si hay alguien.", rig.Balloon);
        rig.Tap(rig.Controller.LastCustomerGroupPivot!.CustomerGroup.nextButtonAlpha!.Object);
        Assert.Equal("0", At(fork));

        // The second half covers the closed store: after the abort, ContinueDialog must not move
        // the tree off the line.
        var closed = Fork(new StoreCustomerStatementNode { statement = "안녕히 가세요" }, 1);
        rig.Run(closed);
        rig.Controller.AbortStore();
        rig.Controller.ContinueDialog();
        rig.Step();
        Assert.Equal(nameof(StoreCustomerStatementNode), At(closed));
    }

    [Fact]
    public void A_line_of_the_customer_is_spoken_by_the_customer_at_the_counter_and_ends_once()
    {
        using var rig = new StoreRig();
        var requests = new List<SubtitlesRequestInfo>();
        DialogueTree.OnSubtitlesRequest += requests.Add;
        rig.Open("day1-tutorial");
        _ = rig.Customer((Juice, 1));
        var tree = new DialogueTree { Name = "Lines" };
        var said = new CustomerStatementNode { UID = "said", statement = new Statement("주스요") };
        var next = new TamsiStatementNode { UID = "next", statement = new Statement("네!") };
        tree.AddNode(said);
        tree.AddNode(next);
        tree.Connect(said, next);

        rig.Run(tree);
        Assert.Same(rig.Controller.LastCustomerGroupPivot!.CustomerGroup, requests[0].actor);
        // Continue is called twice on the first request. The repeat must do nothing: there are two
        // requests in all, one for each node, and the tree rests on the second line.
        requests[0].Continue!();
        requests[0].Continue!();

        Assert.Equal(2, requests.Count);
        Assert.Null(requests[1].actor);
        Assert.Same(next, tree.currentNode);
    }

    /// <summary>The story's starter as the restart sees it: the end action it would run, and the positions it is asked to start at.</summary>
    sealed class FakeStarter : Component, IDialogStarter
    {
        public Action? onDialogueEndAction { get; set; }
        public List<DialogTreeStacktrace> Started { get; } = [];

        public Task LoadAndStartDialogUsingStacktraceAsync(DialogTreeStacktrace? stacktrace)
        {
            // Only records the position asked for; the completed task returned next lets the
            // caller go on without waiting.
            Started.Add(stacktrace!);
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void Restarting_twice_registers_the_restart_once_and_starts_at_the_shifts_start_under_the_overlay()
    {
        using var rig = new StoreRig();
        var starter = new FakeStarter();
        // The fake sits on the tree controller's object, and it must be there before the node runs
        // so that the node can register its end action on it.
        rig.TreeController.Object.Components.Add(starter);
        var start = new DialogTreeStacktrace { rootDialogTreeGuid = "day1", dialogTreeNodeUidStack = ["open"] };
        rig.Manager.SaveData!.lastStoreStartStacktrace = start;

        // Two separate nodes run in two trees, so a guard kept in a node's own field would not
        // stop the second registration.
        foreach (var _ in new[] { 1, 2 })
            rig.Run(Fork(new StoreRestartNode(), 0));
        Assert.Single(starter.onDialogueEndAction!.GetInvocationList());
        // Called by hand in place of the story's end; the start handed over must be the very
        // object held in the save record.
        starter.onDialogueEndAction!();
        rig.Step();

        Assert.Same(start, starter.Started.Single());
    }

    [Fact]
    public void Without_a_shifts_start_the_checkpoint_is_offered_at_the_whole_first_node_and_without_one_the_player_is_asked_to_report()
    {
        using var rig = new StoreRig();
        rig.ExpectedErrors.Add(StoreRestartNode.MissingStartError);
        // The rig's record was never loaded from a file, so the save it asks for is refused, and says so.
        rig.ExpectedErrors.Add("Writing to save file cannot be done");
        var starter = new FakeStarter();
        rig.TreeController.Object.Components.Add(starter);
        // With both positions empty there is neither a shift's start nor a checkpoint to fall back
        // on.
        rig.Manager.SaveData!.lastStoreStartStacktrace = null;
        rig.Manager.SaveData.lastStacktrace = null;
        var tree = Fork(new StoreRestartNode { UID = "0123456789abcdef-restart" }, 0);
        rig.Run(tree);
        var popup = rig.DialogGroup.ConfirmPopup!;

        // Asks for a restart, checks that the recovery question is shown and accepts it. Both
        // passes use it, so what differs afterwards comes only from the checkpoint in the save
        // record.
        void Confirm()
        {
            rig.Start(() => StoreRestartNode.RestartStoreDialog());
            rig.Seconds(0.5f);
            Assert.Equal(StoreRestartNode.RecoveryMessage, popup.View.MessageText.Text);
            rig.Tap(popup.View.ButtonList[0]!.Object);
            rig.Seconds(0.5f);
        }

        Confirm();
        Assert.Equal(StoreRestartNode.FatalMessage + GameSettings.Current.SupportMailAddress, popup.View.MessageText.Text);
        Assert.Empty(starter.Started);
        rig.Tap(popup.View.ButtonList[0]!.Object);
        rig.Seconds(0.5f);
        // The fatal message stays up after its button is tapped, and no story is started behind
        // it.
        Assert.True(popup.IsOpened);
        Assert.Empty(starter.Started);

        // The checkpoint's last entry gives way to the UID of the current tree's first node:
        // "sub", "deep" becomes "sub", "0123456789abcdef-restart". The outer entry is kept, so the
        // restart returns to the same nested tree but at its beginning.
        rig.Manager.SaveData.lastStacktrace = new DialogTreeStacktrace { rootDialogTreeGuid = "day1", dialogTreeNodeUidStack = ["sub", "deep"] };
        rig.TreeController.graph = tree;
        Confirm();
        Assert.Equal(["sub", "0123456789abcdef-restart"], starter.Started.Single().dialogTreeNodeUidStack!);
    }
}
