/*
 * Tests the save file on disk: which name a slot maps to, what reading returns or raises, and how
 * a write behaves when it fails. A missing file means a new player and yields start data, whereas
 * a file that exists but cannot be used must raise, so that it is never mistaken for a new player
 * and overwritten. The last tests cover moving a record to the root of another dialog tree. Each
 * test that touches files works in its own SaveGame.
 */
using MessagePack;
using Vornix.Engine;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

public class SaveFileTests
{
    /// <summary>
    /// The slot is taken modulo nine and made non-negative, and slot 0 has no digit: 10 gives 1, -1
    /// gives 8. For int.MinValue the remainder is -2, which becomes 7; negating the slot itself
    /// would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "save.dat")]
    [InlineData(1, "save1.dat")]
    [InlineData(8, "save8.dat")]
    [InlineData(9, "save.dat")]
    [InlineData(10, "save1.dat")]
    [InlineData(-1, "save8.dat")]
    [InlineData(-9, "save.dat")]
    [InlineData(int.MinValue, "save7.dat")]
    public void Slots_wrap_around_nine_files(int slot, string name)
    {
        using var game = new SaveGame();

        Assert.Equal(name, SaveLoadManager.GetSaveLoadFileNameOnly(slot));
        Assert.Equal(Path.Combine(Application.PersistentDataPath, name), SaveLoadManager.GetSaveLoadFilePathName(slot));
    }

    [Fact]
    public void Stepping_the_slot_back_from_zero_stores_eight_and_only_renames_the_load_file()
    {
        using var game = new SaveGame();
        Assert.Equal(SaveLoadManager.SaveDataPath, SaveLoadManager.LoadFileName);

        SaveLoadManager.DecreaseSaveDataSlotAndWrite();

        // Zero minus one wraps to 8. Only the load name follows the slot, so reading and writing
        // now point at different files.
        Assert.Equal(8, SaveLoadManager.GetSaveSlot());
        Assert.EndsWith("save8.dat", SaveLoadManager.LoadFileName);
        Assert.EndsWith("save.dat", SaveLoadManager.SaveFileName);
        Assert.EndsWith("save.dat", SaveLoadManager.SaveDataPath);
        // Reloading the preferences from the folder shows that the slot reached the disk and not
        // just memory.
        Preferences.Load(Application.PersistentDataPath);
        Assert.Equal(8, Preferences.GetInt(SaveLoadManager.saveDataSlotKey));

        // Stepping forward from 8 wraps back to 0.
        SaveLoadManager.IncreaseSaveDataSlotAndWrite();
        Assert.Equal(0, SaveLoadManager.GetSaveSlot());
    }

    [Fact]
    public void A_missing_file_gives_start_data_for_a_new_player_and_creates_nothing()
    {
        using var game = new SaveGame(systemLanguage: "es");

        var data = SaveFileUtil.LoadOrCreateSaveData(game.SavePath);

        Assert.Equal(6, data.version);
        // The id differs from player to player, so only its range of nine digits is checked.
        Assert.InRange(data.userPseudoId.ToInt(), 100_000_000, 999_999_999);
        Assert.Equal(2, data.languageCode);
        Assert.False(game.SaveExists);
        // A missing parent folder is treated like a missing file: the result is null, not an
        // exception.
        Assert.Null(SaveFileUtil.DeserializeSaveData(Path.Combine(game.SavePath, "no-folder", "save.dat")));
    }

    [Fact]
    public void A_written_record_reads_back_equal()
    {
        using var game = new SaveGame();
        var data = SaveFixtures.Full();

        SaveFileUtil.WriteSaveData(game.SavePath, data);

        // Comparing the serialized forms covers all stored fields without needing equality on the
        // record type.
        Assert.Equal(SaveFormats.SerializeSaveFile(data), SaveFormats.SerializeSaveFile(SaveFileUtil.DeserializeSaveData(game.SavePath)!));
    }

    /// <summary>Files that exist but are no save: each must raise rather than pass for a new player.</summary>
    public static TheoryData<string, byte[]> UnusableFiles => new()
    {
        { "empty file", [] },
        { "garbage", [0xC1, 0xFF, 0x00, 0x13] },
        { "truncated record", SaveFormats.SerializeSaveFile(SaveFixtures.Full())[..40] },
        { "nil", [0xC0] },
        { "a number", [0x2A] },
        { "empty map", [0x80] },
        { "map of unknown keys", Pack.Map(("hello", (ref MessagePackWriter w) => w.Write(1))) },
        { "no menu", SaveFormats.SerializeSaveFile(new VornixSaveData { menu = null }) },
        { "no screen snapshot", SaveFormats.SerializeSaveFile(new VornixSaveData { dialog = null }) },
        { "no position", SaveFormats.SerializeSaveFile(new VornixSaveData { lastStacktrace = null }) },
        { "no node stack", SaveFormats.SerializeSaveFile(new VornixSaveData { lastStacktrace = new() { dialogTreeNodeUidStack = null } }) },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_file_that_is_no_usable_save_raises_and_is_not_rewritten_by_a_chapter_start(string what, byte[] bytes)
    {
        using var game = new SaveGame();
        File.WriteAllBytes(game.SavePath, bytes);

        // Two exception types are accepted, since the cases range from bytes that do not parse to
        // well-formed records lacking a required part.
        var error = Record.Exception(() => SaveFileUtil.DeserializeSaveData(game.SavePath));
        Assert.True(error is MessagePackSerializationException or UnusableSaveDataException, $"{what}: {error?.GetType().Name}");

        // A chapter start reads the file before changing it, so it must raise as well and leave
        // the bytes alone. Falling back to start data here would destroy the player's file.
        Assert.ThrowsAny<Exception>(() => SaveFileUtil.ModifyStartDialogTreeInFile("ch2-root"));
        Assert.Equal(bytes, File.ReadAllBytes(game.SavePath));
    }

    /// <summary>
    /// Unlike the menu, the screen snapshot and the last position, the store start position may be
    /// null without making the save unusable.
    /// </summary>
    [Fact]
    public void A_record_without_a_store_start_position_is_usable()
    {
        using var game = new SaveGame();
        game.WriteSave(new VornixSaveData { lastStoreStartStacktrace = null });

        Assert.Null(SaveFileUtil.DeserializeSaveData(game.SavePath)!.lastStoreStartStacktrace);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_previous_file_whole()
    {
        using var game = new SaveGame();
        var old = SaveFixtures.Full();
        SaveFileUtil.WriteSaveData(game.SavePath, old);
        var oldBytes = File.ReadAllBytes(game.SavePath);
        // A folder now occupies the temporary file's path, so the write fails before the real save
        // file is replaced.
        BlockTemporaryFile(game.SavePath);

        var error = Record.Exception(() => SaveFileUtil.WriteSaveData(game.SavePath, new VornixSaveData { version = 6 }));

        // Which of the two exceptions is raised for a path taken by a folder depends on the
        // platform.
        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());

        Assert.Equal(oldBytes, File.ReadAllBytes(game.SavePath));
    }

    [Fact]
    public void Forcing_the_start_tree_clears_the_node_stack_the_store_start_and_the_part_of_the_line()
    {
        var data = SaveFixtures.Full();
        // Every value the call should reset is first given a non-default content, so an untouched
        // one would show.
        data.lastStacktrace!.dialogTreeNodeUidStack = ["a", "b", "c", "d", "e"];
        data.lastStoreStartStacktrace = new() { rootDialogTreeGuid = "store", dialogTreeNodeUidStack = ["s"] };
        data.dialog!.mergedStatementIndex = 3;

        SaveFileUtil.SetRootDialogTreeNameForce("ch2-root", data);

        Assert.Equal("ch2-root", data.lastStacktrace.rootDialogTreeGuid);
        Assert.Empty(data.lastStacktrace.dialogTreeNodeUidStack);
        Assert.True(data.lastStacktrace.isSkipEnterNodeOnStart);
        // The store start object is kept but emptied: it has no position and its stack is an empty
        // list, not null.
        Assert.False(data.lastStoreStartStacktrace!.HasPosition);
        Assert.Empty(data.lastStoreStartStacktrace.dialogTreeNodeUidStack!);
        Assert.Equal(0, data.dialog.mergedStatementIndex);
    }

    [Fact]
    public void Forcing_the_start_tree_of_the_live_record_needs_a_manager_with_a_record()
    {
        using var game = new SaveGame();
        game.ExpectedErrors.Add("SetRootDialogTreeNameForce()");

        // This overload works on the live record through the manager. Before the dialog starts
        // there is none, so it logs an error and returns without raising.
        SaveFileUtil.SetRootDialogTreeNameForce("ch2-root");
        Assert.True(game.HasLogged(LogLevel.Error, "SetRootDialogTreeNameForce(): SaveLoadManager is NULL"));

        var manager = game.StartDialog();
        // With a manager present but no record, a different message is logged, which tells the two
        // states apart.
        manager.saveData = null;
        SaveFileUtil.SetRootDialogTreeNameForce("ch2-root");
        Assert.True(game.HasLogged(LogLevel.Error, "SetRootDialogTreeNameForce(): SaveLoadManager.Data is NULL"));
    }

    /// <summary>A folder where the writer puts its temporary file, so that the write fails before the rename.</summary>
    internal static void BlockTemporaryFile(string path) =>
        Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp"));
}
