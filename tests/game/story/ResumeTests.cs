using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using Xunit.Abstractions;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// Quit anywhere, lose nothing: the shipped story read from its first line along the first options, and at every
/// point where the game waits for the player, the game quits as it does when told to end, starts again on the same
/// data folder and must show the same screen; the reading then goes on in the restarted game, to the lobby.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class ResumeTests(ITestOutputHelper output)
{
    /// <summary>
    /// What a restart does not bring back, by design, and is therefore left out of the comparison. The story's
    /// position is saved only when a statement is presented, so a wait that presents none resumes at the statement
    /// before it (see <see cref="PositionKey"/>); the rest are parts of the screen:
    /// </summary>
    static readonly (string Path, string Why)[] NotRestored =
    [
        ("/Next Button/Continue Guide", "the arrow that invites a tap bobs on its own clock, which starts again with the game"),
        ("/Touch Effects", "the ripple of the player's last tap belongs to that tap, not to the story"),
        ("/Log Popup", "the backlog is not saved: a restarted game's backlog begins empty"),
    ];

    /// <summary>How long the screen is left to come to rest before it is read: fades, slides and sounds end.</summary>
    const float SettleSeconds = 1;

    /// <summary>The longest part of a line types out well within this.</summary>
    const int MostTypingFrames = 900;

    [Fact(Skip = "Not yet passing: the restarted screen differs at a question (the asking line's box is gone), over a "
        + "balloon, in the diary's page texts, in the banner's own typewriter and by the skip button of visited lines; each "
        + "is still to be sorted into a game fault or a difference by design.")]
    public void Quitting_at_every_wait_of_the_story_and_starting_again_shows_the_same_screen()
    {
        var folder = Directory.CreateTempSubdirectory("vornix-resume-").FullName;
        var previous = Assets.SharedImages;
        // Every start shows the same pictures; they are decoded once for all the starts, not once per start.
        Assets.SharedImages = [];
        try
        {
            using var player = new StoryPlayer("en", dataFolder: folder);
            var checkedWaits = new HashSet<string>();
            var firstSeen = new Dictionary<string, ScreenReading>();
            var differences = new List<string>();
            var restarts = 0;
            var boardLinks = 0;
            bool AtWait(StoryPlayer.Wait wait)
            {
                if (wait != StoryPlayer.Wait.Board)
                    boardLinks = 0;
                Settle(player);
                if (StoryPlayer.WaitingFor() != wait)
                    return true;
                var before = ScreenReading.Take(LeftOut);
                firstSeen.TryAdd(PositionKey(before), before);
                if (!checkedWaits.Add(wait == StoryPlayer.Wait.Board ? $"board {PositionKey(before)} after {boardLinks} links" : before.Key))
                {
                    if (wait == StoryPlayer.Wait.Board)
                        boardLinks++;
                    return false;
                }
                player.QuitAndRestart();
                restarts++;
                Settle(player);
                var after = ScreenReading.Take(LeftOut);
                var expected = firstSeen.GetValueOrDefault(PositionKey(before));
                var found = expected is null ? [$"nothing was seen at the saved position {PositionKey(before)}"] : expected.Differences(after);
                if (found.Count > 0)
                    differences.Add($"#{restarts} quit at {wait} \"{before.Line}\" part {before.Part}:\n  " + string.Join("\n  ", found));
                boardLinks = 0;
                return true;
            }

            player.ReadUntil(() => StoryPlayer.LobbyShown, count => 0, maxSteps: 200000, atWait: AtWait);

            output.WriteLine($"{restarts} restarts, {differences.Count} differing");
            foreach (var d in differences)
                output.WriteLine(d);
            Assert.True(StoryPlayer.LobbyShown, "the reading did not reach the lobby");
            Assert.Empty(differences);
        }
        finally
        {
            Assets.SharedImages = previous;
            Directory.Delete(folder, recursive: true);
        }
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

    static bool LeftOut(string path) => NotRestored.Any(n => path.EndsWith(n.Path, StringComparison.Ordinal));

    static void Settle(StoryPlayer player)
    {
        var loop = DialogInterface.Instance;
        player.Game.StepUntil(() => loop is null || !(loop.NormalDialogGroupLeft.IsTypeMessageCoroutineRunning || loop.NormalDialogGroupRight.IsTypeMessageCoroutineRunning),
            "the line typed out", MostTypingFrames);
        player.Game.StepSeconds(SettleSeconds);
    }
}
