/*
 * Checks what a language change does to the running menu, to the save and to the scene flow.
 * Setting the code directly changes texts and picture swaps in place, while choosing from the
 * dropdown saves, shows a popup and, after a delay, moves to the loading scene. MenuRig supplies
 * the screens and its frames are stepped by hand, so a test can look at the state before and after
 * the delay. The last tests cover a remote save that hangs and the choice of languages by chapter.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Menus;

public sealed class LanguageTests
{
    /// <summary>The picture whose English and Spanish variants the content has.</summary>
    const string LocalizedPicture = "art/backgrounds/store-front-dusk";

    [Theory]
    [InlineData(1, "Menu", "Settings", ".en")]
    [InlineData(2, "Menú", "Ajustes", ".es")]
    [InlineData(0, "메뉴", "설정", null)]
    public void Setting_the_language_changes_the_static_texts_and_the_swapped_pictures(int code, string title, string settingsTab, string? variant)
    {
        using var rig = new MenuRig("ko");
        // Going through Spanish first puts picture swaps in place, so the Korean case proves that
        // they are removed and not merely that none were added.
        rig.Menu.SetLanguageCode(2);
        rig.Menu.SetLanguageCode(code);

        Assert.Equal(code, rig.Menu.CurrentLanguageCode);
        Assert.Equal(title, rig.TextOf("Title", rig.Find(MenuLayer.MenuCanvasName)));
        Assert.Equal(settingsTab, rig.TextOf("Text", rig.Find("Settings Tab")));
        var swaps = DialogueTreeController.instance!.LocalizationDict;
        var guid = Assets.Resolve(LocalizedPicture)!.Entry.Guid;
        // Korean uses the base picture and so needs no swap. For the others the dictionary is
        // keyed by the base picture's guid and holds the variant's guid.
        if (variant is null)
            Assert.Empty(swaps);
        else
            Assert.Equal(Assets.Resolve(LocalizedPicture + variant)!.Entry.Guid, swaps[guid].RuntimeKey);
    }

    [Fact]
    public void Choosing_a_language_saves_it_and_restarts_from_the_splash_screen_after_a_moment()
    {
        using var rig = new MenuRig("ko");
        // Setting the value takes the same path as a player's choice. One frame is stepped, well
        // short of the restart delay, so the popup can be seen while the story scene is still
        // active.
        rig.Menu.languageDropdown.Value = 1;
        rig.Step();

        Assert.Equal(1, rig.Save.languageCode);
        Assert.Equal(1, Preferences.GetInt(Data.LanguageCode));
        Assert.True(rig.MenuPopup.IsOpened);
        Assert.Equal("Restarting...", rig.MenuPopup.View.MessageText.Text);
        // With no buttons the player cannot answer or cancel the restart.
        Assert.Equal(0, rig.MenuPopup.ActiveButtonCount);
        Assert.Equal(SceneLoading.DialogSceneName, rig.ActiveSceneName);

        // The delay is in milliseconds and the rig steps seconds; the extra 0.1 carries the clock
        // past the end.
        rig.Seconds(Menu.RestartDelayMilliseconds / 1000f + 0.1f);

        Assert.Equal(SceneLoading.LoadingSceneName, rig.ActiveSceneName);
        Assert.Equal(SceneLoading.SplashSceneName, Preferences.GetString(Loading.TargetSceneKey));
        // Reading the file back proves that the language reached the disk, not just the record in
        // memory.
        Assert.Equal(1, Vornix.Game.Save.SaveFileUtil.DeserializeSaveData(rig.SavePath)!.languageCode);
    }

    [Fact]
    public void After_a_language_change_the_game_comes_back_at_the_same_line_with_its_archive_in_that_language()
    {
        using var rig = new MenuRig("ko");
        // A story position two nodes deep, with a statement index, is planted here so that its
        // survival can be checked after the restart.
        rig.Save.lastStacktrace = new Vornix.Game.Save.DialogTreeStacktrace { rootDialogTreeGuid = "0123456789abcdef0123456789abcdef", dialogTreeNodeUidStack = ["a1b2c3d4", "e5f6a7b8"] };
        (rig.Save.dialog ??= new()).mergedStatementIndex = 2;
        rig.Menu.UnlockDictionaryIcon("탐시", detailUnlocked: true);
        // Copies the unlocked entry into the save's menu snapshot, from which the rig rebuilds the
        // archive after the restart.
        rig.Menu.StoreContext(rig.Save.menu ??= new MenuSnapshot());

        rig.Menu.languageDropdown.Value = 2;
        rig.Seconds(Menu.RestartDelayMilliseconds / 1000f + 0.1f);
        Assert.Equal(SceneLoading.LoadingSceneName, rig.ActiveSceneName);
        // This replaces rig.Scene, so rig.Menu and rig.Save mean the new scene's objects from here
        // on. A reference taken earlier would still show the old ones.
        rig.PauseAndRestart();

        Assert.Equal(2, rig.Menu.CurrentLanguageCode);
        Assert.Equal("0123456789abcdef0123456789abcdef", rig.Save.lastStacktrace!.rootDialogTreeGuid);
        Assert.Equal(["a1b2c3d4", "e5f6a7b8"], rig.Save.lastStacktrace.dialogTreeNodeUidStack);
        Assert.Equal(2, rig.Save.dialog!.mergedStatementIndex);
        var people = rig.Scene.Menu!.Archive![Menu.ProfileTag];
        people.Icons[0].OnClick();
        Assert.Equal("21 años, la nueva dependienta del turno de tarde", people.Details.ProfileHeaderGroup.ProfileShortDesc.Text);
        Assert.True(people.Details.ProfileDetailText.Object.ActiveSelf);
    }

    /// <summary>
    /// Counts the writes and hands back a task that never completes, as nothing keeps its
    /// completion source.
    /// </summary>
    sealed class SilentDatabase : Vornix.Game.Save.IRemoteSaveSink
    {
        public int Writes { get; private set; }

        public Task RemoteWriteSaveData(string base64, int visitCount)
        {
            Writes++;
            return new TaskCompletionSource().Task;
        }
    }

    [Fact]
    public void A_database_that_never_answers_holds_the_restart_back_only_as_long_as_the_save_allows()
    {
        using var rig = new MenuRig("ko");
        var database = new SilentDatabase();
        // Set after the rig is built, because the rig's constructor calls SaveNeighbours.Reset.
        Vornix.Game.Save.SaveNeighbours.RemoteSaveSink = database;

        rig.Menu.languageDropdown.Value = 2;
        // The same wait is enough for the restart in the tests above; here the pending write keeps
        // the story scene active.
        rig.Seconds(Menu.RestartDelayMilliseconds / 1000f + 0.1f);
        Assert.Equal(1, database.Writes);
        Assert.Equal(SceneLoading.DialogSceneName, rig.ActiveSceneName);

        // Once the write's time limit has passed, the restart goes ahead and the log carries a
        // warning instead of an error.
        rig.Seconds(Vornix.Game.Save.SaveLoadManager.RemoteWriteTimeoutSeconds + 0.2f);

        Assert.Equal(SceneLoading.LoadingSceneName, rig.ActiveSceneName);
        Assert.True(rig.HasLogged(LogLevel.Warning, "did not answer"));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void The_dropdown_offers_only_the_languages_of_the_chapter_last_loaded(int chapter, int offered)
    {
        using var rig = new MenuRig("ko");
        // The chapter is set before the menu opens. Chapters 0 to 2 offer the first three options,
        // chapter 3 only the first.
        MenuNeighbours.LastGraphChapter = () => chapter;
        rig.Scene.Menu!.MenuToggle.IsOn = true;

        Assert.Equal(SettingsPage.LanguageOptions.Take(offered), rig.Menu.languageDropdown.Options);
    }
}
