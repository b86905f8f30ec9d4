/*
 * Checks the lobby's chapter buttons, from the state they show to what tapping one does. The tests
 * set the cleared flags in the save first, then call ShowFade, and those that tap let the fade run
 * before doing so. Starting a chapter is followed through the confirm popup into the save file and
 * on to the loading screen; the other paths must leave the popup closed.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Menus;

public sealed class ChapterStartTests
{
    /// <summary>
    /// Clearing a chapter unlocks the next one and all before it: with only chapter 2 cleared, all
    /// three buttons are unlocked though chapter 1 is not cleared. The cleared marks follow each
    /// chapter's own flag.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { true, false, false }, new[] { false, false, false })]
    [InlineData(true, false, false, new[] { true, true, false }, new[] { true, false, false })]
    [InlineData(false, true, false, new[] { true, true, true }, new[] { false, true, false })]
    [InlineData(true, true, true, new[] { true, true, true }, new[] { true, true, true })]
    public void The_chapter_buttons_follow_the_cleared_chapters(bool ch1, bool ch2, bool ch3, bool[] unlocked, bool[] cleared)
    {
        using var rig = new MenuRig("ko");
        (rig.Save.ch1Cleared, rig.Save.ch2Cleared, rig.Save.ch3Cleared) = (ch1, ch2, ch3);

        rig.Scene.Lobby!.ShowFade();

        Assert.Equal(unlocked, rig.Scene.Lobby.chapterButtonList.Select(b => b.Unlocked));
        Assert.Equal(cleared, rig.Scene.Lobby.chapterButtonList.Select(b => b.Cleared));
    }

    [Fact]
    public void Starting_a_chapter_writes_its_first_line_into_the_file_and_loads_the_loading_screen()
    {
        using var rig = new MenuRig("en");
        rig.Save.ch1Cleared = true;
        // The old position, the statement index and the gems all start away from their defaults,
        // so the file shows what was reset and what was kept.
        rig.Save.lastStacktrace = new DialogTreeStacktrace { rootDialogTreeGuid = "old tree", dialogTreeNodeUidStack = ["a", "b"] };
        rig.Save.dialog!.mergedStatementIndex = 2;
        rig.Save.freeGem = 5;
        rig.Scene.Lobby!.ShowFade();
        rig.Seconds(1.5f);

        rig.Tap(rig.Find("Chapter 2"));
        Assert.Equal("PART 2 starts from the beginning.", rig.MenuPopupOf(rig.Scene.Lobby).View.MessageText.Text);
        rig.MenuPopupOf(rig.Scene.Lobby).ExecuteButtonAction(0);

        // Read before any frame is stepped: the button action itself must have written the file,
        // with an empty node stack and index 0 but the gems untouched.
        var saved = SaveFileUtil.DeserializeSaveData(rig.SavePath)!;
        Assert.Equal(MenuScene.Chapter2Key, saved.lastStacktrace!.rootDialogTreeGuid);
        Assert.Empty(saved.lastStacktrace!.dialogTreeNodeUidStack!);
        Assert.Equal(0, saved.dialog!.mergedStatementIndex);
        Assert.Equal(5, (int)saved.freeGem);

        // A pause before the reload must not put the old position back.
        Assert.Equal(SaveOutcome.Skipped, rig.SaveManager.WriteSaveData(fillFromBlackboard: true));
        rig.Step();
        rig.Step();

        Assert.Equal(SceneLoading.LoadingSceneName, rig.ActiveSceneName);
        // The loading screen takes its destination from this preference, so the chapter start goes
        // through the splash scene rather than straight to the dialog.
        Assert.Equal(SceneLoading.SplashSceneName, Preferences.GetString(Loading.TargetSceneKey));
        Assert.Equal(MenuScene.Chapter2Key, SaveFileUtil.DeserializeSaveData(rig.SavePath)!.lastStacktrace!.rootDialogTreeGuid);
    }

    [Fact]
    public void Cancelling_the_start_leaves_the_save_and_the_story_alone()
    {
        using var rig = new MenuRig("en");
        rig.Scene.Lobby!.ShowFade();
        rig.Seconds(1.5f);

        rig.Tap(rig.Find("Chapter 1"));
        var popup = rig.MenuPopupOf(rig.Scene.Lobby);
        Assert.Equal("You can play PART 1 again from the start.\nFind the paths you haven't taken yet!", popup.View.MessageText.Text);
        // Button 1 declines, where button 0 confirms. The rig starts without a save file, so a
        // missing file proves that nothing was written.
        popup.ExecuteButtonAction(1);
        rig.Seconds(0.5f);

        Assert.False(popup.IsOpened);
        Assert.False(File.Exists(rig.SavePath));
        Assert.Equal(SceneLoading.DialogSceneName, rig.ActiveSceneName);
    }

    [Fact]
    public void Chapter_three_announces_the_next_update()
    {
        using var rig = new MenuRig("en");
        // Clearing chapter 2 is what unlocks the third button. Its tap must answer with the toast
        // alone and never open the start question.
        rig.Save.ch2Cleared = true;
        rig.Scene.Lobby!.ShowFade();
        rig.Seconds(1.5f);

        rig.Tap(rig.Find("Chapter 3"));

        var toast = rig.Scene.Lobby.Object.GetComponentInParent<Vornix.Game.StoryScreen.ISceneGroup>()!.ShortMessage!;
        Assert.Equal("Coming in the next update!", toast.Text.Text);
        Assert.False(rig.MenuPopupOf(rig.Scene.Lobby).IsOpened);
    }
}
