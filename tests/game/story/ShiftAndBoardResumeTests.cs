/*
 * Plays a shipped day until a minigame is in the state to be interrupted, quits and restarts
 * through StoryPlayer, then checks where the story stands. The save passes between the two games
 * only through the data folder, so each player is given one. Save and minigames are looked up
 * through static instances at each use, because the restart ends the game they belonged to.
 */
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// Quitting in the middle of a minigame of the shipped story and starting again on the same save: a shift starts
/// again from its beginning unless its failure was already confirmed, and a board from the line before it.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class ShiftAndBoardResumeTests : IDisposable
{
    /// <summary>
    /// Compared word for word with the line on screen, so these hold only for a player started in
    /// "en".
    /// </summary>
    const string RushLost = "The queue won't shrink! The one-plus-one is eating me alive!";
    const string RushWon = "Sales target: smashed! Did you see, Mr. Gu? A queue! An actual queue!";
    const string BeforeBoard = "(Battery: three percent. Heart rate: two hundred.)";

    readonly string folder = Directory.CreateTempSubdirectory("vornix-minigame-resume-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static SaveLoadManager Save => SaveLoadManager.Instance!;

    static bool SkipOfferShown =>
        StoreMinigame.Instance?.ConfirmPopup is { IsOpened: true } popup && popup.View.TitleText.Text == LocalizedTextUtil.Localized(StoreNode.SkipTitleKey);

    [Fact]
    public void Quitting_in_mid_shift_starts_the_shift_again_and_it_can_still_be_won()
    {
        using var player = new StoryPlayer("en", startTree: "day3", dataFolder: folder);
        player.ReadUntil(() => StoreMinigame.Instance is { IsStoreOpen: true } && Save.DailyEarned > 0, count => 0);
        // ReadUntil also returns when its steps run out or the story stops, so reaching the
        // condition has to be checked.
        Assert.True(Save.DailyEarned > 0, "no order was served before the quit");

        player.QuitAndRestart();

        player.Game.StepUntil(() => SkipOfferShown, "the shift's skip offer, as the shift starts again", maxFrames: 1200);
        var lines = player.ReadUntil(() => StoryPlayer.Line == RushWon, count => 0);
        Assert.Equal(RushWon, StoryPlayer.Line);
        Assert.DoesNotContain(RushLost, lines);
        // Counted over both games of this player: 1 shows that the interrupted shift added nothing
        // and the one after the restart was won.
        Assert.Equal(1, player.ShiftsWon);
        Assert.Empty(player.Game.Errors);
    }

    [Fact]
    public void Quitting_after_a_confirmed_failure_resumes_on_the_losing_branch()
    {
        using var player = new StoryPlayer("en", startTree: "day3", dataFolder: folder) { CarefulInShifts = false };
        player.ReadUntil(() => StoryPlayer.Line == RushLost, count => 0);
        Assert.True(Save.SaveData!.lastStoreFailureConfirmed);

        player.QuitAndRestart();
        // Two of the checks below are that something is absent, so time passes first in which a
        // shift or its offer could come up.
        player.Game.StepSeconds(3);

        Assert.Equal(RushLost, StoryPlayer.Line);
        Assert.False(SkipOfferShown);
        Assert.False(StoreMinigame.Instance!.IsStoreOpen);
        Assert.Empty(player.Game.Errors);
    }

    [Fact]
    public void Quitting_in_mid_board_starts_the_board_afresh_and_it_can_be_played_to_its_end()
    {
        using var player = new StoryPlayer("en", startTree: "day4", dataFolder: folder);
        player.ReadUntil(() => StoryPlayer.BoardWaits, count => 0);
        player.DrawLink();
        Assert.Equal(1, Save.LinkCount);

        player.QuitAndRestart();

        // The board is not saved: the story stands before it, and the board comes up as new.
        player.ReadUntil(() => StoryPlayer.BoardWaits, count => 0);
        Assert.Equal(0, Save.LinkCount);
        Assert.All(LinkMinigame.Instance!.ObjectiveGroup.Objectives, o => Assert.True(o.TargetAmount > 0));
        // An end of waiting is not enough: the line must also have moved on from the one before
        // the board, and each wait until then gets a link.
        player.ReadUntil(() => !StoryPlayer.BoardWaits && StoryPlayer.Line is { } line && line != BeforeBoard, count => 0);
        Assert.Equal(LinkMinigameState.Stopped, LinkMinigame.Instance!.State);
        Assert.True(Save.LinkCount > 0);
        Assert.Empty(player.Game.Errors);
    }
}
