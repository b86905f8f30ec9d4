using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Story;

/// <summary>The story screen under a reader of the shipped story: where taps land, its next arrows and how the diary shows.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoryScreenTests
{
    /// <summary>A day that opens on its banner leaves the hidden store's layer over the story; it must not take the tap.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("day2")]
    [InlineData("day4")]
    public void A_tap_in_the_middle_of_the_screen_reaches_the_tap_area(string? startTree)
    {
        using var player = new StoryPlayer(startTree: startTree);
        var (hit, _) = player.HitAtMiddle();
        Assert.Equal("Next Button", hit?.Name);
    }
    /// <summary>
    /// Over the first day, the screen never shows two next arrows: a banner's wins over a box's that still holds the
    /// line before, and the guide under the story steps back while either shows one and stands in where none does.
    /// </summary>
    [Fact]
    public void The_screen_shows_one_next_arrow_at_a_time()
    {
        using var player = new StoryPlayer();
        var arrows = SceneManager.FindFirst<OneNextArrow>()!.Arrows;
        var shown = new int[arrows.Count];

        player.ReadUntil(() =>
        {
            var now = arrows.Select(a => OneNextArrow.IsShown(a.Shown)).ToList();
            Assert.True(now.Count(s => s) <= 1, $"two next arrows over \"{StoryPlayer.Line}\"");
            for (var i = 0; i < now.Count; i++)
                shown[i] += now[i] ? 1 : 0;
            // The evening's big banner comes over the box that still holds the line before it.
            return StoryPlayer.Line == "오후 7시" && shown[1] > 0;
        }, count => 0, maxSteps: 2000);

        Assert.True(shown[^1] > 0, "the guide never showed on its own");
        Assert.True(shown[2] > 0, "the box never showed its arrow");
        Assert.True(shown[0] > 0 && shown[1] > 0, "a banner never showed its arrow");
    }

    /// <summary>While the board waits for a link a tap goes on with nothing, so no next arrow stands on its balls.</summary>
    [Fact]
    public void No_next_arrow_shows_while_the_board_waits_for_a_link()
    {
        using var player = new StoryPlayer("en", "day2");
        player.ReadUntil(() => StoryPlayer.BoardWaits, count => 0, maxSteps: 6000);
        player.Game.StepSeconds(1);

        Assert.True(StoryPlayer.BoardWaits, "the day never came to its board");
        Assert.DoesNotContain(SceneManager.FindFirst<OneNextArrow>()!.Arrows, a => OneNextArrow.IsShown(a.Shown));
    }

    /// <summary>
    /// The player opens the diary with its button and closes it with its own close button; the corner buttons, which
    /// are drawn above every layer once the story has shown them, must not cover it.
    /// </summary>
    [Fact]
    public void The_diary_opened_by_its_button_closes_by_its_close_button()
    {
        using var player = new StoryPlayer();
        var diary = DiaryCanvas.Instance!;
        player.ReadUntil(() => SaveLoadManager.Instance!.saveData!.menuButtonRevealed, count => 0);
        player.Game.StepSeconds(1);

        player.Game.Tap(SceneManager.FindFirst<DiaryPopupButton>()!.Object);
        player.Game.StepSeconds(1);
        Assert.Equal(1, diary.CanvasGroupAlpha.TargetAlpha);

        player.Game.Tap(diary.Object.Find("Notebook/Close")!);
        player.Game.StepSeconds(1);
        Assert.Equal(0, diary.CanvasGroupAlpha.TargetAlpha);
    }

    /// <summary>
    /// A diary that the story opens is drawn in the story's own layer, above the speakers, whichever layer came to the
    /// top before; it lets taps through, and the player's diary button waits until the story closes it. Its close
    /// button shows only when the player opened it, since a tap on it would go through to the story.
    /// </summary>
    [Fact]
    public void The_diary_that_the_story_writes_in_shows_above_the_story()
    {
        using var player = new StoryPlayer();
        var diary = DiaryCanvas.Instance!;
        var diaryButton = SceneManager.FindFirst<DiaryButton>()!.Button;
        var close = diary.Object.Find("Notebook/Close")!.GetComponent<CanvasGroup>()!;

        player.ReadUntil(() => diary.IsTypeCoroutineRunning, count => 0);

        Assert.Equal(StoryScreenTemplate.DiarySpotName, diary.Object.Parent?.Name);
        Assert.Equal(1, diary.CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.False(diary.CanvasGroupAlpha.CanvasGroup.BlocksRaycasts);
        Assert.False(diaryButton.Interactable);
        Assert.Equal(0, close.Alpha);

        player.ReadUntil(() => !diary.OpenedByNode, count => 0);
        Assert.Equal(0, diary.CanvasGroupAlpha.CanvasGroup.Alpha);
        Assert.True(diaryButton.Interactable);
        player.Game.Tap(diaryButton.Object);
        player.Game.StepSeconds(1);
        Assert.NotEqual(StoryScreenTemplate.DiarySpotName, diary.Object.Parent?.Name);
        Assert.True(diary.CanvasGroupAlpha.CanvasGroup.BlocksRaycasts);
        Assert.Equal(1, close.Alpha);
        Assert.True(close.BlocksRaycasts);
        Assert.Empty(player.Game.Errors);
    }
}
