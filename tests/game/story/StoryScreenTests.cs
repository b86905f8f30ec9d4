using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// The first chapter as a player meets it: read by taps and links from its first line to the lobby, with every text on
/// every screen inside its box.
/// </summary>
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
        var misfits = new SortedSet<string>();
        using var player = new StoryPlayer(language) { CarefulInShifts = firstOption, AtEveryStep = () => misfits.UnionWith(TextsThatLeaveTheirBox.OnScreen()) };

        var lines = player.ReadToLobby(count => firstOption ? 0 : count - 1);

        var diary = DiaryCanvas.Instance!.DiaryDayItems;
        Assert.All(diary.Take(DaysInChapter), day => Assert.True(day.IsRevealed));
        Assert.Contains(dayOneAddress, diary[0].FinalTargetText);
        var save = SaveLoadManager.Instance!.saveData!;
        Assert.Equal(firstOption ? 0 : 1, save.ChoiceTagValueDict["#친숙한호칭"]);
        Assert.True(save.menuButtonRevealed && save.gemIndicatorRevealed && save.ch1Cleared, "the chapter's flags did not reach the save");
        Assert.True(player.Links > 0, "the player never linked on the board");
        Assert.Equal((3, firstOption ? 3 : 0), (player.Shifts, player.ShiftsWon));
        Assert.True(lines.Any(l => l.Contains(firstShiftOutcome, StringComparison.Ordinal)), string.Join("\n", lines.Skip(10).Take(30)));
        Assert.DoesNotContain(lines, l => l.Contains("[[", StringComparison.Ordinal) || l.StartsWith('\\'));
        Assert.Empty(misfits);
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
        var misfits = new SortedSet<string>();
        using var player = new StoryPlayer(language, SecondChapterTree) { CarefulInShifts = careful, AtEveryStep = () => misfits.UnionWith(TextsThatLeaveTheirBox.OnScreen()) };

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
        Assert.Empty(misfits);
        Assert.Empty(player.Game.Errors);
        Assert.Empty(player.Game.Warnings);
    }

    const string SecondChapterTree = "chapter2";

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
