/*
 * Checks how the story loop, DialogInterface, splits statement text, picks a target for a request
 * and continues the dialogue tree. Apart from the pure text-splitting test, each test builds its
 * own StoryLoopRig, sends requests through rig.Request or the static methods of DialogueTree,
 * steps frames and then reads the presenters, the backlog or the returned counter. The loop hears
 * requests through static members of DialogueTree, so the rig is held in a using declaration that
 * resets them before another test runs. A counter that stays at 0 means the request was dropped or
 * is still waiting, not that it was refused.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Dialogue;

public sealed class StoryLoopDispatchTests
{
    /// <summary>
    /// Pieces of zero length are dropped before trimming, and blank ones are trimmed but kept. So
    /// ";;\n" gives no parts, while "하나; ;둘" gives three with an empty one in the middle. Text that
    /// is empty altogether gives one empty part if the statement has an image, so that the picture
    /// still has a line to go with, and none otherwise.
    /// </summary>
    [Theory]
    [InlineData("하나;둘\n셋", false, new[] { "하나", "둘", "셋" })]
    [InlineData("  앞 ;  뒤  ", false, new[] { "앞", "뒤" })]
    [InlineData("하나; ;둘", false, new[] { "하나", "", "둘" })]
    [InlineData(";;\n", false, new string[0])]
    [InlineData("", true, new[] { "" })]
    [InlineData("", false, new string[0])]
    public void Chat_text_splits_on_line_feeds_and_semicolons_and_keeps_blank_parts(string text, bool image, string[] expected)
    {
        var statement = new Statement(text) { attachedImageSpriteRef = image ? new AssetReference("img") : null };
        Assert.Equal(expected, DialogInterface.SplitMessageIntoArray(statement));
    }

    [Fact]
    public void Set_up_binds_the_actor_copy_resets_the_screen_and_publishes_the_actors()
    {
        using var rig = new StoryLoopRig();
        // The set-up step has already run in the rig's constructor, so the copy made from the
        // actors template can be read here without another step.
        Assert.Same(rig.Screen, rig.Loop.DialogActors!.Parent);
        Assert.Same(rig.Tamsi, rig.Controller.ActorDict["Tamsi"]);
        // The loop registers itself beside the scene's actors under its own name, which lets a
        // node address it as a speaker.
        Assert.Same(rig.Loop, rig.Controller.ActorDict["Dialog Interface"]);
        Assert.Null(rig.Loop.CurrentDialogGroup);
        Assert.Equal(NormalDialogGroupSide.HideAll, rig.Loop.ActiveNormalDialogGroupSide);
        Assert.Equal("Dialog Interface", rig.Loop.ActorName);
    }

    [Fact]
    public void Reset_all_statement_clears_the_screen_and_continues_once_at_the_end_of_the_frame()
    {
        using var rig = new StoryLoopRig();
        var first = rig.Request(rig.Loop.TypewriterBanner, new Statement("첫 줄"));
        rig.Story.Step();
        // Gives the reset something to clear: without this entry the check for empty default
        // positions below would pass by itself.
        DialogueTree.RequestActorPosition(new ActorPositionInfo { actorSideList = [("Tamsi", true)] });
        var shown = rig.Loop.CurrentInfo;
        Assert.NotNull(shown);

        var reset = rig.Request(null, new Statement(DialogInterface.ResetAllStatementText));
        // The reset works in two stages. The default sides are gone at once, but the shown request
        // and the continuation wait for the end of the frame.
        Assert.Equal(0, reset.Count);
        Assert.Empty(rig.Loop.DefaultActorPosition);
        Assert.Same(shown, rig.Loop.CurrentInfo);
        rig.Story.Step();
        Assert.Equal(1, reset.Count);
        // Further frames would reveal a reset that stayed pending and continued the tree a second
        // time.
        rig.Story.Steps(3);
        Assert.Equal(1, reset.Count);
        // The banner request that was on screen is discarded by the reset without being continued;
        // otherwise the tree would advance twice.
        Assert.Equal(0, first.Count);
    }

    [Fact]
    public void Banner_request_shows_its_first_part_at_once_and_queues_the_rest()
    {
        using var rig = new StoryLoopRig();
        rig.Request(rig.Loop.TypewriterBanner, new Statement("하나;둘\n셋"));
        // Long enough for the short first part to be typed out, which shows that the banner does
        // not move on to the queued parts by itself.
        rig.Story.Steps(120);
        var banner = rig.Loop.TypewriterBanner;
        Assert.Equal("하나", banner.ShownText);
        Assert.Equal(["둘", "셋"], banner.Queue!.Select(q => q.line));
        Assert.Equal("하나", rig.Log.GetLastLogEntry()!.MessageText);
    }

    [Fact]
    public void Dequeued_parts_reach_the_target_in_order_and_only_the_last_carries_the_image()
    {
        using var rig = new StoryLoopRig();
        var image = new AssetReference("picture");
        // The image and the side belong to the whole statement, so the queue has to spread them
        // over the three parts: the side goes to each one, the image to the last.
        var info = new SubtitlesRequestInfo(rig.Tamsi, new Statement("하나;둘\n셋") { attachedImageSpriteRef = image, rightSide = true }, null, null);
        var target = new RecordingLines { Queue = DialogInterface.PrepareMessageQueue(info) };

        // DequeueMessengerMessage moves one part per call and returns false once the queue is
        // empty, which ends the loop.
        while (rig.Loop.DequeueMessengerMessage(target, DialogInterface.MessengerLogPrefix)) { }

        Assert.Equal(["하나", "둘", "셋"], target.Lines.Select(l => l.message));
        Assert.Equal([null, null, image], target.Lines.Select(l => l.image));
        Assert.All(target.Lines, l => Assert.Equal((true, false), (l.rightSide, l.system)));
        Assert.Equal(3, target.Scrolls);
        // The parts of one statement are merged into a single backlog entry joined by line feeds,
        // not logged as three entries.
        Assert.Equal("하나\n둘\n셋", rig.Log.GetLastLogEntry()!.MessageText);

        // Here the speaker is the tree controller itself rather than an actor of the scene, and
        // the part arrives as a system line.
        var narration = new SubtitlesRequestInfo(rig.Controller, new Statement("해설"), null, null);
        var system = new RecordingLines { Queue = DialogInterface.PrepareMessageQueue(narration) };
        Assert.True(rig.Loop.DequeueMessengerMessage(system, DialogInterface.NarrationLogPrefix));
        Assert.True(system.Lines.Single().system);
        // A target whose queue was not set holds null, which counts as nothing to dequeue.
        Assert.False(rig.Loop.DequeueMessengerMessage(new RecordingLines(), DialogInterface.MessengerLogPrefix));
    }

    /// <summary>A line target that remembers what it was given.</summary>
    sealed class RecordingLines : IAddLine
    {
        public List<(string speaker, string message, bool rightSide, AssetReference? image, bool system)> Lines { get; } = [];
        public int Scrolls { get; private set; }
        public Queue<(SubtitlesRequestInfo info, string line)>? Queue { get; init; }

        /// <summary>
        /// The portrait is the one argument that is not recorded, so these tests cannot tell which
        /// one was passed.
        /// </summary>
        public void AddLine(AssetReference? portraitImageSpriteRef, string speakerName, string message, bool rightSide,
            AssetReference? attachedImageSpriteRef, bool systemMessage) =>
            Lines.Add((speakerName, message, rightSide, attachedImageSpriteRef, systemMessage));

        public void ScrollToBottom() => Scrolls++;
    }

    [Fact]
    public void Requests_go_by_actor_kind()
    {
        using var rig = new StoryLoopRig();
        var balloon = rig.Loop.GenericBalloonWidgetActor1;
        rig.Request(balloon, new Statement("말풍선"));
        rig.Story.Steps(60);
        Assert.Equal("말풍선", balloon.Text.Text);
        Assert.Equal(1, balloon.CanvasGroupAlpha.TargetAlpha);
        Assert.Equal(1, rig.Loop.PostDialogGroup.TargetAlpha);

        var popup = rig.Loop.DialogSceneGroup.ConfirmPopup!;
        var request = rig.Request(popup, null);
        Assert.Same(popup, rig.Loop.CurrentConfirmPopup);
        // A request of another kind closes the open popup. The popup's own request is dropped, not
        // continued, so its counter stays at 0.
        rig.Request(null, new Statement("다음"));
        Assert.Null(rig.Loop.CurrentConfirmPopup);
        Assert.Equal(0, request.Count);
    }

    [Fact]
    public void Side_comes_from_the_request_the_statement_or_the_actors_default()
    {
        using var rig = new StoryLoopRig();
        // Builds a request whose two side flags are set independently. Either one being true puts
        // the line on the right; the actor's default is consulted when both are false.
        SubtitlesRequestInfo Info(bool requestSide, bool statementSide) =>
            new(rig.Tamsi, new Statement("말") { rightSide = statementSide }, null, null) { rightSide = requestSide };

        Assert.False(rig.Loop.IsRightSide(null));
        Assert.False(rig.Loop.IsRightSide(Info(false, false)));
        Assert.True(rig.Loop.IsRightSide(Info(true, false)));
        Assert.True(rig.Loop.IsRightSide(Info(false, true)));
        // The same actor is listed twice on purpose: the later entry wins, so the default becomes
        // right.
        DialogueTree.RequestActorPosition(new ActorPositionInfo { actorSideList = [("Tamsi", false), ("Tamsi", true)] });
        Assert.True(rig.Loop.IsRightSide(Info(false, false)));
        Assert.False(rig.Loop.IsLeftSide(Info(false, false)));
    }

    [Fact]
    public void A_disabled_loop_hears_nothing_and_an_enabled_one_hears_each_request_once()
    {
        using var rig = new StoryLoopRig();
        // Deactivating the screen object stops the loop from hearing the static requests, and
        // activating it again resumes that.
        rig.Screen.SetActive(false);
        rig.Request(null, new Statement("안 들림"));
        Assert.Null(rig.Loop.CurrentInfo);
        rig.Screen.SetActive(true);
        rig.Screen.SetActive(false);
        rig.Screen.SetActive(true);

        // The reset text continues its request without a tap, so a loop subscribed twice after the
        // toggling would show up as a count of 2.
        var counter = rig.Request(null, new Statement(DialogInterface.ResetAllStatementText));
        rig.Story.Steps(2);
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void Continuing_takes_the_request_so_it_goes_on_once()
    {
        using var rig = new StoryLoopRig();
        var counter = rig.Request(null, new Statement("한 줄"));
        // The first tap shows the whole line at once; the next ones go on, once.
        rig.Loop.ContinueDialog();
        rig.Story.Steps(30);
        rig.Loop.ContinueDialog();
        // The tap before this one took the request and cleared it, so this one finds nothing to
        // continue and the count stays at 1.
        rig.Loop.ContinueDialog();
        Assert.Equal(1, counter.Count);
        Assert.Null(rig.Loop.CurrentInfo);
    }

    [Fact]
    public void Missing_request_is_logged_and_ignored()
    {
        using var rig = new StoryLoopRig();
        // The error text is announced before the call, because the null request is reported while
        // RequestSubtitles runs.
        rig.Story.ExpectedErrors.Add("SubtitlesRequestInfo with null");
        DialogueTree.RequestSubtitles(null!);
        Assert.Null(rig.Loop.CurrentInfo);
    }
}
