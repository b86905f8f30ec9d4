/*
 * Plays the board through pointer drags and clicks and compares the events its input raises with
 * the state of the board afterwards. Most tests arrange known kinds, attach the listeners and then
 * drag, in that order, so that the recorded list holds the events of that drag alone. They cover
 * which balls may join a link, how a link is shortened, consumed or rejected, the hammer mode, and
 * an older input component that reads the same pointer.
 */
using Vornix.Game.Minigames.Link;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Link;

/// <summary>Links dragged on the board with the pointer, as a player does.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BoardInputTests
{
    /// <summary>What the input reported, in order.</summary>
    static List<string> Listen(LinkRig rig)
    {
        var heard = new List<string>();
        rig.Input.OnDraggedStackConsume.AddListener(kinds => heard.Add("kinds " + string.Join(",", kinds)));
        // A ball counts as off the board when the ball above it no longer points back down to it,
        // which shows that the column was closed up before this event was raised.
        rig.Input.OnDraggedBallStackConsume.AddListener(balls => heard.Add($"balls {string.Join(",", balls.Select(b => b.BallType))}, off the board {balls.All(b => b.UpperBall is null || b.UpperBall.LowerBall != b)}"));
        rig.Input.OnDraggedBallNotEnough.AddListener(() => heard.Add("not enough"));
        rig.Input.OnDraggedBallPush.AddListener(() => heard.Add("push"));
        rig.Input.OnDraggedBallPop.AddListener(() => heard.Add("pop"));
        rig.Input.OnDestroyBall.AddListener(b => heard.Add($"hammer {b.BallType}"));
        return heard;
    }

    [Fact]
    public void Like_balls_dragged_in_an_L_are_consumed_and_their_columns_refill()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        rig.Arrange(
            "......",
            "......",
            "......",
            "1.....",
            "12....",
            "11....");
        var linked = new[] { rig.At(0, 2), rig.At(0, 1), rig.At(1, 0) };
        var aboveColumn0 = rig.At(0, 3);
        var heard = Listen(rig);

        // Down column 0 and then right along the bottom row: four balls of kind 1, with the corner
        // at (0,0) joining the two arms.
        rig.Drag((0, 2), (0, 1), (0, 0), (1, 0));

        // There is one push for each ball, and on release the kinds are reported before the balls
        // themselves.
        Assert.Equal(["push", "push", "push", "push", "kinds 1,1,1,1", "balls 1,1,1,1, off the board True"], heard);
        Assert.All(linked, b => Assert.True(b.Object.IsDestroyed));
        Assert.Equal(36, rig.Balls.Count());
        Assert.Equal(36, rig.Balls.Select(b => b.Coords).Distinct().Count());
        // The ball above the three taken from column 0 has dropped three rows.
        Assert.Equal(new GridCoords(0, 0), aboveColumn0.Coords);
        // The count goes up by one for the whole link, however many balls it holds.
        Assert.Equal(1, rig.Save.LinkCount);
        Assert.Empty(rig.Input.DraggedBallStack);
    }

    [Fact]
    public void Two_balls_are_not_enough_and_nothing_leaves_the_board()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        rig.Arrange("......", "......", "......", "......", "......", "002...");
        var before = rig.Balls.ToList();
        var heard = Listen(rig);

        // Both balls are of kind 0 and next to each other, so only the length of the link is at
        // fault: it needs at least three.
        rig.Drag((0, 0), (1, 0));

        Assert.Equal(["push", "push", "not enough"], heard);
        Assert.Equal(before, rig.Balls.ToList());
        Assert.False(rig.At(0, 0).Selected);
        Assert.False(rig.Indicators.IsVertexActive(new GridCoords(0, 0)));
        Assert.Equal(0, rig.Save.LinkCount);
    }

    [Fact]
    public void The_link_refuses_another_kind_a_cell_too_far_and_ignores_a_pointer_held_still()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        rig.Arrange("......", "......", "......", "......", "......", "0102..");
        var heard = Listen(rig);

        rig.Drag(release: false, (0, 0), (1, 0), (2, 0), (3, 0));
        // Resting on (3,0), a third kind, for thirty frames must not repeat the push or raise
        // anything else.
        rig.Steps(30);

        // (1,0) is another kind and (2,0) two cells from the link's last ball; neither joins, nothing is raised.
        Assert.Equal([rig.At(0, 0)], rig.Input.DraggedBallStack);
        Assert.Equal(["push"], heard);
        Assert.False(rig.At(2, 0).Selected);
    }

    [Fact]
    public void Moving_back_onto_a_ball_of_the_link_drops_the_balls_after_it_with_one_pop()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        rig.Arrange("......", "......", "......", "......", "......", "0000..");
        var heard = Listen(rig);
        var (c, d) = (new GridCoords(2, 0), new GridCoords(3, 0));

        rig.Drag(release: false, (0, 0), (1, 0), (2, 0), (3, 0));
        Assert.True(rig.Indicators.IsEdgeActive(c, d));
        // Going back to (1,0) removes (3,0) and (2,0) together, hence a single pop. The next move,
        // to (3,0), is then two cells from the link's new end and is refused, so no fifth push
        // follows.
        rig.Drag(release: false, (1, 0));
        rig.Drag(release: false, (3, 0));

        Assert.Equal([rig.At(0, 0), rig.At(1, 0)], rig.Input.DraggedBallStack);
        Assert.Equal(["push", "push", "push", "push", "pop"], heard);
        Assert.False(rig.At(2, 0).Selected || rig.At(3, 0).Selected);
        Assert.False(rig.Indicators.IsVertexActive(c) || rig.Indicators.IsVertexActive(d));
        // The lines of the dropped balls must go out with their marks, while the line between the
        // two remaining balls stays lit.
        Assert.False(rig.Indicators.IsEdgeActive(new GridCoords(1, 0), c) || rig.Indicators.IsEdgeActive(c, d));
        Assert.True(rig.Indicators.IsEdgeActive(new GridCoords(0, 0), new GridCoords(1, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_diagonal_step_that_would_cross_the_link_is_refused(bool crossing)
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        rig.Arrange("......", "......", "......", "......", "00....", "00....");

        // (0,0) → (1,1) → (1,0) then (0,1) would cross (0,0)–(1,1); (0,0) → (0,1) → (1,1) then (1,0) crosses nothing.
        (int, int)[] path = crossing ? [(0, 0), (1, 1), (1, 0), (0, 1)] : [(0, 0), (0, 1), (1, 1), (1, 0)];
        rig.Drag(release: false, path);

        // The refused step leaves the first three balls linked instead of cancelling the link; the
        // other path takes all four.
        Assert.Equal(crossing ? 3 : 4, rig.Input.DraggedBallStack.Count);
    }

    [Fact]
    public void The_hammer_knocks_out_the_ball_under_a_released_pointer_whatever_its_kind()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        rig.Arrange("......", "......", "......", "......", "......", "2.....");
        var target = rig.At(0, 0);
        var heard = Listen(rig);

        rig.Input.SetBoardInputMode(BoardInputMode.Hammer);
        // One click is enough here: in hammer mode no neighbours of the same kind are needed.
        rig.Click(rig.WindowPoint(0, 0));

        Assert.Equal(["hammer 2"], heard);
        Assert.True(target.Object.IsDestroyed);
        Assert.Equal(36, rig.Balls.Count());
        Assert.Equal(0, rig.Save.LinkCount);
        // A ball that is knocked out lowers no objective, just as it adds nothing to the link
        // count.
        Assert.Equal([9, 8, 6], rig.Minigame.ObjectiveGroup.Objectives.Select(o => o.TargetAmount));
    }

    [Fact]
    public void The_older_input_follows_the_same_rules_from_the_pointer_state_and_reports_only_balls()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        // The regular input is switched off first, so that the older component alone answers the
        // drags. It is given the same camera and the board's layer mask to find the balls with.
        rig.Input.Enabled = false;
        var older = new UserInputController { Cam = rig.BoardCamera, MouseLayerMask = Vornix.Game.Scenes.BoardTemplate.LayerMask };
        rig.Built.Board.AddComponent(older);
        var heard = new List<string>();
        older.OnDraggedBallStackConsume.AddListener(balls => heard.Add("balls " + string.Join(",", balls.Select(b => b.BallType))));
        older.OnDraggedBallNotEnough.AddListener(() => heard.Add("not enough"));
        rig.Arrange("......", "......", "......", "......", "2.....", "22.2..");

        // (3,0) is of the right kind but two cells from (1,0), so the link stops at two balls and
        // is rejected. The board is unchanged, and the second drag then links three around the
        // corner.
        rig.Drag((0, 0), (1, 0), (3, 0));
        rig.Drag((0, 1), (0, 0), (1, 0));

        Assert.Equal(["not enough", "balls 2,2,2"], heard);
        // A link consumed by the older component is reported to its own listeners but does not
        // reach the saved count.
        Assert.Equal(0, rig.Save.LinkCount);
    }
}
