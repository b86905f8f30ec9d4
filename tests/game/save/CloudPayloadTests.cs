/*
 * Covers the cloud payload, a compressed map whose "data" entry holds a separately compressed save
 * record. Start loads a full save first, so the tests compare the payload with a live record and a
 * file on disk. Restoring goes the other way: the payload's record replaces both the live one and
 * the file, then the splash scene is loaded without saving. A payload that cannot be used must
 * leave record and file as they were.
 */
using MessagePack;
using Vornix.Engine;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

public class CloudPayloadTests
{
    static (SaveLoadManager Manager, PlatformSaveUtil Util) Start(SaveGame game)
    {
        // The file has to exist before the dialog starts, because starting is what loads it into
        // the manager.
        game.WriteSave(SaveFixtures.Full());
        var manager = game.StartDialog();
        return (manager, new PlatformSaveUtil());
    }

    [Fact]
    public void The_payload_is_a_compressed_one_key_map_whose_data_is_the_compressed_live_record()
    {
        using var game = new SaveGame();
        var (manager, util) = Start(game);

        var bytes = util.SerializeSaveData();
        var map = util.DeserializeSaveData(bytes);

        Assert.Equal(["data"], map.Keys);
        Assert.True(util.IsValidCloudMetadata(bytes));
        var inner = SaveFormats.Deserialize<VornixSaveData>(map["data"], compressed: true);
        // Records are compared through their serialized bytes, which covers every stored value in
        // one check.
        Assert.Equal(SaveFormats.SerializeSaveFile(manager.saveData!), SaveFormats.SerializeSaveFile(inner));
        // The inner record is compressed in its own right, so a reader not told about compression
        // must fail on it.
        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.Deserialize<VornixSaveData>(map["data"], compressed: false));
        Assert.Equal($"savedData length={bytes.Length} / remoteSaveDict key count=1 / path=p", util.GetEditorSaveResultText(bytes, map, "p"));
    }

    /// <summary>
    /// The last two cases are properly compressed MessagePack, so they are refused for their
    /// content: one lacks the "data" key, the other is an array.
    /// </summary>
    public static TheoryData<string, byte[]?> NotPayloads => new()
    {
        { "null", null },
        { "empty", [] },
        { "random", [0x93, 0x17, 0xC1, 0xFF, 0x2A, 0x00, 0x99] },
        { "map without data", SaveFormats.Serialize(new Dictionary<string, byte[]> { ["other"] = [1] }, compressed: true) },
        { "not a map", SaveFormats.Serialize(new[] { 1, 2 }, compressed: true) },
    };

    [Theory]
    [MemberData(nameof(NotPayloads))]
    public void Anything_but_a_payload_with_data_is_not_valid_and_raises_nothing(string what, byte[]? bytes)
    {
        Assert.False(new PlatformSaveUtil().IsValidCloudMetadata(bytes), what);
    }

    [Fact]
    public void A_downloaded_payload_is_written_as_the_save_file_and_the_game_reloads()
    {
        using var game = new SaveGame();
        var (manager, util) = Start(game);
        var restored = SaveFixtures.Full();
        restored.freeGem = 321;
        restored.ch1Cleared = false;
        // The blackboard now contradicts the restored record. Had the reload first saved the
        // running game with its flags collected, ch1Cleared would be true in the file and the byte
        // comparison would fail.
        game.Blackboard.SetVariableValue("ch1Cleared", true);
        var payload = new Dictionary<string, byte[]> { ["data"] = SaveFormats.Serialize(restored, compressed: true) };

        util.LoadDataAndLoadSplashSceneAsync(payload);
        // Pausing and resuming after the restore must not put the old state back into the file.
        game.PauseAndResume();

        Assert.Equal(SaveFormats.SerializeSaveFile(restored), File.ReadAllBytes(game.SavePath));
        Assert.Same(manager, SaveLoadManager.Instance);
        Assert.Equal(321, manager.FreeGem);
        Assert.Equal("splash without saving", game.Neighbours.Calls[^1]);
    }

    public static TheoryData<string, Dictionary<string, byte[]>> BadPayloads => new()
    {
        { "no data", new() { ["other"] = [] } },
        { "data that is no record", new() { ["data"] = [0xC1, 0x00] } },
        { "data that is a plain map of nothing", new() { ["data"] = [0x80] } },
    };

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void A_payload_without_a_usable_record_adopts_and_writes_nothing(string what, Dictionary<string, byte[]> payload)
    {
        using var game = new SaveGame();
        game.ExpectedErrors.Add("Exception");
        var (manager, util) = Start(game);
        // Kept by reference, since Assert.Same below has to show that the record object itself was
        // not swapped.
        var live = manager.saveData;
        var before = File.ReadAllBytes(game.SavePath);

        util.RestoreAsync(payload);

        Assert.Same(live, manager.saveData);
        Assert.Equal(before, File.ReadAllBytes(game.SavePath));
        Assert.DoesNotContain("splash without saving", game.Neighbours.Calls);
        Assert.True(game.HasLogged(LogLevel.Error, "Exception"), what);
    }

    [Fact]
    public void The_save_before_an_upload_has_written_the_file_when_it_returns()
    {
        using var game = new SaveGame();
        // This task never completes, so the hook can return only if it does not wait for the
        // remote write, while the local file must already hold the new value.
        game.Remote.Answer = () => new TaskCompletionSource().Task;
        var (manager, _) = Start(game);
        manager.saveData!.freeGem = 55;
        var hooks = new PlatformSaveLoadManager();

        hooks.SaveBeforeCloudSave();

        Assert.Equal(55, game.ReadSave().freeGem.ToInt());
        Assert.Single(game.Remote.Writes);
        Assert.False(hooks.IsLoadRollback([]) || hooks.IsSaveRollback([]));
        Assert.Equal(TimeSpan.Zero, new PlatformSaveUtil().GetPlayed());
        Assert.Equal("Save Data Description (TODO)", new PlatformSaveUtil().GetDesc([]));
    }
}
