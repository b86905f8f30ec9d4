/*
 * Checks how `Migrate` raises a stored record to version 6, changing it in place. The stored
 * version selects where to begin, and the later steps then run in order, so a record from version
 * 0 gets each change and one from version 5 keeps its daily reward. Most tests need no runtime;
 * the one for unknown versions creates a `SaveGame` to capture the logged error.
 */
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

public class SaveMigrationTests
{
    /// <summary>
    /// Relies on a new record having a menu; everything besides the version and the entries keeps
    /// its default.
    /// </summary>
    static VornixSaveData WithEntries(int version, params ProfileEntrySnapshot[] entries)
    {
        var data = new VornixSaveData { version = version };
        data.menu!.profileEntrySnapshotSet = [.. entries];
        return data;
    }

    /// <summary>
    /// The sprite key is fixed, so entries differ by name and flags alone. Detail starts as true so
    /// that the step which locks it has something to change.
    /// </summary>
    static ProfileEntrySnapshot Entry(string name, bool redDot = false, bool detail = true) => new("sprite", name, redDot, detail);

    /// <summary>Stored entry name and version, and the entry that comes out at version 6.</summary>
    public static TheoryData<int, string, bool, string, bool, bool> EntryCases => new()
    {
        // From version 0 every step runs: red dot on, "/" numbered, then named, detail locked.
        { 0, "델폰 편의점/03", true, "좋지 않은 편의점", true, false },
        { 0, "델폰 편의점/10", true, "최고의 편의점", true, false },
        { 1, "델폰 편의점/00", false, "우리 편의점", false, false },
        { 2, "우리집", true, "우리 집", false, false },
        { 3, "초대 이사장님집", true, "초대 이사장님 집", false, false },
        // Only exact names are renamed; a later version keeps its entries as they are.
        { 3, "우리집 앞", true, "우리집 앞", false, false },
        { 4, "우리집", true, "우리집", false, true },
        { 6, "델폰 편의점 Day 01", true, "델폰 편의점 Day 01", false, true },
    };

    [Theory]
    [MemberData(nameof(EntryCases))]
    public void Profile_entries_reach_the_current_names(int version, string name, bool detail, string newName, bool redDot, bool newDetail)
    {
        var data = WithEntries(version, Entry(name, detail: detail));

        SaveDataMigration.Migrate(data);

        Assert.Equal(6, data.version);
        Assert.Equal([new ProfileEntrySnapshot("sprite", newName, redDot, newDetail)], data.menu!.profileEntrySnapshotSet!);
    }

    /// <summary>
    /// Both names end as the same one and both details end locked, so two different entries become
    /// equal. The set must then hold one, not two.
    /// </summary>
    [Fact]
    public void Entries_that_become_equal_merge()
    {
        var data = WithEntries(2, Entry("델폰 편의점/05"), Entry("델폰 편의점 Day 05", detail: false));

        SaveDataMigration.Migrate(data);

        Assert.Equal([new ProfileEntrySnapshot("sprite", "평범한 편의점", false, false)], data.menu!.profileEntrySnapshotSet!);
    }

    /// <summary>
    /// The layer's 0.25 replaces the diary's own target of 0.9 and its speed goes from 5 to 0,
    /// while the layer becomes fully opaque at 1.
    /// </summary>
    [Fact]
    public void The_diary_fade_moves_from_its_layer_into_the_diary()
    {
        var data = new VornixSaveData { version = 1 };
        data.dialog!.rootCanvas!.diary!.canvasAlpha = 0.25f;
        data.dialog.diary!.canvasGroupAlpha = new() { targetAlpha = 0.9f, alphaSpeed = 5 };

        SaveDataMigration.Migrate(data);

        Assert.Equal(1, data.dialog.rootCanvas.diary.canvasAlpha);
        Assert.Equal(0.25f, data.dialog.diary.canvasGroupAlpha!.targetAlpha);
        Assert.Equal(0, data.dialog.diary.canvasGroupAlpha.alphaSpeed);
    }

    /// <summary>
    /// The fade step reads the diary layer, so it has to pass over a record whose layers are null
    /// and still let the version reach 6.
    /// </summary>
    [Fact]
    public void An_old_record_without_screen_layers_still_migrates()
    {
        var data = new VornixSaveData { version = 1 };
        data.dialog!.rootCanvas = null;

        SaveDataMigration.Migrate(data);

        Assert.Equal(6, data.version);
    }

    /// <summary>
    /// Version 4 loses its time and count, while version 5 keeps both. The record leaves at version
    /// 6, so migrating it again cannot repeat the reset.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_daily_reward_restarts_once_when_it_was_stored_by_version_four(int version, bool reset)
    {
        var time = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        var data = new VornixSaveData { version = version, lastDailyRewardStartTime = time, dailyRewardCount = 3 };

        SaveDataMigration.Migrate(data);

        Assert.Equal(reset ? DateTime.MinValue : time, data.lastDailyRewardStartTime);
        Assert.Equal(reset ? 0 : 3, data.dailyRewardCount.ToInt());
    }

    /// <summary>
    /// The values 7 and -1 lie just outside the known range of 0 to 6. The bytes compared include
    /// the version, so it must not be changed to 6 either.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_version_beyond_the_steps_is_logged_and_kept_with_all_its_data(int version)
    {
        using var game = new SaveGame();
        game.ExpectedErrors.Add(SaveDataMigration.VersionMismatchMessage);
        var data = SaveFixtures.Full();
        data.version = version;
        var before = SaveFormats.SerializeSaveFile(data);

        SaveDataMigration.Migrate(data);

        Assert.Equal(before, SaveFormats.SerializeSaveFile(data));
        Assert.True(game.HasLogged(LogLevel.Error, SaveDataMigration.VersionMismatchMessage));
    }
}
