/*
 * Checks the play log on disk through a running PalvaneLogManager: how a record is laid out, how
 * records are read by index, and what happens to a damaged end or after the scene is gone. Tests
 * that need an existing log write it in LogRig's beforeStart, before the manager opens the file.
 * The others add events through the static Add, with a Flush before they look at the file itself.
 * The text forms are checked on a single entry, without a rig.
 */
using Vornix.Engine;
using Vornix.Game.DevTools;

namespace Vornix.Game.Tests.DevTools;

public sealed class PlayLogFileTests
{
    /// <summary>
    /// Record i has i as its ticks and firstArg + i as arg1, so a test can tell from arg1 alone
    /// which records came back.
    /// </summary>
    static byte[] Records(int count, int firstArg = 0) =>
        [.. Enumerable.Range(0, count).SelectMany(i => new PalvaneLogEntry(i, (int)PalvaneLogEntry.Type.AppStart, firstArg + i, i).ToBytes())];

    [Fact]
    public void A_new_log_is_empty_and_an_event_is_stored_as_24_little_endian_bytes()
    {
        using var rig = new LogRig();
        Assert.Equal(0, new FileInfo(rig.LogPath).Length);
        Assert.Equal(0, rig.Manager.Count());
        Assert.Empty(rig.Manager.Read(0, 20));

        PalvaneLogManager.Add(PalvaneLogEntry.Type.AppStart, -1, 1L << 40);
        rig.Manager.Flush();

        var bytes = File.ReadAllBytes(rig.LogPath);
        Assert.Equal(PalvaneLogEntry.Size, bytes.Length);
        Assert.Equal(BitConverter.GetBytes(rig.Host.WallClock.Ticks), bytes[..8]);
        // After the 8 bytes of ticks come the type (1000 is 0x03E8, so E8 03 00 00), arg1 (-1,
        // four FF bytes) and arg2, where bit 40 falls in byte 40 / 8 = 5.
        Assert.Equal(new byte[] { 0xE8, 0x03, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0x01, 0, 0 }, bytes[8..]);
        Assert.Equal(new PalvaneLogEntry(rig.Host.WallClock.Ticks, 1000, -1, 1L << 40), Assert.Single(rig.Manager.Read(0, 20)));
        LogRig.DeleteFolder(rig.DataFolder);
    }

    /// <summary>
    /// A count that runs past the end is cut short: from index 3 of 5 records, asking for 20 gives
    /// two. An index equal to the number of records gives an empty list, not an error.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 20, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(5, 3, 20, new[] { 3, 4 })]
    [InlineData(5, 1, 2, new[] { 1, 2 })]
    [InlineData(5, 5, 20, new int[0])]
    public void Reading_returns_whole_records_from_the_index(int stored, long start, int count, int[] expected)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornix-devtools-" + Guid.NewGuid().ToString("N"));
        // The rig is disposed at the end of this statement, so the log is closed before its folder
        // is deleted.
        using (var rig = new LogRig(folder, beforeStart: f => File.WriteAllBytes(Path.Combine(f, PalvaneLogManager.LogFileName), Records(stored))))
            Assert.Equal(expected, rig.Manager.Read(start, count).Select(e => e.arg1));
        LogRig.DeleteFolder(folder);
    }

    [Fact]
    public void A_torn_last_record_is_cut_off_on_opening_so_later_records_stay_in_step()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornix-devtools-" + Guid.NewGuid().ToString("N"));
        // Two records and two stray bytes make 50 bytes. Opening must cut the file to 48, or the
        // next record would start at byte 50 and be read out of step.
        using (var rig = new LogRig(folder, beforeStart: f => File.WriteAllBytes(Path.Combine(f, PalvaneLogManager.LogFileName), [.. Records(2), 0xAA, 0xBB])))
        {
            Assert.Equal(2, rig.Manager.Count());
            PalvaneLogManager.Add(PalvaneLogEntry.Type.SaveWrite, 77, 0);
            rig.Manager.Flush();

            Assert.Equal(3 * PalvaneLogEntry.Size, new FileInfo(rig.LogPath).Length);
            Assert.Equal([0, 1, 77], rig.Manager.Read(0, 20).Select(e => e.arg1));
        }
        LogRig.DeleteFolder(folder);
    }

    [Fact]
    public void Once_the_scene_is_gone_adding_writes_nothing_and_the_file_can_still_be_read()
    {
        using var rig = new LogRig();
        PalvaneLogManager.Add(PalvaneLogEntry.Type.AppStart, 1, 0);
        var manager = rig.Manager;
        SceneManager.UnloadAll();
        rig.Host.Step();

        PalvaneLogManager.Add(PalvaneLogEntry.Type.AppStart, 2, 0);

        Assert.False(manager.IsOpen);
        // The test never flushes the first event, so it must have been kept when the manager
        // closed. The second one came after closing and must be missing.
        Assert.Equal([1], manager.Read(0, 20).Select(e => e.arg1));
        LogRig.DeleteFolder(rig.DataFolder);
    }

    /// <summary>
    /// 1234 has no name in the enum, so the number itself is shown. arg1 is right-aligned to six
    /// characters, and a longer value such as 1,234,567 is printed whole.
    /// </summary>
    [Theory]
    [InlineData(1234, 5, "1234 ", "     5")]
    [InlineData((int)PalvaneLogEntry.Type.GemAddReward, 1234567, "<color=green>GemAddReward</color>", "1,234,567")]
    [InlineData((int)PalvaneLogEntry.Type.GemSubtractChoice, 0, "<color=red>GemSubtractChoice</color>", "     0")]
    [InlineData((int)PalvaneLogEntry.Type.SaveWrite, -12, "SaveWrite", "   -12")]
    public void The_text_forms_name_the_type_colour_gems_and_align_the_numbers(int type, int arg1, string typeText, string arg1Text)
    {
        var entry = new PalvaneLogEntry(new DateTime(2026, 3, 4, 5, 6, 0, DateTimeKind.Utc).Ticks, type, arg1, 9876543);
        // Entries hold UTC ticks but show local time, so the expected text is worked out in the
        // time zone of the machine running the test.
        var time = entry.UtcTime.ToLocalTime().ToString("MM/dd HH:mm");

        var colored = entry.ToColoredString();
        Assert.StartsWith(time + " " + typeText, colored);
        Assert.EndsWith(arg1Text + " 9,876,543", colored);
        Assert.Equal($"{time}\t{entry.TypeStr}\t{arg1}\t9876543", entry.ToTabbedString());
        // Taking away the time, a space and the two number columns leaves the type column, which
        // is padded to 20 characters even for the one-letter text.
        Assert.Equal(20, entry.ToStringAligned("X").Length - time.Length - 1 - (" " + arg1Text + " 9,876,543").Length);
    }
}
