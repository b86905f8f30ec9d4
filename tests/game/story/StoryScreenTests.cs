using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Story;

/// <summary>The first chapter as a player meets it: read by taps and links from its first line to the lobby.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoryScreenTests
{
    const int DaysInChapter = 5;

    /// <summary>
    /// Along the first buttons the player speaks to Jun familiarly, buys Granny's tray with the first shift's gems and
    /// answers each quiz with its first button; along the last ones she is polite and keeps her gems.
    /// </summary>
    [Theory]
    [InlineData("ko", true, "준이는 늘 먹던 라면")]
    [InlineData("en", false, "Jun: the usual")]
    [InlineData("es", true, "(ya nos tuteamos)")]
    public void The_first_chapter_is_read_to_the_lobby_along_each_branch(string language, bool firstOption, string dayOneAddress)
    {
        using var player = new StoryPlayer(language);

        var lines = player.ReadToLobby(count => firstOption ? 0 : count - 1);

        var diary = DiaryCanvas.Instance!.DiaryDayItems;
        Assert.All(diary.Take(DaysInChapter), day => Assert.True(day.IsRevealed));
        Assert.Contains(dayOneAddress, diary[0].FinalTargetText);
        var save = SaveLoadManager.Instance!.saveData!;
        Assert.Equal(firstOption ? 0 : 1, save.ChoiceTagValueDict["#친숙한호칭"]);
        Assert.True(save.menuButtonRevealed && save.gemIndicatorRevealed && save.ch1Cleared, "the chapter's flags did not reach the save");
        Assert.True(player.Links > 0, "the player never linked on the board");
        Assert.DoesNotContain(lines, l => l.Contains("[[", StringComparison.Ordinal) || l.StartsWith('\\'));
        Assert.Empty(player.Game.Errors);
        Assert.Empty(player.Game.Warnings);
    }

    [Fact]
    public void A_tap_in_the_middle_of_the_screen_reaches_the_tap_area()
    {
        using var player = new StoryPlayer();
        var (hit, _) = player.HitAtMiddle();
        Assert.Equal("Next Button", hit?.Name);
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

        player.Game.Host.Click(WindowCentre(player, SceneManager.FindFirst<DiaryPopupButton>()!.Object));
        player.Game.StepSeconds(1);
        Assert.Equal(1, diary.CanvasGroupAlpha.TargetAlpha);

        player.Game.Host.Click(WindowCentre(player, diary.Object.Find("Notebook/Close")!));
        player.Game.StepSeconds(1);
        Assert.Equal(0, diary.CanvasGroupAlpha.TargetAlpha);
    }

    static Vector2 WindowCentre(StoryPlayer player, SceneObject target)
    {
        Canvas? root = null;
        for (var o = target; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } found)
                root = found;
        var corners = target.Rect.WorldCorners().Select(c => root!.WorldToScreen(c)).ToArray();
        var centre = (corners.Aggregate(Vector2.Min) + corners.Aggregate(Vector2.Max)) / 2;
        return new Vector2(centre.X, player.Game.Host.Height - centre.Y);
    }
}
