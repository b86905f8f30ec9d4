/*
 * Runs the nodes and tasks that stage the scene around the spoken lines: actor positions, couples
 * and trios, exits, backgrounds, the diary, the centre image, portraits and visibility. A node
 * test puts its nodes in a tree, starts it with the rig's Run, then reads the raised requests and
 * where the tree stands through At. Where a node waits, Tap plays the player and calls the last
 * continue callback. Task tests call Execute directly, without a tree. The rig hooks static events
 * and instances, so Dispose has to follow each test.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Dialogue;

public sealed class PresentationNodeTests : IDisposable
{
    /// <summary>
    /// Shared with the fake dialog interface, which writes the calls it receives here; the diary
    /// test reads them back to see whether the background was shown.
    /// </summary>
    readonly Calls calls = [];
    readonly NodeRig rig;
    readonly DiaryCanvas diary;

    /// <summary>
    /// The diary is built before the rig because the rig loads its scene inside its own constructor
    /// and needs the diary's object by then.
    /// </summary>
    public PresentationNodeTests()
    {
        var (diaryObject, made) = TestDiary.Build();
        diary = made;
        rig = new NodeRig(objects: [diaryObject], extras: [new FakeDialogInterface(calls)]);
    }

    /// <summary>
    /// The diary's static instance is cleared here because the rig's Dispose resets other statics
    /// but not this one.
    /// </summary>
    public void Dispose()
    {
        DiaryCanvas.Instance = null;
        rig.Dispose();
    }

    /// <summary>
    /// Four entries go in and two come out. "INSTIGATOR" and the entry whose name was left unset
    /// are dropped, while "" is a name in its own right and stays, on the left side since rightSide
    /// was not set.
    /// </summary>
    [Fact]
    public void Actor_positions_skip_the_instigator_and_unnamed_entries_but_keep_an_empty_name()
    {
        var node = new ActorPositionNode
        {
            actorPositionDataList =
            [
                new() { actorName = "INSTIGATOR", rightSide = true },
                new() { actorName = "Tamsi", actorParameterID = ActorParameter.IdOf("Tamsi"), rightSide = true },
                new() { actorName = "" },
                new(),
            ],
        };

        rig.Run(rig.Row(node));

        Assert.Equal([("Tamsi", true), ("", false)], Assert.Single(rig.Positions).actorSideList);
        Assert.Equal("end", rig.At);
    }

    /// <summary>
    /// "Nobody" has no bound actor. Wherever it stands, the two others move up in their order and
    /// the third place stays null: ("Nobody", "Tamsi", "Guest") becomes Tamsi, Guest, null. The
    /// last row binds all three and keeps all three.
    /// </summary>
    [Theory]
    [InlineData("Tamsi", "Nobody", "Guest", "Tamsi", "Guest", null)]
    [InlineData("Nobody", "Tamsi", "Guest", "Tamsi", "Guest", null)]
    [InlineData("Tamsi", "Guest", "Nobody", "Tamsi", "Guest", null)]
    [InlineData("Tamsi", "Guest", "Store Owner", "Tamsi", "Guest", "Store Owner")]
    public void A_trio_with_an_unbound_actor_stages_the_other_two_as_a_couple(string one, string two, string three, string first, string second, string? third)
    {
        rig.Run(rig.Row(new TrioActorNode { actorName1 = one, actorName2 = two, actorName3 = three, fadeInDuration = 0.5f }));

        var request = Assert.Single(rig.Requests);
        Assert.Equal([first, second, third], new[] { request.actor, request.secondaryActor, request.tertiaryActor }.Select(a => a?.ActorName));
        Assert.Equal((0.5f, "end"), (request.fadeInDuration, rig.At));
    }

    /// <summary>
    /// Two rules meet here. The unbound "Nobody" leaves Tamsi to fill both places, and the switch
    /// set beforehand turns Tamsi into Guest, so Guest is expected twice.
    /// </summary>
    [Fact]
    public void A_couple_with_one_bound_actor_stages_that_actor_in_both_places_through_the_switch()
    {
        rig.Controller.SetActorSwitch(rig.Actors["Tamsi"], rig.Actors["Guest"]);

        rig.Run(rig.Row(new CoupleActorNode { actorName1 = "Tamsi", actorName2 = "Nobody", rightSide = true }));

        var request = Assert.Single(rig.Requests);
        Assert.Equal(["Guest", "Guest"], new[] { request.actor, request.secondaryActor }.Select(a => a?.ActorName));
        Assert.True(request.rightSide);
    }

    /// <summary>
    /// Of the three rows, just auto-next with a fade of 0 reaches the stop during Run. Auto-next
    /// with a 0.5 fade waits for the callback, as does a node without auto-next even when its fade
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, false)]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, false)]
    public void An_actor_exit_finishes_at_once_only_when_auto_next_has_no_fade(bool autoNext, float fade, bool atOnce)
    {
        rig.Run(rig.Row(new ActorExitNode { actorName = "Tamsi", autoNext = autoNext, fadeOutDuration = fade, preserveCouplePosition = true }));

        var request = Assert.Single(rig.Requests);
        var exit = Assert.IsType<ActorExitNode.ActorExitStatement>(request.statement);
        Assert.Equal(("actorExit", fade, true), (exit.meta, exit.duration, exit.preserveCouplePosition));
        Assert.False(request.CanContinueWithNextButton!());
        Assert.Equal(atOnce ? "end" : "ActorExitNode", rig.At);
        if (!atOnce)
        {
            // The stop raises no request, so both taps call the same callback. The second must do
            // nothing, which the single finished statement below confirms.
            rig.Tap();
            rig.Tap();
        }
        Assert.Equal("end", rig.At);
        Assert.Single(rig.Finished);
    }

    /// <summary>
    /// The tree is wired by hand because Row makes list order and running order the same. Here
    /// "first" heads the node list but PrimeNode starts at "second", so the statements must report
    /// FirstNode as false, then true.
    /// </summary>
    [Fact]
    public void The_first_background_node_of_the_list_is_the_first_even_when_another_runs_before_it()
    {
        var listedFirst = new BackgroundNode { UID = "first" };
        var runsFirst = new BackgroundNode { UID = "second", hidePortrait = true, autoNext = true, ignoreContinueForSec = 2 };
        var tree = new Vornix.Game.Dialogue.DialogueTree { Name = "Test" };
        tree.AddNode(listedFirst);
        tree.AddNode(runsFirst);
        var end = tree.AddNode(new Stop("end") { UID = "end" });
        tree.Connect(runsFirst, listedFirst);
        tree.Connect(listedFirst, end);
        tree.PrimeNode = runsFirst;

        rig.Run(tree);
        Assert.Equal("BackgroundNode", rig.At);
        rig.Tap();
        rig.Tap();

        var statements = rig.Requests.Select(r => Assert.IsType<BackgroundStatement>(r.statement)).ToList();
        // Requests are in running order: index 0 belongs to the node "second", which is second in
        // the list.
        Assert.Equal([false, true], statements.Select(s => s.FirstNode));
        Assert.Equal((true, true, 2f, true), (statements[0].hidePortrait, statements[0].autoNext, statements[0].ignoreContinueForSec, statements[0].EmptyMaterial));
        Assert.Equal(("", null), (statements[0].text, statements[0].audioRef));
        Assert.Equal("end", rig.At);
    }

    /// <summary>
    /// The index and page follow from the day: day 3 gives index 2 on page 0, day 15 gives index 9
    /// on page 1, and day 0 falls on index 0. Writing and opening leave the diary visible, while
    /// closing fades it out and calls for the background.
    /// </summary>
    [Theory]
    [InlineData(DiaryNodeCommand.Write, 0, 0, 0, true, "")]
    [InlineData(DiaryNodeCommand.Open, 15, 9, 1, true, "")]
    [InlineData(DiaryNodeCommand.Close, 3, 2, 0, false, "show background")]
    public void A_diary_node_opens_the_diary_at_its_day_and_a_closing_one_brings_the_background_back(DiaryNodeCommand command, int day, int index, int page, bool open, string after)
    {
        // A familiar value of 0 picks the second form of "[[사장님/형]]", so the written text holds 형.
        // The other two commands leave the day's text empty, although the node carries the same
        // event text.
        rig.Record.ChoiceTagValueDict[StatementTitleReplacer.FamiliarTitleTag] = 0;
        var node = new DiaryNode { command = command, diaryDay = day, eventText = "오늘은 [[사장님/형]]과 일했다" };

        rig.Run(rig.Row(node));

        Assert.Equal(index, node.DailyIndex);
        Assert.Equal((page, open ? 1f : 0f, open), (diary.Page, diary.CanvasGroupAlpha.TargetAlpha, diary.OpenedByNode));
        Assert.Equal(command == DiaryNodeCommand.Write ? "오늘은 형과 일했다" : "", diary.DiaryDayItems[index].FinalTargetText);
        Assert.Equal(after, string.Join("|", calls));
        Assert.Same(diary, Assert.Single(rig.Requests).actor);
        Assert.Equal("DiaryNode", rig.At);
        rig.Tap();
        Assert.Equal("end", rig.At);
    }

    /// <summary>
    /// The picture travels on the statement as its attached image, and the request's actor is the
    /// controller itself, not the centre image actor.
    /// </summary>
    [Fact]
    public void A_centre_image_deletion_names_its_picture_and_auto_next_goes_on_at_once()
    {
        var picture = new AssetReference("0123456789abcdef0123456789abcdef");

        rig.Run(rig.Row(new DeleteCenterImageNode { centerImageSpriteRef = picture, autoNext = true }));

        var request = Assert.Single(rig.Requests);
        Assert.Same(rig.Controller, request.actor);
        Assert.Equal(picture, request.statement!.attachedImageSpriteRef);
        Assert.Equal("end", rig.At);
    }

    /// <summary>
    /// One Run without a tap must pass the first two nodes and reach the line. The line names Tamsi
    /// but comes from Store Owner, so the switch was already in force when it was requested.
    /// </summary>
    [Fact]
    public void Activation_switch_and_staging_nodes_go_on_at_once()
    {
        rig.Run(rig.Row(
            new ActivateNode { actorName = "Guest", activate = false },
            new ActorSwitchNode { fromActorName = "Tamsi", toActorName = "Store Owner" },
            new MyStatementNode { actorName = "Tamsi", statement = new Statement("누가 말하지?") }));

        Assert.False(rig.Actors["Guest"].Object.ActiveSelf);
        Assert.Same(rig.Actors["Store Owner"], rig.Requests[^1].actor);
    }

    /// <summary>
    /// The end callback has to fire inside Execute, since no frame is stepped before the list is
    /// checked. The statement carries no words, so its text and meta are empty and its audio is
    /// null, with a portrait appear duration of 1.
    /// </summary>
    [Fact]
    public void A_portrait_change_ends_its_task_at_once_and_its_statement_answers_neutral_values()
    {
        var task = new ShowPortrait();
        var ended = new List<bool>();

        task.Execute(rig.Actors["Tamsi"], rig.Controller.Blackboard, ended.Add);

        Assert.Equal([true], ended);
        var request = Assert.Single(rig.Requests);
        Assert.Same(rig.Actors["Tamsi"], request.actor);
        var statement = Assert.IsType<PortraitChangeStatement>(request.statement);
        Assert.Equal(("", null, "", 1f), (statement.text, statement.audioRef, statement.meta, statement.portraitAppearDuration));
    }

    /// <summary>
    /// The second action names no actor and so runs on the controller. The closing line also raises
    /// a request, which is why the check filters by statement type.
    /// </summary>
    [Fact]
    public void An_action_node_runs_its_task_on_its_actor_and_on_the_controller_for_the_instigator()
    {
        rig.Run(rig.Row(
            new ActionNode { actorName = "Tamsi", action = new ShowPortrait() },
            new ActionNode { action = new ShowPortrait() },
            new MyStatementNode { actorName = "Tamsi", statement = new Statement("다음") }));

        Assert.Equal([rig.Actors["Tamsi"], rig.Controller], rig.Requests.Where(r => r.statement is PortraitChangeStatement).Select(r => r.actor));
    }

    /// <summary>
    /// Toggle decides from TargetAlpha, the value the group is heading for: 1 becomes 0 and 0
    /// becomes 1. The new target is set at once, so the test steps no frames.
    /// </summary>
    [Theory]
    [InlineData(SetVisibleMode.Toggle, 1f, 0f)]
    [InlineData(SetVisibleMode.Toggle, 0f, 1f)]
    [InlineData(SetVisibleMode.Show, 0f, 1f)]
    [InlineData(SetVisibleMode.Hide, 1f, 0f)]
    public void A_visibility_task_fades_its_group_and_toggle_turns_round_where_it_is_heading(SetVisibleMode mode, float target, float expected)
    {
        var group = new CanvasGroupAlpha();
        var host = rig.Actors["Guest"].Object;
        host.AddComponent(new CanvasGroup());
        host.AddComponent(group);
        group.TargetAlpha = target;

        new SetCanvasGroupVisibility { setTo = mode }.Execute(group, rig.Controller.Blackboard, _ => { });

        Assert.Equal(expected, group.TargetAlpha);
    }
}
