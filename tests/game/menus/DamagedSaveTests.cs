using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.Tests.Save;

namespace Vornix.Game.Tests.Menus;

/// <summary>The menu over save files damaged in the ways a crash, a bad disk or a stranger's file would damage them.</summary>
public sealed class DamagedSaveTests
{
    const int Seed = 4104;

    /// <summary>A save that has been played a little: entries in the archive, visited nodes, a language.</summary>
    static byte[] PlayedSave()
    {
        var record = SaveFileUtil.MakeStartSaveData();
        record.languageCode = 1;
        record.visitNodeUidSet = [.. Enumerable.Range(0, 300).Select(i => $"{i:x32}")];
        record.menu = new MenuSnapshot { profileEntrySnapshotSet = [new("", "탐시", true, false)] };
        return SaveFormats.SerializeSaveFile(record);
    }

    public static TheoryData<string, int> Damages() => DamagedSaves.Kinds(each: 4);

    static byte[] Damage(string kind, int index) => DamagedSaves.Damage(PlayedSave(), kind, index, Seed, flips: index + 1);

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_gives_a_running_game_or_the_load_failure_and_keeps_its_bytes(string kind, int index)
    {
        var bytes = Damage(kind, index);
        var rig = new MenuRig("ko", beforeStart: folder => File.WriteAllBytes(Path.Combine(folder, SaveLoadManager.localSaveFileName), bytes), expectLoad: false);
        // A file that does not decode, or decodes to a record the game cannot use, is logged as such and nothing else.
        rig.ExpectedErrors.AddRange([SaveLoadManager.NotLoadedMessage, nameof(MessagePack.MessagePackSerializationException), nameof(UnusableSaveDataException)]);
        try
        {
            var manager = rig.SaveManager;
            rig.Seconds(1);
            Assert.True(rig.Menu.IsAlive);
            if (manager.State == SaveLoadState.LoadFailed)
            {
                Assert.Equal(SaveLoadFailure.SaveFileUnusableCode, manager.LoadFailure!.Code);
                Assert.StartsWith("The save file", manager.LoadFailure.Reason);
                rig.PauseAndResumeOnly();
                Assert.Equal(bytes, File.ReadAllBytes(rig.SavePath));
            }
            else
            {
                Assert.True(manager.loadedAtLeastOnce, kind);
                rig.PauseAndResumeOnly();
                Assert.NotNull(SaveFileUtil.DeserializeSaveData(rig.SavePath));
            }
        }
        finally
        {
            rig.Dispose();
        }
    }
}
