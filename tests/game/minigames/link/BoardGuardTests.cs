/*
 * Checks when the link board may receive the pointer and when a press must go to the story or the
 * menu instead. The tests start a level through a LinkRig, then close the board, cover it or set
 * its level again, and send drags or clicks at it. Results are read from the input's events and
 * stack, the saved link count and the rig's tap counters.
 */
using System.Numerics;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Link;

/// <summary>The board takes the pointer only while it is shown and nothing of the story lies over it.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BoardGuardTests
{
    public enum Cover { Closed, Menu, Popup }

    [Theory]
    [InlineData(Cover.Closed)]
    [InlineData(Cover.Menu)]
    [InlineData(Cover.Popup)]
    public void A_drag_over_a_closed_or_covered_board_links_nothing(Cover cover)
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        rig.Arrange("......", "......", "......", "......", "......", "000...");
        // Without a cover these three like balls would form a valid link, so an unchanged list
        // shows that the drag was refused.
        var before = rig.Balls.ToList();
        var pushes = 0;
        rig.Input.OnDraggedBallPush.AddListener(() => pushes++);

        switch (cover)
        {
            case Cover.Closed: rig.Minigame.Close(); break;
            case Cover.Menu: rig.Menu.IsOpen = true; break;
            case Cover.Popup: rig.MenuGroup.ConfirmPopup!.OpenConfirmPopup("", null); break;
        }
        rig.Steps(30);
        rig.Drag((0, 0), (1, 0), (2, 0));

        Assert.Equal(0, pushes);
        Assert.Equal(before, rig.Balls.ToList());
        Assert.Equal(0, rig.Save.LinkCount);
    }

    [Fact]
    public void A_link_held_when_the_board_closes_is_dropped_without_being_consumed()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.FirstLinks);
        rig.Arrange("......", "......", "......", "......", "......", "000...");

        rig.Drag(release: false, (0, 0), (1, 0), (2, 0));
        rig.Minigame.Close();
        rig.Step();
        // The release comes after closing, over a ball of the held link, and must not complete it.
        rig.Release(rig.WindowPoint(2, 0));

        Assert.Empty(rig.Input.DraggedBallStack);
        Assert.False(rig.At(0, 0).Selected);
        Assert.Equal(0, rig.Save.LinkCount);
    }

    [Fact]
    public void The_board_catches_presses_over_it_only_while_played_and_never_beside_it()
    {
        using var rig = new LinkRig();
        var boardCentre = new Vector2(920, 345);
        rig.Click(boardCentre);
        Assert.Equal(1, rig.StoryTaps);

        rig.Start(LinkRig.FirstLinks);
        rig.Click(boardCentre);
        // This point lies beside the board, on the menu's button, which must still work during
        // play.
        rig.Click(new Vector2(rig.Host.Width - 39, 39));
        Assert.Equal((1, 1), (rig.StoryTaps, rig.MenuClicks));

        // Setting the level again without calling Play stops the board from catching presses, so
        // the next click reaches the story as its second tap.
        rig.Minigame.SetDefAndClear(rig.Minigame.LinkMinigameDef!);
        rig.Click(boardCentre);
        Assert.Equal(2, rig.StoryTaps);
    }
}
