namespace Vornix.Game.Save;

/// <summary>
/// Decides whether a decoded record can be played from. The story screen, the menu and the story start change the
/// record's screen snapshot, menu snapshot and last position in place, so those must exist; an empty map, which
/// decodes to a record with all of them null, is no save. The store-start position may be missing (no shift was
/// started), and the version is left to the migration, which logs a version it cannot reach.
/// </summary>
public static class SaveDataUsability
{
    /// <summary>What makes the record unusable, or null when it is usable.</summary>
    public static string? FindFault(VornixSaveData data) => data switch
    {
        { dialog: null } => "it has no screen snapshot",
        { menu: null } or { menu.profileEntrySnapshotSet: null } => "it has no menu snapshot",
        { lastStacktrace: null } => "it has no story position",
        { lastStacktrace.dialogTreeNodeUidStack: null } => "its story position has no node stack",
        _ => null,
    };

    public static void ThrowIfUnusable(VornixSaveData data)
    {
        if (FindFault(data) is { } fault)
            throw new UnusableSaveDataException(fault);
    }
}
