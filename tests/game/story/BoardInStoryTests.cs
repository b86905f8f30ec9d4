/*
 * Reads a day until its link board waits for input, then compares the portraits' edges and the
 * dialog washes with the board's layout.
 */
using Vornix.Engine;
using Vornix.Game.Minigames.Link;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Story;

/// <summary>Each of the story's boards, as it waits for the first link: nothing of the story stands over it.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class BoardInStoryTests
{
    [Theory]
    [InlineData("day4")]
    [InlineData("day6")]
    [InlineData("day8")]
    public void The_portraits_step_aside_and_the_line_box_and_its_wash_give_way_to_the_board(string day)
    {
        using var player = new StoryPlayer("en", startTree: day);
        player.ReadUntil(() => StoryPlayer.BoardWaits, count => 0);
        player.Game.StepSeconds(2);

        var loop = StoryPlayer.Loop!;
        // Corner 0 gives an objective's left edge and corner 2 a portrait's right edge, so the
        // smallest left edge is the limit for portraits.
        var objectivesLeft = LinkMinigame.Instance!.ObjectiveGroup.Objectives.Min(o => o.Object.Rect.WorldCorners()[0].X);
        // Target alpha is read so that a portrait on its way out does not count.
        var portraits = SceneManager.FindAll<SpeakerPortraitImage>().Where(p => p.Object.ActiveInHierarchy && p.CanvasGroupAlpha.TargetAlpha > 0).ToList();
        // Assert.All passes on an empty list, so this keeps the check meaningful.
        Assert.NotEmpty(portraits);
        Assert.All(portraits, p => Assert.True(p.Rt.WorldCorners()[2].X <= objectivesLeft,
            $"{p.Object.Parent?.Name}/{p.Object.Name} reaches {p.Rt.WorldCorners()[2].X}, over the objectives at {objectivesLeft}"));
        foreach (var group in new[] { loop.NormalDialogGroupLeft, loop.NormalDialogGroupRight })
            Assert.Equal(0, group.WhiteBlind.TargetAlpha);
    }
}
