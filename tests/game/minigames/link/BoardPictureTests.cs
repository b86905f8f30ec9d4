using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Link;

/// <summary>The board drawn in its layer over a level's background, to be looked at; the picture goes to a temp folder.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BoardPictureTests
{
    [Fact]
    public void The_board_in_mid_drag_draws_the_link_its_marks_and_the_objectives()
    {
        using var rig = new LinkRig();
        rig.Start(LinkRig.ClosingStock);
        rig.Arrange("......", "......", "......", "......", "......", "111...");
        rig.Drag((0, 0), (1, 0), (2, 0));
        rig.Arrange(
            "......",
            "......",
            "....0.",
            "..00..",
            ".0....",
            "......");

        rig.Drag(release: false, (1, 1), (2, 2), (3, 2), (4, 3));
        rig.Steps(10);
        rig.SavePicture("link-mid-drag");

        var picture = rig.Host.Picture;
        // The link's line between (2,2) and (3,2) is ink, the card around the balls is cream.
        var between = (rig.WindowPoint(2, 2) + rig.WindowPoint(3, 2)) / 2;
        var line = picture.GetPixel((int)between.X, (int)between.Y);
        Assert.True(line.Red < 90 && line.Green < 90, $"no line between the linked balls: {line}");
        Assert.Equal(4, rig.Input.DraggedBallStack.Count);
    }
}
