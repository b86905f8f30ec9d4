using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;

namespace Vornix.Game.Save;

/// <summary>Brings a record of any older version up to the current one, one step per version.</summary>
public static class SaveDataMigration
{
    public const string VersionMismatchMessage = "LatestSaveDataVersion mismatch.";

    const string OldStoreNamePrefix = "델폰 편의점/";
    const string DayStoreNamePrefix = "델폰 편의점 Day ";

    /// <summary>The archive entries renamed when the store's days got names of their own; exact matches only.</summary>
    public static IReadOnlyDictionary<string, string> ProfileNameChanges { get; } = new Dictionary<string, string>
    {
        ["델폰 편의점 Day 00"] = "우리 편의점",
        ["델폰 편의점 Day 01"] = "최악의 편의점",
        ["델폰 편의점 Day 02"] = "엄청 나쁜 편의점",
        ["델폰 편의점 Day 03"] = "좋지 않은 편의점",
        ["델폰 편의점 Day 04"] = "그저 그런 편의점",
        ["델폰 편의점 Day 05"] = "평범한 편의점",
        ["델폰 편의점 Day 06"] = "괜찮은 편의점",
        ["델폰 편의점 Day 07"] = "좋은 편의점",
        ["델폰 편의점 Day 08"] = "유명한 편의점",
        ["델폰 편의점 Day 09"] = "한류 편의점",
        ["델폰 편의점 Day 10"] = "최고의 편의점",
        ["우리집"] = "우리 집",
        ["초대 이사장님집"] = "초대 이사장님 집",
    };

    /// <summary>The steps in order; step v takes a record of version v to v + 1.</summary>
    static readonly Action<VornixSaveData>[] Steps =
    [
        ShowRedDotOnEveryEntry,
        MoveDiaryFadeIntoDiary,
        NumberStoreDays,
        NameStoreDays,
        ResetDailyReward,
        _ => { },
    ];

    /// <summary>Runs steps v to the last on a record of version v. A version outside the steps is logged and kept.</summary>
    public static void Migrate(VornixSaveData data)
    {
        for (var step = 0; step < Steps.Length; step++)
        {
            if (data.version != step)
                continue;
            SaveLoadManager.IncreaseSaveDataVersion(data);
            Steps[step](data);
        }
        if (data.version != SaveLoadManager.LatestSaveDataVersion)
            Log.Error(VersionMismatchMessage);
    }

    static void ShowRedDotOnEveryEntry(VornixSaveData data) =>
        RebuildEntries(data, e => e with { showRedDot = true });

    /// <summary>The diary's fade moved from its screen layer into the diary's own snapshot; the layer stays opaque.</summary>
    static void MoveDiaryFadeIntoDiary(VornixSaveData data)
    {
        if (data.dialog?.rootCanvas?.diary is not { } layer)
            return;
        var alpha = layer.canvasAlpha;
        layer.canvasAlpha = 1;
        if (data.dialog.diary is { } diary)
            diary.canvasGroupAlpha = new CanvasGroupAlphaSnapshot { targetAlpha = alpha, alphaSpeed = 0 };
    }

    static void NumberStoreDays(VornixSaveData data) =>
        RebuildEntries(data, e => e with { profileName = e.profileName?.Replace(OldStoreNamePrefix, DayStoreNamePrefix), detailUnlocked = false });

    static void NameStoreDays(VornixSaveData data) =>
        RebuildEntries(data, e => e with
        {
            profileName = e.profileName is { } name ? ProfileNameChanges.GetValueOrDefault(name, name) : null,
            detailUnlocked = false,
        });

    static void ResetDailyReward(VornixSaveData data)
    {
        data.lastDailyRewardStartTime = DateTime.MinValue;
        data.dailyRewardCount = 0;
    }

    /// <summary>Entries that become equal after the change merge into one.</summary>
    static void RebuildEntries(VornixSaveData data, Func<ProfileEntrySnapshot, ProfileEntrySnapshot> change)
    {
        if (data.menu?.profileEntrySnapshotSet is { } entries)
            data.menu.profileEntrySnapshotSet = [.. entries.Select(change)];
    }
}
