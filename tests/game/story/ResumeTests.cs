using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Scenes;
using Xunit.Abstractions;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// Quit anywhere, lose nothing: the shipped story read from its first line along the first options, and at every
/// point where the game waits for the player, the game quits as it does when told to end, starts again on the same
/// data folder and must show the same screen; the reading then goes on in the restarted game, to the lobby, and from
/// the lobby's button through the second chapter to the lobby again.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class ResumeTests(ITestOutputHelper output)
{
    /// <summary>
    /// What a restart does not bring back, by design, and is therefore left out of the comparison while its condition
    /// holds. The story's position is saved only when a request is presented, so a wait that presents none resumes at
    /// the request before it (see <see cref="PositionKey"/>); the rest are parts of the screen:
    /// </summary>
    static readonly (string Path, Func<bool> When, string Why)[] NotRestored =
    [
        ("/Next Button/Continue Guide", Always, "the arrow that invites a tap bobs on its own clock, which starts again with the game"),
        ("/Touch Effects", Always, "the ripple of the player's last tap belongs to that tap, not to the story"),
        ("/Log Popup", Always, "the backlog is not saved: a restarted game's backlog begins empty"),
        ("/Short Message", Always, "a toast tells of something that just happened, such as the sign-in at start, and is gone in a moment"),
        .. BothSides("").Select(path => (path, (Func<bool>)InShift,
            "behind a shift the store covers the story's speakers, and a shift resumes at its start on the story's screen as "
            + "last saved inside it")),
        .. BothSides("/Dialog Box", "/Name Tag", "/White Blind").Select(path => (path, (Func<bool>)BoxHoldsTheLineBefore,
            "under a question, a card, a banner, a chat or the diary the box still shows the line before, whose words are not "
            + "saved: the restart presents the request it stopped at, and the box comes back with the next line")),
        .. new[] { "/Store Minigame/Shelf", "/Store Minigame/Till", "/Store Minigame/Top Bar" }.Select(path => (path, (Func<bool>)OutsideShift,
            "after a shift the saved screen names only the level that was played: its stock, till and sales are set up "
            + "again when a shift of it opens")),
        ("/Story Buttons/Skip Button", NextNodeSeen,
            "fast-forward is offered wherever the next node was visited, and a restart stands on a node that the player has "
            + "gone past before (the line before a question or a board)"),
    ];

    static bool Always() => true;

    static IEnumerable<string> BothSides(params string[] parts) =>
        from side in new[] { "Left", "Right" } from part in parts select $"/Normal Dialog Group ({side}){part}";

    /// <summary>Whether the request on screen is one that the normal box does not type.</summary>
    static bool BoxHoldsTheLineBefore() =>
        DialogInterface.Instance?.CurrentInfo is { } info
        && (info.actor is TypewriterBannerActor or ConfirmPopup or ProfileGroup or DiaryCanvas or GenericBalloonWidgetActor or CenterImageActor
            || info.statement?.meta == DialogInterface.MessengerMeta);

    static bool OutsideShift() => !StoryPlayer.InShift;

    static bool InShift() => StoryPlayer.InShift;

    static bool NextNodeSeen() =>
        DialogInterface.Instance is { } loop && DialogueTreeController.instance?.graph is { } root
        && root.GetCurrentNodeIncludingSubGraphsNode(root.currentNode, out _) is { } node && loop.NextNodeIsVisited(node);

    /// <summary>How long the screen must stay the same to count as come to rest: fades, slides and typing have ended.</summary>
    const float RestSeconds = 0.5f;

    /// <summary>A screen still changing after this many looks has not come to rest, and is read as it stands.</summary>
    const int MostLooks = 40;

    [Fact]
    public void Quitting_at_every_wait_of_the_story_and_starting_again_shows_the_same_screen()
    {
        var folder = Directory.CreateTempSubdirectory("vornix-resume-").FullName;
        Restless.Clear();
        var previous = Assets.SharedImages;
        // Every start shows the same pictures; they are decoded once for all the starts, not once per start.
        Assets.SharedImages = [];
        try
        {
            using var player = new StoryPlayer("en", dataFolder: folder);
            var checkedWaits = new HashSet<string>();
            var firstSeen = new Dictionary<string, ScreenReading>();
            var firstSeenAt = new Dictionary<string, ScreenReading>();
            var shiftStarts = new Dictionary<string, ScreenReading>();
            var checkedShifts = new HashSet<string>();
            var differences = new List<string>();
            var restarts = 0;
            var boardLinks = 0;

            // A shift is quit once, when its first sale is made, and must open again as it first opened: at the offer
            // to skip it, with the shelf full and nothing sold.
            bool AtShift()
            {
                var store = StoreMinigame.Instance!;
                if (!store.IsStoreOpen && store.ConfirmPopup is { IsOpened: true } && !shiftStarts.ContainsKey(ScreenReading.LiveStack()))
                {
                    Settle(player);
                    shiftStarts[ScreenReading.LiveStack()] = ScreenReading.Take(LeftOut);
                    return false;
                }
                if (!store.IsStoreOpen || SaveLoadManager.Instance?.DailyEarned is not > 0
                    || SaveLoadManager.Instance.SaveData?.lastStoreStartStacktrace is not { HasPosition: true } start
                    || !checkedShifts.Add(string.Join("/", start.dialogTreeNodeUidStack ?? [])))
                    return false;
                var key = string.Join("/", start.dialogTreeNodeUidStack ?? []);
                player.QuitAndRestart();
                restarts++;
                Settle(player);
                var found = shiftStarts.TryGetValue(key, out var expected)
                    ? expected.Differences(ScreenReading.Take(LeftOut), compareParts: false)
                    : [$"the shift's start {key} was not seen"];
                if (found.Count > 0)
                    differences.Add($"#{restarts} quit in the shift at {key}:\n  " + string.Join("\n  ", found));
                return true;
            }

            bool AtWait(StoryPlayer.Wait wait)
            {
                if (wait == StoryPlayer.Wait.Shift)
                    return AtShift();
                if (wait != StoryPlayer.Wait.Board)
                    boardLinks = 0;
                Settle(player);
                if (StoryPlayer.WaitingFor() != wait)
                    return true;
                var before = ScreenReading.Take(LeftOut);
                var chat = IsChat;
                var key = PositionKey(before);
                var stack = string.Join("/", before.NodeStack);
                firstSeen.TryAdd(key, before);
                firstSeenAt.TryAdd(stack, before);
                // The board resumes at the statement before it, whose count of chat lines runs on with every restart.
                if (!checkedWaits.Add(wait == StoryPlayer.Wait.Board ? $"board {stack} after {boardLinks} links" : before.Key))
                {
                    if (wait == StoryPlayer.Wait.Board)
                        boardLinks++;
                    return false;
                }

                player.QuitAndRestart();
                restarts++;
                Settle(player);
                var after = ScreenReading.Take(LeftOut);
                // The board is not saved: the restart stands on the statement before it, a chat whose count runs on.
                var board = wait == StoryPlayer.Wait.Board;
                var expected = board ? firstSeenAt.GetValueOrDefault(stack) : firstSeen.GetValueOrDefault(key);
                var found = expected is null ? [$"nothing was seen at the saved position {key}"] : expected.Differences(after, compareParts: !chat && !board);
                if (found.Count > 0)
                    differences.Add($"#{restarts} quit at {wait} \"{before.Line}\" part {before.Part}:\n  " + string.Join("\n  ", found));
                boardLinks = 0;
                return true;
            }

            player.ReadUntil(() => StoryPlayer.LobbyShown, count => 0, maxSteps: 200000, atWait: AtWait);
            Assert.True(StoryPlayer.LobbyShown, "the reading did not reach the lobby");
            var firstChapter = restarts;
            StartSecondChapter(player);
            player.ReadUntil(() => StoryPlayer.LobbyShown, count => 0, maxSteps: 200000, atWait: AtWait);

            output.WriteLine($"{restarts} restarts ({firstChapter} in the first chapter), {differences.Count} differing, {Restless.Count} never at rest");
            foreach (var r in Restless)
                output.WriteLine("never at rest: " + r);
            foreach (var d in differences)
                output.WriteLine(d);
            Assert.True(StoryPlayer.LobbyShown, "the reading of the second chapter did not reach the lobby");
            Assert.True(SaveLoadManager.Instance!.saveData!.ch2Cleared, "the second chapter was not cleared");
            Assert.Empty(differences);
            Assert.Empty(Restless);
            Assert.Empty(player.Game.Errors);
        }
        finally
        {
            Assets.SharedImages = previous;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Presses the lobby's second chapter and its popup's start, and waits for the chapter's first line.</summary>
    static void StartSecondChapter(StoryPlayer player)
    {
        var lobby = SceneManager.FindFirst<LobbyActor>()!;
        player.Game.Step();
        player.Game.Tap(lobby.chapterButtonList[1].Object);
        player.Game.StepSeconds(1);
        var popup = SceneManager.FindAll<ConfirmPopup>().First(p => p.IsOpened);
        player.Game.Tap(popup.View.ButtonList[0]!.Object);
        player.Game.StepUntil(() => !StoryPlayer.LobbyShown && StoryPlayer.Loop?.CurrentInfo is not null, "the second chapter's first line", 1200);
    }

    /// <summary>
    /// The restarted game stands where the save puts it, and must show what the game showed when it first stood
    /// there: a typed line at the part it was on; a messenger or narration statement from its first line, since its
    /// lines are handed out one a tap from a queue that the restart fills again; and a question or the board
    /// (whose progress is not saved: the minigame starts again) at the statement presented before it.
    /// </summary>
    static string PositionKey(ScreenReading at) =>
        string.Join("/", at.NodeStack) + (IsChat ? "" : $" part {at.Part}");

    static bool IsChat =>
        DialogInterface.Instance?.CurrentInfo is { } info
        && (info.actor is TypewriterBannerActor || info.statement?.meta == DialogInterface.MessengerMeta);

    static bool LeftOut(string path) => NotRestored.Any(n => path.EndsWith(n.Path, StringComparison.Ordinal) && n.When());

    /// <summary>Steps the game until two looks at the screen, half a second apart, read the same and nothing types.</summary>
    static void Settle(StoryPlayer player)
    {
        ScreenReading? last = null;
        for (var look = 0; look < MostLooks; look++)
        {
            player.Game.StepSeconds(RestSeconds);
            var now = ScreenReading.Take(LeftOut);
            if (now.Key == last?.Key && !Typing())
                return;
            if (look == MostLooks - 1)
                Restless.Add($"\"{now.Line}\" typing {Typing()}: " + string.Join(" | ", last!.Differences(now, true)));
            last = now;
        }
    }

    /// <summary>Screens that did not come to rest, which could not be compared fairly.</summary>
    static readonly List<string> Restless = [];

    static bool Typing() =>
        DialogInterface.Instance is { } loop
        && (loop.NormalDialogGroupLeft.IsTypeMessageCoroutineRunning || loop.NormalDialogGroupRight.IsTypeMessageCoroutineRunning
            || SceneManager.FindAll<TypewriterBannerActor>().Any(b => b.IsTypingCoroutineRunning)
            || DiaryCanvas.Instance is { IsTypeCoroutineRunning: true });
}

/// <summary>The language changed in the menu in the middle of the story: the game starts again on the same line, in that language.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class LanguageRestartTests
{
    [Fact]
    public void Choosing_another_language_mid_story_comes_back_at_the_same_line_in_that_language()
    {
        var folder = Directory.CreateTempSubdirectory("vornix-language-").FullName;
        try
        {
            using var player = new StoryPlayer("en", dataFolder: folder);
            player.ReadUntil(() => SaveLoadManager.Instance!.saveData!.menuButtonRevealed, count => 0);
            player.Game.StepSeconds(3);
            var (node, english) = (ScreenReading.LiveStack(), StoryPlayer.Line);

            Menu.instance!.languageDropdown.Value = 2;
            player.Game.StepSeconds(Menu.RestartDelayMilliseconds / 1000f + 0.2f);
            player.Game.StepUntil(() => SaveLoadManager.Instance?.saveData?.languageCode == 2 && StoryPlayer.Loop?.CurrentInfo is not null && StoryPlayer.Line != english,
                "the line again", 1800);
            player.Game.StepSeconds(1);

            Assert.Equal(node, ScreenReading.LiveStack());
            // A narration shows its line a part at a time: its opening words are what the screen must show.
            Assert.Contains(ScreenReading.Take(_ => false).Shown, s => s.Contains($"text \"{StoryPlayer.Line![..5]}", StringComparison.Ordinal));
            Assert.Empty(player.Game.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
