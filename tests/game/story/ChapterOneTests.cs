/*
 * Checks the shipped chapter as a graph, without playing it. ShippedStory loads a tree by name and
 * supplies the walks: MainLine follows one path, Reachable gathers nodes, Next gives a node's ways
 * on. The tests match node types and their fields along those walks, so an edit to the story data
 * can fail them with no code changed.
 */
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Story;

/// <summary>The shape of the first chapter as shipped: its days, what each day shows, and how its choices come back.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ChapterOneTests
{
    static readonly string[] Days = ["day1", "day2", "day3", "day4", "day5"];

    /// <summary>How many lines a new player reads before the menu button (language, volume) is there.</summary>
    const int MostLinesBeforeMenu = 3;

    [Fact]
    public void The_chapter_runs_the_five_days_in_order_and_ends_in_the_lobby()
    {
        // The main line must hold the day trees in this order, and its very last node must be a
        // statement spoken by the lobby's actor.
        var line = ShippedStory.MainLine(ShippedStory.Tree("chapter1")).ToList();

        Assert.Equal(Days, line.OfType<SubDialogueTree>().Select(ShippedStory.TreeNameOf));
        Assert.Equal(LobbyTemplate.ObjectName, Assert.IsType<MyStatementNode>(line[^1]).actorName);
    }

    [Theory]
    [InlineData("day1", 1)]
    [InlineData("day2", 2)]
    [InlineData("day3", 3)]
    [InlineData("day4", 4)]
    [InlineData("day5", 5)]
    public void Every_way_through_a_day_writes_that_days_diary_page(string day, int number)
    {
        var tree = ShippedStory.Tree(day);

        // Asks whether the end can be reached while stepping around the page's node. For day3 only
        // a Write with diaryDay 3 counts, so a page written for another day does not satisfy it.
        Assert.False(ShippedStory.EndReachableAvoiding(tree, n => n is DiaryNode { command: DiaryNodeCommand.Write } d && d.diaryDay == number),
            $"{day} can end without its diary page");
    }

    /// <summary>
    /// A shift hides the story's background behind the store, and closing the store does not bring it back: after a
    /// shift, won or lost, a background comes before the next line, or the lines stand on an empty stage.
    /// </summary>
    [Theory]
    [InlineData("day1")]
    [InlineData("day3")]
    [InlineData("day5")]
    public void After_a_shift_a_background_comes_before_the_next_line(string day)
    {
        // A shift is recognised by content: a subtree whose own tree reaches a StoreNode.
        var shifts = ShippedStory.Reachable(ShippedStory.Tree(day)).OfType<SubDialogueTree>()
            .Where(t => ShippedStory.Reachable(ShippedStory.Tree(ShippedStory.TreeNameOf(t))).OfType<StoreNode>().Any())
            .ToList();

        Assert.NotEmpty(shifts);
        // Each way out is searched separately, so a background after a won shift cannot cover for
        // a missing one after a lost shift.
        foreach (var shift in shifts)
            foreach (var way in ShippedStory.Next(shift))
                Assert.False(LineBeforeBackground(way), $"a line of {day} follows its shift on an empty stage");
    }

    /// <summary>
    /// Searches breadth first for a statement reachable with no background before it. A background
    /// ends its path only, while other branches go on: action, then statement gives true;
    /// background, then statement gives false. The seen set keeps loops in the graph from running
    /// forever.
    /// </summary>
    static bool LineBeforeBackground(Node start)
    {
        var seen = new HashSet<Node>();
        var queue = new Queue<Node>([start]);
        while (queue.TryDequeue(out var node))
        {
            if (node is BackgroundNode || !seen.Add(node))
                continue;
            if (node is MyStatementNode)
                return true;
            foreach (var next in ShippedStory.Next(node))
                queue.Enqueue(next);
        }
        return false;
    }

    [Fact]
    public void The_first_day_shows_every_presenter_as_part_of_the_tale()
    {
        var nodes = ShippedStory.Reachable(ShippedStory.Tree("day1"));
        var speakers = nodes.OfType<MyStatementNode>().Select(n => n.actorName).ToHashSet();

        // Superset takes the required names first and the found ones second, so further speakers
        // are allowed.
        Assert.Superset(new HashSet<string> { ChapterTitleTemplate.Name, BannerTemplate.BigName, BannerTemplate.Name, StoryScreenTemplate.BalloonActorName1, ProfileCardTemplate.Name, CenterImageLayer.Name }, speakers);
        // The messenger line needs two ways on, the second leading straight to a background.
        Assert.Contains(nodes, n => n is MyStatementNode { messenger: true } m && m.OutConnections.Count == 2 && m.OutConnections[1].Target is BackgroundNode);
        Assert.Contains(nodes, n => n is DiaryNode { command: DiaryNodeCommand.Write, diaryDay: 1 } d && d.eventSpriteRef is not null);
        Assert.Contains(nodes, n => n is ConfirmPopupNode { button1Cost: > 0 } c && c.Tag == "#떡한판");
        Assert.Contains(nodes, n => n is ConfirmPopupNode c && c.Tag == "#친숙한호칭" && c.OutConnections.Count == 2);
        Assert.Contains(nodes, n => n is CoupleActorNode);
        Assert.Contains(nodes, n => n is TrioActorNode);
        Assert.True(nodes.OfType<BackgroundNode>().Count() >= 4, "day 1 moves through its places");
        Assert.Contains(nodes, n => n is BackgroundNode { fadeIn: true, spriteRef: null });
    }

    [Fact]
    public void The_menu_button_is_revealed_within_the_first_lines()
    {
        var lines = 0;
        foreach (var node in ShippedStory.MainLine(ShippedStory.Tree("day1")))
        {
            // Tested before the count, so three lines followed by the reveal pass, while a fourth
            // line ahead of it fails.
            if (node is ActionNode { action: SetBoolActionTask { variable: "menuButtonRevealed", value: true } })
                return;
            if (node is MyStatementNode)
                lines++;
            Assert.True(lines <= MostLinesBeforeMenu, $"{lines} lines go by before the menu button shows");
        }
        Assert.Fail("day 1 never reveals the menu button");
    }

    [Fact]
    public void A_remembered_choice_branches_for_every_button_of_the_choice_that_set_it()
    {
        // Maps a choice's tag to its number of buttons and is kept across the days, so a branch on
        // day4 can rest on a choice made on day2.
        var buttons = new Dictionary<string, int>();
        foreach (var day in Days)
        {
            // A day's choices are stored before its branches are checked, so a branch may also use
            // a choice of its own day.
            var nodes = ShippedStory.Reachable(ShippedStory.Tree(day));
            foreach (var choice in nodes.OfType<ConfirmPopupNode>().Where(c => c.Tag.Length > 0))
                buttons[choice.Tag] = choice.OutConnections.Count;
            foreach (var branch in nodes.OfType<AutoBranchNode>())
            {
                Assert.True(buttons.TryGetValue(branch.Tag, out var count), $"{day} branches on {branch.Tag} before any choice sets it");
                // A choice with two buttons needs a branch with exactly two ways, or some
                // remembered answer would have no matching path.
                Assert.True(branch.OutConnections.Count == count, $"{day} branches on {branch.Tag} {branch.OutConnections.Count} ways; its choice has {count} buttons");
            }
        }
    }

    [Fact]
    public void Every_speaker_is_one_of_the_cast_or_a_presenter()
    {
        var known = StoryCast.All.Select(m => m.ActorName).Concat(StoryScreenTemplate.PresenterNames).ToHashSet();
        // The chapter tree is included because it holds lines of its own, such as the closing
        // lobby one.
        foreach (var tree in Days.Append("chapter1").Select(ShippedStory.Tree))
            foreach (var line in tree.AllNodes.OfType<MyStatementNode>())
                Assert.True(known.Contains(line.actorName), $"{tree.Name}: \"{line.actorName}\" is nobody the screen knows");
    }
}
