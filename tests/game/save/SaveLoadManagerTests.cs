/*
 * Drives the save manager frame by frame through loading, pausing, quitting, remote copies,
 * chapter starts and restores. Each test creates a `SaveGame`, prepares the file or the
 * neighbours, and then calls `StartDialog`, which loads the scene and runs one frame, so whatever
 * the load must see has to be in place before that call. Results are read from the file on disk,
 * the recorders' lists and the log. The manager instance, neighbours and preferences are static,
 * so one `SaveGame` must be disposed before the next is made. Disposal also fails a test on error
 * messages that it did not list in `ExpectedErrors`.
 */
using Vornix.Engine;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

public class SaveLoadManagerTests
{
    /// <summary>
    /// With no file present, the system language "en" gives code 1, which goes into both the record
    /// and the preferences. Loading by itself creates no file; that happens at the pause. Resuming
    /// adds no second remote copy, which is why exactly one is expected after the whole cycle.
    /// </summary>
    [Fact]
    public void A_new_player_gets_start_data_and_the_first_pause_creates_the_file_and_one_remote_copy()
    {
        using var game = new SaveGame(systemLanguage: "en");

        var manager = game.StartDialog();

        Assert.Same(manager, SaveLoadManager.Instance);
        Assert.True(manager.loadedAtLeastOnce);
        Assert.Equal(6, manager.saveData!.version);
        Assert.Equal(1, manager.saveData.languageCode);
        Assert.Equal(1, Preferences.GetInt(SaveLoadManager.LanguageCodeKey, -1));
        // The filter drops the other neighbour calls but keeps the order: settings are applied
        // before the language.
        Assert.Equal(["settings True 1 True", "language 1"], game.Neighbours.Calls.Where(c => c.StartsWith("settings") || c.StartsWith("language")));
        Assert.False(game.SaveExists);
        Assert.Empty(game.Remote.Writes);

        manager.saveData.visitNodeUidSet = ["a1b2c3d4", "e5f6a7b8"];
        game.PauseAndResume();

        Assert.True(game.SaveExists);
        var (base64, visits) = Assert.Single(game.Remote.Writes);
        Assert.Equal(2, visits);
        // Both copies are decoded and serialized again in the same format, so this compares their
        // content whatever encoding each one was stored in.
        Assert.Equal(SaveFormats.SerializeSaveFile(game.ReadSave()), SaveFormats.SerializeSaveFile(SaveFormats.DeserializeBase64ToSaveData(base64)!));
    }

    /// <summary>
    /// A stored language of -1 is resolved to 0 here, under the default system language "ko". The
    /// file keeps its version 5 bytes after the load, because migration changes the record in
    /// memory and a later save has to write it out.
    /// </summary>
    [Fact]
    public void An_existing_file_is_migrated_and_published_to_the_settings_the_menu_and_the_blackboard()
    {
        using var game = new SaveGame();
        var stored = SaveFixtures.Full();
        stored.version = 5;
        stored.languageCode = -1;
        game.WriteSave(stored);
        var storedBytes = File.ReadAllBytes(game.SavePath);

        var manager = game.StartDialog();

        var data = manager.saveData!;
        Assert.Equal(6, data.version);
        Assert.Equal(0, data.languageCode);
        // The fallback of 99 tells a stored -1 from a missing key: the preference holds the
        // unresolved code although the record already holds 0.
        Assert.Equal(-1, Preferences.GetInt(SaveLoadManager.LanguageCodeKey, 99));
        Assert.Contains("settings False 0.25 False", game.Neighbours.Calls);
        Assert.Equal("language 0", game.Neighbours.Calls[^1]);
        Assert.Equal(42, game.Blackboard.GetValue<int>("gem"));
        Assert.Equal("0123456789abcdef0123456789abcdef", SaveLoadManager.GetLastStacktrace().rootDialogTreeGuid);
        Assert.Equal(storedBytes, File.ReadAllBytes(game.SavePath));
        Assert.Empty(game.Remote.Writes);
    }

    /// <summary>
    /// The record is already in memory while the state is still `Loading`, so a non-null `saveData`
    /// does not mean that writing is allowed. Both a direct write and a pause must leave the disk
    /// alone until the wait ends.
    /// </summary>
    [Fact]
    public void Writes_wait_until_the_data_set_has_arrived()
    {
        using var game = new SaveGame();
        game.ExpectedErrors.Add(SaveLoadManager.NotLoadedMessage);
        var missing = true;
        SaveNeighbours.ShouldWaitForMissingData = () => missing;

        var manager = game.StartDialog();
        game.Host.StepSeconds(1);

        Assert.Equal(SaveLoadState.Loading, manager.State);
        Assert.NotNull(manager.saveData);
        Assert.Equal(SaveOutcome.Skipped, manager.WriteSaveData(fillFromBlackboard: true));
        Assert.True(game.HasLogged(LogLevel.Error, SaveLoadManager.NotLoadedMessage));
        game.PauseAndResume();
        Assert.False(game.SaveExists);
        Assert.DoesNotContain(game.Neighbours.Calls, c => c.StartsWith("language"));

        // The delegate captured this local, so changing it releases the wait at a later check; the
        // language is published after that.
        missing = false;
        game.Host.StepSeconds(0.2f);

        Assert.True(manager.loadedAtLeastOnce);
        Assert.Contains("language 0", game.Neighbours.Calls);
    }

    /// <summary>
    /// The last case comes from the same serializer as a good save and lacks just its menu, so
    /// being able to read the bytes is not enough for a file to be accepted.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage", [0xC1, 0x00, 0xFF] },
        { "empty file", [] },
        { "empty map", [0x80] },
        { "no menu", SaveFormats.SerializeSaveFile(new VornixSaveData { menu = null }) },
    };

    /// <summary>
    /// A failed load leaves `saveData` null and keeps one failure object, which the event and the
    /// manager share. The bytes on disk must outlast each later attempt to write, so that the
    /// player's file is not replaced by an empty record. The `what` argument names the case when an
    /// assertion fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_fails_the_load_once_and_is_never_written_over(string what, byte[] bytes)
    {
        using var game = new SaveGame();
        game.ExpectedErrors.AddRange(["Exception", SaveLoadManager.NotLoadedMessage, "not written over"]);
        File.WriteAllBytes(game.SavePath, bytes);

        var manager = game.StartDialog();
        game.Host.StepSeconds(0.5f);

        Assert.Equal(SaveLoadState.LoadFailed, manager.State);
        Assert.True(SaveLoadManager.HasLoadFailed, what);
        var failure = Assert.Single(game.Failures);
        Assert.Same(failure, manager.LoadFailure);
        Assert.Equal(1234567, failure.Code);
        Assert.StartsWith("The save file", failure.Reason);
        Assert.False(manager.loadedAtLeastOnce);
        Assert.Null(manager.saveData);
        Assert.DoesNotContain(game.Neighbours.Calls, c => c.StartsWith("settings"));

        // These calls go through the different ways to a write: pause, save, direct write, restore
        // and quit. Setting the loaded flag by hand must not open the way either, and the restore
        // ends normally without touching the file.
        game.PauseAndResume();
        manager.SetLoadedAtLeastOnceToTrue();
        Assert.Equal(SaveOutcome.Skipped, manager.SaveAsync(skipRemoteSync: false).Outcome());
        manager.WriteSaveData(fillFromBlackboard: false);
        Assert.True(manager.RestoreRemoteSaveDataAndGoToSplashAsync(SaveFixtures.Full()).IsCompletedSuccessfully);
        game.Host.Runtime.Quit();

        Assert.Equal(bytes, File.ReadAllBytes(game.SavePath));
        Assert.Empty(game.Remote.Writes);
        Assert.Single(game.Failures);
    }

    /// <summary>
    /// The flags are set on the blackboard and not on the record, so finding them in the file
    /// proves that a pause copies them over before it writes.
    /// </summary>
    [Fact]
    public void Pause_and_quit_write_the_record_with_the_blackboard_flags_and_resuming_writes_nothing()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();
        game.Blackboard.SetVariableValue("ch1Cleared", true);
        game.Blackboard.SetVariableValue("menuButtonRevealed", true);

        game.Host.Runtime.SetPaused(true);
        game.Host.Step();

        Assert.True(game.ReadSave().ch1Cleared);
        Assert.True(game.ReadSave().menuButtonRevealed);
        Assert.Single(game.Remote.Writes);

        // With the file deleted, a write on resume would bring it back, which makes such a write
        // visible.
        File.Delete(game.SavePath);
        game.Host.Runtime.SetPaused(false);
        game.Host.Step();
        Assert.False(game.SaveExists);

        // This value goes straight into the record, and quitting saves it without another frame.
        // The remote count of 2 is one copy for the pause and one for the quit.
        manager.saveData!.freeGem = 77;
        game.Host.Runtime.Quit();

        Assert.Equal(77, game.ReadSave().freeGem.ToInt());
        Assert.Equal(2, game.Remote.Writes.Count);
    }

    /// <summary>
    /// No frame is stepped after the call: without a remote copy to wait for, the task has ended by
    /// the time it returns.
    /// </summary>
    [Fact]
    public void A_save_that_skips_the_remote_copy_only_writes_the_file()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();

        var save = manager.SaveAsync(skipRemoteSync: true);

        Assert.True(save.IsCompletedSuccessfully);
        Assert.Equal(SaveOutcome.Written, save.Outcome());
        Assert.True(game.SaveExists);
        Assert.Empty(game.Remote.Writes);
    }

    /// <summary>
    /// The sink is cleared after the `SaveGame` constructor has set it. A null sink counts as
    /// nothing to send, so the save ends at once and still writes the file.
    /// </summary>
    [Fact]
    public void Without_a_hosted_database_a_syncing_save_sends_nothing()
    {
        using var game = new SaveGame();
        SaveNeighbours.RemoteSaveSink = null;
        var manager = game.StartDialog();

        Assert.True(manager.SaveAsync(skipRemoteSync: false).IsCompletedSuccessfully);
        Assert.True(game.SaveExists);
    }

    /// <summary>
    /// The task is not awaited, so the JSON file must be there when the call returns. The searched
    /// text also fixes the layout: a line feed, then two spaces of indentation.
    /// </summary>
    [Fact]
    public void Under_the_editor_a_syncing_save_leaves_the_record_as_readable_json_beside_the_save()
    {
        using var game = new SaveGame(RuntimePlatform.Editor);
        var manager = game.StartDialog();
        manager.saveData!.menu!.recommendationProductId = "gems_100";

        manager.SaveAsync(skipRemoteSync: false);

        var json = File.ReadAllText(Path.Combine(Application.PersistentDataPath, "SaveData.json"));
        Assert.Contains("\n  \"version\": 6,", json);
        Assert.Contains("gems_100", json);
        Assert.Single(game.Remote.Writes);
    }

    /// <summary>
    /// The outcome reports the local write, so it stays `Written` when the remote task faults. The
    /// failure is logged as a warning; an error would fail the test on disposal.
    /// </summary>
    [Fact]
    public void A_failing_remote_copy_is_logged_and_the_save_ends_normally_after_the_local_write()
    {
        using var game = new SaveGame();
        game.Remote.Answer = () => Task.FromException(new IOException("network down"));
        var manager = game.StartDialog();

        var save = manager.SaveAsync(skipRemoteSync: false);
        game.Host.Step();

        Assert.Equal(SaveOutcome.Written, save.Outcome());
        Assert.True(game.SaveExists);
        Assert.True(game.HasLogged(LogLevel.Warning, "network down"));
    }

    /// <summary>
    /// Time here is stepped frames, not the clock. After 2.5 seconds the save is still pending; 0.6
    /// more makes 3.1, past the limit of three.
    /// </summary>
    [Fact]
    public void A_remote_copy_that_hangs_holds_the_save_for_three_seconds_of_frames_at_most()
    {
        using var game = new SaveGame();
        var hanging = new TaskCompletionSource();
        game.Remote.Answer = () => hanging.Task;
        var manager = game.StartDialog();

        var save = manager.SaveAsync(skipRemoteSync: false);
        // The file is there before any frame has run, so the local write does not depend on the
        // remote answer.
        Assert.True(game.SaveExists);
        game.Host.StepSeconds(2.5f);
        Assert.False(save.IsCompleted);

        game.Host.StepSeconds(0.6f);
        Assert.True(save.IsCompletedSuccessfully);
        Assert.True(game.HasLogged(LogLevel.Warning, "did not answer"));

        // The abandoned task fails after the save has ended. That late failure must not surface as
        // a logged error, which disposal would report.
        hanging.SetException(new IOException("late"));
        game.Host.Step();
    }

    /// <summary>
    /// This remote task can never complete, and two frames are far from the three-second limit, so
    /// it is the destruction of the object that ends the wait. It also clears the static instance.
    /// </summary>
    [Fact]
    public void The_scene_going_away_ends_a_wait_for_the_remote_copy()
    {
        using var game = new SaveGame();
        game.Remote.Answer = () => new TaskCompletionSource().Task;
        var manager = game.StartDialog();
        var save = manager.SaveAsync(skipRemoteSync: false);

        manager.Object.Destroy();
        game.Host.Step();
        game.Host.Step();

        Assert.True(save.IsCompletedSuccessfully);
        Assert.Null(SaveLoadManager.Instance);
    }

    /// <summary>
    /// The first save must come before the block, since it makes the file that has to survive.
    /// Setting the gems to 5 makes the new record differ, so equal bytes prove that nothing was
    /// replaced. That first save skipped the remote copy, so an empty list shows that a failed
    /// local write sends nothing either.
    /// </summary>
    [Fact]
    public void A_local_write_that_fails_is_told_to_the_player_and_keeps_the_previous_file()
    {
        using var game = new SaveGame();
        game.ExpectedErrors.Add("could not be written");
        var manager = game.StartDialog();
        manager.SaveAsync(skipRemoteSync: true);
        var previous = File.ReadAllBytes(game.SavePath);
        SaveFileTests.BlockTemporaryFile(game.SavePath);
        manager.saveData!.freeGem = 5;

        var save = manager.SaveAsync(skipRemoteSync: false);

        Assert.Equal(SaveOutcome.LocalWriteFailed, save.Outcome());
        Assert.Single(game.WriteFailures);
        Assert.Equal(previous, File.ReadAllBytes(game.SavePath));
        Assert.Empty(game.Remote.Writes);
    }

    /// <summary>
    /// The manager's record in memory still holds the old position after the file is rewritten, so
    /// a pause or quit that saved it would undo the chapter start. The `HandedOver` state stops
    /// those writes, and the remote copies with them.
    /// </summary>
    [Fact]
    public void After_a_chapter_start_a_pause_or_quit_does_not_put_the_old_position_back()
    {
        using var game = new SaveGame();
        game.WriteSave(SaveFixtures.Full());
        var manager = game.StartDialog();

        manager.WriteSaveData(fillFromBlackboard: true);
        SaveFileUtil.ModifyStartDialogTreeInFile("ch2-root");
        game.PauseAndResume();
        game.Host.Runtime.Quit();

        Assert.Equal(SaveLoadState.HandedOver, manager.State);
        // The fixture started with three stack entries, statement index 2 and no store position;
        // the rewrite leaves an empty stack, index 0 and a store trace without a position.
        var stored = game.ReadSave();
        Assert.Equal("ch2-root", stored.lastStacktrace!.rootDialogTreeGuid);
        Assert.Empty(stored.lastStacktrace.dialogTreeNodeUidStack!);
        Assert.Equal(0, stored.dialog!.mergedStatementIndex);
        Assert.False(stored.lastStoreStartStacktrace!.HasPosition);
        Assert.Empty(game.Remote.Writes);

        // The next "Dialog" scene is a new manager, which loads the rewritten file and writes again.
        var next = game.StartDialog();
        Assert.Equal("ch2-root", SaveLoadManager.GetLastStacktrace().rootDialogTreeGuid);
        Assert.Equal(SaveOutcome.Written, next.WriteSaveData(fillFromBlackboard: true));
    }

    /// <summary>
    /// The blackboard says chapter 3 is cleared and the restored record says it is not, so equal
    /// bytes prove that no blackboard flags were mixed in. The expected bytes are taken before the
    /// call, so a later change to the object would show as well.
    /// </summary>
    [Fact]
    public void A_restore_writes_the_restored_record_as_it_is_and_reloads_without_writing_the_old_one()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();
        manager.saveData!.freeGem = 1;
        game.Blackboard.SetVariableValue("ch3Cleared", true);
        var restored = SaveFixtures.Full();
        restored.ch3Cleared = false;
        restored.languageCode = 2;
        var restoredBytes = SaveFormats.SerializeSaveFile(restored);

        var restore = manager.RestoreRemoteSaveDataAndGoToSplashAsync(restored);
        game.PauseAndResume();
        game.Host.Runtime.Quit();

        Assert.True(restore.IsCompletedSuccessfully);
        Assert.Equal(restoredBytes, File.ReadAllBytes(game.SavePath));
        Assert.Equal(2, Preferences.GetInt(SaveLoadManager.LanguageCodeKey));
        Assert.Equal("splash without saving", game.Neighbours.Calls[^1]);
        Assert.Empty(game.Remote.Writes);
    }

    /// <summary>
    /// The refusal arrives through the returned task, whose exception wraps the real one, and not
    /// as a throw from the call. The live record stays the same instance, and neither the file nor
    /// the scene changes.
    /// </summary>
    [Fact]
    public void A_restored_record_that_the_game_cannot_use_is_refused()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();
        var live = manager.saveData;

        var restore = manager.RestoreRemoteSaveDataAndGoToSplashAsync(new VornixSaveData { dialog = null });

        Assert.IsType<UnusableSaveDataException>(restore.Exception?.InnerException);
        Assert.Same(live, manager.saveData);
        Assert.False(game.SaveExists);
        Assert.DoesNotContain("splash without saving", game.Neighbours.Calls);
    }

    /// <summary>
    /// The store position wins when it has a root and its failure is not confirmed: "store" with
    /// false gives "store", and with true gives "last". A null or empty store root falls through to
    /// the last position, and a missing last position gives an empty root, not null.
    /// </summary>
    [Theory]
    [InlineData("store", false, "last", "store")]
    [InlineData("store", true, "last", "last")]
    [InlineData("", false, "last", "last")]
    [InlineData(null, false, "last", "last")]
    [InlineData(null, false, null, "")]
    [InlineData("", false, "", "")]
    public void The_story_resumes_at_an_unfinished_store_shift_else_at_the_last_position(
        string? storeStart, bool failureConfirmed, string? last, string expected)
    {
        using var game = new SaveGame();
        // Before a manager exists, the static call still returns a trace, with an empty root.
        Assert.Equal("", SaveLoadManager.GetLastStacktrace().rootDialogTreeGuid);
        var manager = game.StartDialog();
        var data = manager.saveData!;
        data.lastStoreStartStacktrace = storeStart is null ? null : new() { rootDialogTreeGuid = storeStart };
        data.lastStacktrace = last is null ? null : new() { rootDialogTreeGuid = last, dialogTreeNodeUidStack = ["n"] };
        data.lastStoreFailureConfirmed = failureConfirmed;

        Assert.Equal(expected, SaveLoadManager.GetLastStacktrace().rootDialogTreeGuid);
    }

    /// <summary>
    /// The chapter key comes back whole, with its bracketed suffix, and a key that was not set
    /// reads as an empty string. The option objects must be the same instances, not equal copies.
    /// </summary>
    [Fact]
    public void The_public_surface_forwards_to_the_stored_forms_and_the_designers_settings()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog(chapter1: "0123456789abcdef0123456789abcdef[intro]");

        Assert.Same(SaveFormats.DefaultOptions, SaveLoadManager.DefaultOptions);
        Assert.Same(SaveFormats.DefaultNoCompOptions, SaveLoadManager.DefaultNoCompOptions);
        Assert.Equal("0123456789abcdef0123456789abcdef[intro]", manager.Chapter1StoryboardKey);
        Assert.Equal("", manager.LobbyKey);
        Assert.Equal(Path.Combine(Application.PersistentDataPath, "save.dat"), SaveLoadManager.SaveDataPath);
    }
}
