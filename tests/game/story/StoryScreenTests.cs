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
    /// Along the first buttons the player speaks to Jun familiarly, serves every customer of the shifts, buys Granny's
    /// tray with the first shift's gems and answers each quiz with its first button; along the last ones she is polite,
    /// lets every shift run out and takes each day's losing branch.
    /// </summary>
    [Theory]
    [InlineData("ko", true, "준이는 늘 먹던 라면", "방금 그거 좋은 「흠」이죠? 좋은 「흠」 맞죠?")]
    [InlineData("en", false, "Jun: the usual", "Tomorrow. Again.")]
    [InlineData("es", true, "(ya nos tuteamos)", "¿Eso ha sido un «hm» bueno? Ha sonado a «hm» bueno.")]
    public void The_first_chapter_is_read_to_the_lobby_along_each_branch(string language, bool firstOption, string dayOneAddress, string firstShiftOutcome)
    {
        using var player = new StoryPlayer(language, carefulShifts: firstOption);

        var lines = player.ReadToLobby(count => firstOption ? 0 : count - 1);

        var diary = DiaryCanvas.Instance!.DiaryDayItems;
        Assert.All(diary.Take(DaysInChapter), day => Assert.True(day.IsRevealed));
        Assert.Contains(dayOneAddress, diary[0].FinalTargetText);
        var save = SaveLoadManager.Instance!.saveData!;
        Assert.Equal(firstOption ? 0 : 1, save.ChoiceTagValueDict["#친숙한호칭"]);
        Assert.True(save.menuButtonRevealed && save.gemIndicatorRevealed && save.ch1Cleared, "the chapter's flags did not reach the save");
        Assert.True(player.Links > 0, "the player never linked on the board");
        Assert.True(player.ShiftTaps > 0, "the player never served in the store");
        Assert.True(lines.Any(l => l.Contains(firstShiftOutcome, StringComparison.Ordinal)), string.Join("\n", lines.Skip(10).Take(30)));
        Assert.DoesNotContain(lines, l => l.Contains("[[", StringComparison.Ordinal) || l.StartsWith('\\'));
        Assert.Empty(player.Game.Errors);
        Assert.Empty(player.Game.Warnings);
    }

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
}
