/*
 * Checks how the ball board keeps its 6 × 6 cells filled: columns collapse and refill, a level set
 * anew replaces the balls, and a match callback fires once. It also checks which cells are joined
 * by lines and that the balls stay aligned with the card when the window is resized. Tests reach
 * the board through a LinkRig, which arranges kinds, drags links and steps frames. Changes to
 * coordinates are asserted at once or after a few frames, while positions need enough frames for
 * the balls to fall.
 */
using System.Numerics;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Link;

/// <summary>The board's columns, its refills, its marks and its one-shot match callback.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BallBoardTests
{
    /// <summary>
    /// Index 0 is the bottom row. The array is a snapshot, so it still names the same balls after
    /// the column has collapsed.
    /// </summary>
    static Ball[] Column(LinkRig rig, int x) => [.. Enumerable.Range(0, GridCoords.BoardSize).Select(y => rig.At(x, y))];

    [Fact]
    public void Taking_balls_from_a_column_drops_the_ones_above_and_brings_new_ones_in_over_the_top()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        var column = Column(rig, 2);
        // The resting places are recorded before anything is taken, since they belong to the rows
        // and must be the same for whichever balls land there later.
        var rowPlaces = column.Select(b => b.TargetLocalPosition).ToArray();
        var pitch = rowPlaces[1] - rowPlaces[0];

        // Rows 0 and 3 are emptied, so the old rows 1, 2, 4 and 5 must end in rows 0 to 3 and two
        // newcomers must fill rows 4 and 5.
        column[0].OnDestroyBall();
        column[3].OnDestroyBall();
        // No frame has passed, but the newcomers already hold the two highest coordinates of
        // column 2, so sorting by row and taking the last two finds them.
        var entering = rig.Balls.Where(b => b.Coords.X == 2).OrderBy(b => b.Coords.Y).TakeLast(2).ToArray();
        // The newcomers start a spacing apart above the column's top, where they will fall from.
        Assert.Equal(rowPlaces[5].Y + pitch.Y, entering[0].Transform.LocalPosition.Y, 3);
        Assert.Equal(rowPlaces[5].Y + 2 * pitch.Y, entering[1].Transform.LocalPosition.Y, 3);
        rig.Steps(60);

        var now = Column(rig, 2);
        Assert.Equal([column[1], column[2], column[4], column[5]], now[..4]);
        Assert.DoesNotContain(column[0], now);
        Assert.DoesNotContain(column[3], now);
        for (var y = 0; y < GridCoords.BoardSize; y++)
        {
            Assert.Equal(rowPlaces[y], now[y].TargetLocalPosition);
            Assert.True(Vector3.Distance(rowPlaces[y], now[y].Transform.LocalPosition) < 0.01f, $"row {y} has not settled");
            // The neighbour links must be rebuilt along with the coordinates: the bottom ball has
            // nothing below it, the top one nothing above, and the others point at the adjacent
            // rows.
            Assert.Equal(y == 0 ? null : now[y - 1], now[y].LowerBall);
            Assert.Equal(y == 5 ? null : now[y + 1], now[y].UpperBall);
        }
    }

    [Fact]
    public void Clearing_gives_every_cell_a_new_ball_of_the_level_that_waits_above_the_board_until_play()
    {
        using var rig = new LinkRig();
        var def = rig.Level(LinkRig.FirstLinks);
        rig.Minigame.Open();
        var before = rig.Balls.ToList();
        var topRow = before.Where(b => b.Coords.Y == 5).Max(b => b.Transform.LocalPosition.Y);

        rig.Minigame.SetDefAndClear(def);
        // These frames pass before Play on purpose: balls that started falling too early would
        // have dropped to the old top row or below it.
        rig.Steps(30);

        var after = rig.Balls.ToList();
        Assert.Equal(36, after.Count);
        Assert.Empty(after.Intersect(before));
        Assert.All(after, b => Assert.True(b.Transform.LocalPosition.Y > topRow, "a new ball fell before play"));
        // A ball's type is an index into the level's objectives, and the same index picks its icon
        // and its sphere picture in the next two checks.
        Assert.All(after, b => Assert.InRange(b.BallType, 0, def.ObjectivePairList.Count - 1));
        Assert.All(after, b => Assert.Same(def.CreateSpriteList()[b.BallType], b.IconMeshRenderer!.Sprite));
        Assert.All(after, b => Assert.Same(def.CreateMaterialList()[b.BallType], b.SphereMeshRenderer!.Sprite));

        rig.Minigame.Play();
        rig.Steps(90);
        Assert.All(after, b => Assert.True(Vector3.Distance(b.TargetLocalPosition, b.Transform.LocalPosition) < 0.01f));
    }

    /// <summary>A story may start the next level in the very frame of the link that ended the last one.</summary>
    [Fact]
    public void A_level_set_again_in_the_frame_of_a_link_starts_with_one_ball_to_a_cell()
    {
        using var rig = new LinkRig();
        var def = rig.Start(LinkRig.FirstLinks);
        // Rows are listed from the top, so this single string fills row 5, where the drag below
        // takes place.
        rig.Arrange("000...");
        // The level is set again from inside the link's own callback, so the refill for the three
        // linked balls and the replacement of the whole board meet in one frame.
        rig.Minigame.WaitForMatch(_ =>
        {
            rig.Minigame.SetDefAndClear(def);
            rig.Minigame.Play();
        });

        rig.Drag((0, 5), (1, 5), (2, 5));
        rig.Steps(90);

        var balls = rig.Balls.ToList();
        Assert.Equal(36, balls.Count);
        Assert.Equal(36, balls.Select(b => b.Coords).Distinct().Count());
        // Counting the live components under the board also finds balls that are still in the
        // scene but no longer belong to a cell.
        Assert.Equal(36, rig.Built.Board.GetComponentsInChildren<Ball>().Count(b => !b.Object.IsDestroyed));
    }

    [Fact]
    public void A_waiting_match_callback_hears_the_first_consumed_link_only_with_its_length()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        var calls = new List<int>();
        rig.Minigame.WaitForMatch(_ => calls.Add(-1));
        // The second registration replaces the first, so -1 is never recorded. The link of four
        // uses the callback up, and the link of three after it goes unheard: the result is just 4.
        rig.Minigame.WaitForMatch(calls.Add);

        rig.Arrange("......", "......", "......", "......", "......", "0000..");
        rig.Drag((0, 0), (1, 0), (2, 0), (3, 0));
        rig.Arrange("......", "......", "......", "......", "......", "111...");
        rig.Drag((0, 0), (1, 0), (2, 0));

        Assert.Equal([4], calls);
    }

    [Fact]
    public void Every_cell_has_lines_to_its_neighbours_only_and_none_off_the_board()
    {
        using var rig = new LinkRig();
        var marks = rig.Indicators;
        var corner = new GridCoords(0, 5);

        var lined = new List<GridCoords>();
        // Tries all 25 offsets around the top left corner, the corner itself included. A pair
        // without a line throws, so only the real neighbours are collected, ordered by x and then
        // by y: (0,4), (1,4), (1,5).
        for (var dx = -2; dx <= 2; dx++)
            for (var dy = -2; dy <= 2; dy++)
            {
                var far = corner + new GridCoords(dx, dy);
                try
                {
                    marks.ActivateEdge(corner, far);
                    // The line is switched on in one direction and queried in the other, because
                    // both directions must name the same line.
                    Assert.True(marks.IsEdgeActive(far, corner), $"the line to {far} is not the line back");
                    lined.Add(far);
                }
                catch (KeyNotFoundException) { }
            }

        Assert.Equal([new GridCoords(0, 4), new GridCoords(1, 4), new GridCoords(1, 5)], lined);
        Assert.Throws<KeyNotFoundException>(() => marks.ActivateEdge(corner, new GridCoords(0, 6)));
        Assert.Throws<KeyNotFoundException>(() => marks.ActivateEdge(corner, new GridCoords(2, 5)));
        Assert.Throws<KeyNotFoundException>(() => marks.ActivateVertex(new GridCoords(6, 0)));
    }

    [Fact]
    public void The_board_follows_its_card_when_the_window_changes_shape()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);

        foreach (var (width, height) in new[] { (1000, 640), (1280, 800) })
        {
            (rig.Host.Width, rig.Host.Height) = (width, height);
            rig.Steps(2);
            rig.Built.InterfaceCanvas.Object.Find("Board Card/Ball Group Area")!.GetComponent<BallGroupArea>()!.GetScreenPointCorners(out var low, out var high);
            var size = high - low;
            var grid = rig.Board.BallGroupSphereGrid;
            // Half a ball's size as a fraction of the grid's width, so that it can be scaled by
            // the card's size in pixels.
            var inset = grid.Scale / 2 / grid.TotalWidth;
            foreach (var (x, y, cornerX, cornerY) in new[] { (0, 0, 0, 0), (5, 5, 1, 1) })
            {
                var screen = rig.BoardCamera.WorldToScreenPoint(rig.At(x, y).Transform.Position);
                // A corner ball's centre lies half a ball in from the area's corner.
                var expected = low + size * new Vector2(cornerX == 0 ? inset : 1 - inset, cornerY == 0 ? inset : 1 - inset);
                Assert.True(Vector2.Distance(expected, new Vector2(screen.X, screen.Y)) < 1, $"{width}×{height}: ball ({x},{y}) at {screen}, expected near {expected}");
            }
        }
    }
}
