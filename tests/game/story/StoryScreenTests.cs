using Vornix.Engine;
using Vornix.Game.Menus;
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

    /// <summary>
    /// The second chapter as the lobby's button starts it, each reading taking one button throughout (or the last, where
    /// a question has fewer). Along the first, Tamsi keeps the ledger, asks Mr. Gu not to sell, waits alone for the Star
    /// Customer and serves every order: the store lives. Along the second she hides with Jun and Granny, and along the
    /// third she falls asleep at 3:33 and lets both shifts run out: two ways to the bittersweet ending.
    /// </summary>
    [Theory]
    [InlineData("ko", 0, true, "별 다섯 개")]
    [InlineData("en", 2, false, "The star stayed")]
    [InlineData("es", 1, true, "La estrella se quedó")]
    public void The_second_chapter_is_read_to_the_lobby_along_each_branch_to_its_endings(string language, int option, bool careful, string ending)
    {
        using var player = new StoryPlayer(language, SecondChapterTree) { CarefulInShifts = careful };

        var lines = player.ReadToLobby(count => Math.Min(option, count - 1));

        var diary = DiaryCanvas.Instance!.DiaryDayItems;
        Assert.All(diary.Skip(DaysInChapter).Take(DaysInChapter), day => Assert.True(day.IsRevealed));
        Assert.Contains(ending, diary[2 * DaysInChapter - 1].FinalTargetText);
        var save = SaveLoadManager.Instance!.saveData!;
        Assert.Equal(option, save.GetChoiceTagValueDict(2)!["#3시33분"]);
        Assert.True(save.ch2Cleared, "the chapter's flag did not reach the save");
        Assert.True(SceneManager.FindFirst<LobbyActor>()!.chapterButtonList[1].Cleared, "the lobby does not show the chapter as cleared");
        Assert.Equal((2, careful ? 2 : 0), (player.Shifts, player.ShiftsWon));
        Assert.True(player.Links > 0, "the player never linked on the board");
        Assert.DoesNotContain(lines, l => l.Contains("[[", StringComparison.Ordinal) || l.StartsWith('\\'));
        Assert.Empty(player.Game.Errors);
        Assert.Empty(player.Game.Warnings);
    }

    const string SecondChapterTree = "chapter2";

    [Fact]
    public void A_tap_in_the_middle_of_the_screen_reaches_the_tap_area()
    {
        using var player = new StoryPlayer();
        var (hit, _) = player.HitAtMiddle();
        Assert.Equal("Next Button", hit?.Name);
    }
}
