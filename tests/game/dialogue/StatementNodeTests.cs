/*
 * Covers the spoken line node: how its text is rewritten for the player, when it goes on without a
 * tap, what it reports on finishing, and how it handles messenger pictures, extra actors and the
 * centre image. Line makes a node, Row chains it to a stop, and Run starts the tree, which raises
 * the request synchronously. Save values, blackboard variables and actor switches must therefore
 * be set before Run. Tap then continues the latest request. A few tests call the title replacer,
 * the meta token or the summary directly, without running a tree.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Dialogue;

public sealed class StatementNodeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each theory row gets its own
    /// rig, save record and request lists.
    /// </summary>
    readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    static MyStatementNode Line(string text, string actor = "Tamsi") => new() { statement = new Statement(text), actorName = actor };

    /// <summary>Chapter values of the familiar-address tag; -1 leaves a chapter without one.</summary>
    void Familiar(params int[] values)
    {
        // Position 0 in the array is chapter 1: { 1, -1, 0 } gives chapter 1 the value 1, leaves
        // chapter 2 without one and gives chapter 3 the value 0.
        for (var i = 0; i < values.Length; i++)
            if (values[i] >= 0)
                rig.Record.GetChoiceTagValueDict(i + 1)![StatementTitleReplacer.FamiliarTitleTag] = values[i];
    }

    /// <summary>
    /// A familiar value of 1 picks the form before the slash and 0 the one after it. With { 1, -1,
    /// 0 } the later chapter's 0 wins over chapter 1's 1. A known variable is shown with digit
    /// grouping, 1200 as "1,200", an unknown one loses just its brackets, and double quotes are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("안녕, [[사장님/형]]!", new[] { 0 }, null, "안녕, 형!")]
    [InlineData("안녕, [[사장님/형]]!", new[] { 1, 1 }, null, "안녕, 사장님!")]
    [InlineData("안녕, [[사장님/형]]!", new[] { 1, -1, 0 }, null, "안녕, 형!")]
    [InlineData("[손님성별?그:그녀]가 웃었다", new int[0], true, "그녀가 웃었다")]
    [InlineData("[손님성별?그:그녀]가 웃었다", new int[0], false, "그가 웃었다")]
    [InlineData("[손님성별?그:그녀]가 웃었다", new int[0], null, "그가 웃었다")]
    [InlineData("\"어서 오세요\" 하고 말했다", new int[0], null, "어서 오세요 하고 말했다")]
    [InlineData("오늘 [sales]원, [없음] 그대로", new int[0], null, "오늘 1,200원, 없음 그대로")]
    public void A_line_is_shown_in_the_players_forms_with_blackboard_values_and_without_quotes(string text, int[] familiar, bool? female, string shown)
    {
        Familiar(familiar);
        // Null leaves the rig's default check in place, which yields the male form on a fresh
        // record.
        if (female is { } f)
            MyStatementNode.IsLastCustomerFemale = () => f;
        rig.Controller.Blackboard.AddVariable("sales", 1200);

        rig.Run(rig.Row(Line(text)));

        Assert.Equal(shown, rig.LastText);
        Assert.Equal("MyStatementNode", rig.At);
    }

    /// <summary>
    /// A group must hold exactly two forms. Three forms stay as written, brackets included, while
    /// two groups in one text are replaced separately.
    /// </summary>
    [Fact]
    public void A_form_of_address_with_a_slash_inside_a_form_is_no_form_of_address()
    {
        Assert.Equal("[[가/나/다]]", StatementTitleReplacer.Replace("[[가/나/다]]", alternative: true));
        Assert.Equal("나, 라", StatementTitleReplacer.Replace("[[가/나]], [[다/라]]", alternative: true));
    }

    [Fact]
    public void An_unclosed_bracket_shows_the_line_as_written_and_warns()
    {
        rig.Run(rig.Row(Line("[손님 어서 오세요")));

        Assert.Equal("[손님 어서 오세요", rig.LastText);
        Assert.Single(rig.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The value 0 selects 나 and the quotes fall away in the shown text, yet the node's own
    /// statement keeps its markup. Rewriting must not write back into the tree, or a later run with
    /// other choices would start from replaced text.
    /// </summary>
    [Fact]
    public void An_empty_line_is_not_rewritten_but_keeps_its_authored_statement_untouched()
    {
        var line = Line("");
        var authored = Line("\"[[가/나]]\"");
        Familiar(0);

        rig.Run(rig.Row(line, authored));
        Assert.Equal("", rig.LastText);
        rig.Tap();

        Assert.Equal("나", rig.LastText);
        Assert.Equal("\"[[가/나]]\"", authored.statement.text);
    }

    /// <summary>
    /// Each case changes one auto-next line and says whether it finishes during Run. The first is
    /// the unchanged control. The last two differ by the picture alone: the effect without one
    /// makes the line wait, with one it does not.
    /// </summary>
    public static TheoryData<string, Action<MyStatementNode>, bool> AutoNextCases => new()
    {
        { "plain auto-next", n => { }, true },
        { "portrait appears", n => n.portraitAppear = true, false },
        { "portrait disappears", n => n.portraitDisappear = true, false },
        { "continue held back", n => n.ignoreContinueForSec = 0.5f, false },
        { "centre image effect without picture", n => { n.actorName = "Center Image"; n.spriteEffectName = "Sparkle"; }, false },
        { "centre image effect with picture", n => { n.actorName = "Center Image"; n.spriteEffectName = "Sparkle"; n.emoji = new AssetReference("0123456789abcdef0123456789abcdef"); }, true },
    };

    [Theory]
    [MemberData(nameof(AutoNextCases))]
    public void An_auto_next_line_goes_on_at_once_unless_something_must_play_first(string why, Action<MyStatementNode> setUp, bool atOnce)
    {
        var line = Line("자동");
        line.autoNext = true;
        setUp(line);

        rig.Run(rig.Row(line));

        Assert.True((rig.At == "end") == atOnce, why);
        Assert.Equal(atOnce ? 1 : 0, rig.Finished.Count);
        // A picture takes the place of the effect: the node's effect name is emptied, so nothing
        // is left to wait for.
        if (line.emoji is not null)
            Assert.Equal("", line.spriteEffectName);
    }

    [Fact]
    public void The_player_continues_a_line_once_and_its_final_statement_is_reported()
    {
        var line = Line("한 번만");
        line.hideOnExit = true;
        line.statementBalloon = StatementBalloon.Shout;
        var next = Line("다음");
        rig.Run(rig.Row(line, next));
        // Kept because Tap would look up the newest request. Once the first call has moved on,
        // that is the second line's, and the repeated call would no longer test the same callback.
        var first = rig.Requests[^1];

        first.Continue!();
        first.Continue!();

        Assert.Equal(["한 번만", "다음"], rig.Requests.Select(r => r.statement!.text));
        var reported = Assert.Single(rig.Finished);
        Assert.Equal(("shouting", true), (reported.meta, reported.hideOnExit));
        Assert.Same(rig.Actors["Tamsi"], first.actor);
    }

    /// <summary>
    /// Row has already joined the line to the stop as its first output, so the later Connect makes
    /// the background the second. The tree counts the background as visited, but it raises no
    /// request of its own and the tap leads to the stop.
    /// </summary>
    [Fact]
    public void A_messenger_line_takes_its_picture_from_the_background_node_on_its_second_output_without_running_it()
    {
        var line = Line("사진 보냈어");
        line.messenger = true;
        var picture = new AssetReference("0123456789abcdef0123456789abcdef");
        var tree = rig.Row(line);
        var background = tree.AddNode(new BackgroundNode { UID = "bg", spriteRef = picture });
        tree.Connect(line, background);

        rig.Run(tree);
        rig.Tap();

        var shown = rig.Requests[0].statement!;
        Assert.Equal((MyStatementNode.MetaTokenMessenger, picture), (shown.meta, shown.attachedImageSpriteRef));
        Assert.Contains(background, rig.Visited);
        Assert.Equal("end", rig.At);
        Assert.Single(rig.Requests);
    }

    /// <summary>
    /// The cast fails while the line is being started, so the exception comes out of Run rather
    /// than at the tap.
    /// </summary>
    [Fact]
    public void A_messenger_line_whose_second_output_is_no_background_is_an_authoring_fault()
    {
        var line = Line("사진");
        line.messenger = true;
        var tree = rig.Row(line);
        tree.Connect(line, tree.AddNode(Line("틀림")));

        Assert.Throws<InvalidCastException>(() => rig.Run(tree));
    }

    /// <summary>
    /// The switch applies to the extra places too: Guest as third actor comes out as Center Image,
    /// while Store Owner has no switch and stays.
    /// </summary>
    [Fact]
    public void Second_and_third_actors_go_with_the_line_through_the_actor_switch()
    {
        var line = Line("셋이서");
        line.additionalActorName1 = "Store Owner";
        line.additionalActorName2 = "Guest";
        rig.Controller.SetActorSwitch(rig.Actors["Guest"], rig.Actors["Center Image"]);

        rig.Run(rig.Row(line));

        var request = rig.Requests[^1];
        Assert.Equal([rig.Actors["Store Owner"], rig.Actors["Center Image"]], new[] { request.secondaryActor, request.tertiaryActor });
    }

    /// <summary>
    /// Puts a working centre image component on the object of the rig's "Center Image" actor. Alpha
    /// starts at 1, so a line that keeps its picture leaves the target at 1 and one that hides it
    /// brings it to 0.
    /// </summary>
    CenterImageActor CenterImage()
    {
        var group = new CanvasGroupAlpha();
        var actor = new CenterImageActor
        {
            CanvasGroupAlpha = group,
            Image = new Image(),
            CenterImageAppendedPrefab = () => new SceneObject("Appended"),
            ChildrenParent = new SceneObject("Children"),
        };
        var host = rig.Actors["Center Image"].Object;
        host.AddComponent(new CanvasGroup());
        host.AddComponent(group);
        host.AddComponent(actor);
        group.SetAlphaImmediately(1);
        return actor;
    }

    /// <summary>
    /// The tap finishes the picture line, which looks ahead at the next one: if that appends, the
    /// picture stays. Hold keeps it whatever follows.
    /// </summary>
    [Theory]
    [InlineData("followed by an appending line", true, false, 1f)]
    [InlineData("held", false, true, 1f)]
    [InlineData("followed by a plain line", false, false, 0f)]
    public void A_centre_image_line_hides_its_picture_when_it_finishes_unless_kept(string why, bool nextAppends, bool hold, float alpha)
    {
        var centerImage = CenterImage();
        var line = Line("그림", "Center Image");
        line.hold = hold;
        var next = Line("다음");
        next.append = nextAppends;

        rig.Run(rig.Row(line, next));
        rig.Tap();

        Assert.True(Math.Abs(centerImage.CanvasGroupAlpha.TargetAlpha - alpha) < 1e-6, why);
    }

    /// <summary>
    /// The rows climb in priority. Chat with the messenger on gives "messenger", and adding
    /// AbovePortrait to the same line overrides that. A normal balloon alone gives an empty token.
    /// </summary>
    [Theory]
    [InlineData(StatementBalloon.Normal, false, CenterImageOrder.Normal, "")]
    [InlineData(StatementBalloon.Whisper, false, CenterImageOrder.Normal, "whispering")]
    [InlineData(StatementBalloon.Chat, true, CenterImageOrder.Normal, "messenger")]
    [InlineData(StatementBalloon.Chat, true, CenterImageOrder.AbovePortrait, "centerImageAbovePortrait")]
    public void The_meta_token_follows_the_order_then_the_messenger_then_the_balloon(StatementBalloon balloon, bool messenger, CenterImageOrder order, string meta)
    {
        var line = new MyStatementNode { statementBalloon = balloon, messenger = messenger, centerImageOrder = order };
        Assert.Equal(meta, line.GetMeta());
        // 6 lies outside the balloons that GetMeta knows, so it throws instead of returning an
        // empty token.
        Assert.Throws<ArgumentOutOfRangeException>(() => new MyStatementNode { statementBalloon = (StatementBalloon)6 }.GetMeta());
    }

    /// <summary>
    /// 19 + 1 + 20 makes exactly forty characters, which come back unchanged, line break included.
    /// One character more cuts the text to its first forty, turns the break into a space and adds
    /// the omission mark.
    /// </summary>
    [Fact]
    public void A_summary_keeps_forty_characters_on_one_line()
    {
        var forty = new string('가', 19) + "\n" + new string('나', 20);
        Assert.Equal(forty, Line(forty).ToProfileGroupSummaryString());
        Assert.Equal(forty.Replace('\n', ' ') + "...[생략]", Line(forty + "다").ToProfileGroupSummaryString());
    }

    /// <summary>
    /// Both nodes are passed in one Run without a tap. The reset text is still the last one
    /// requested, so the new-dialog mark raised no statement after it.
    /// </summary>
    [Fact]
    public void Reset_all_asks_for_a_reset_and_goes_on_and_a_new_dialog_mark_passes_through()
    {
        rig.Run(rig.Row(new ResetAllNode(), new StartNewDialogNode()));

        Assert.Equal(ResetAllNode.StatementText, rig.LastText);
        Assert.Equal("end", rig.At);
    }
}
