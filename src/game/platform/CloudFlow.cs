namespace Vornix.Game.Platform;

/// <summary>What tells a cloud load from a cloud save in the one flow that both follow.</summary>
sealed record CloudFlow(
    Func<IPlatformLogEntryType, int> BeginCode,
    string ProgressKey,
    string RollbackAlertKey,
    Action StartLoginAndRetry,
    Action Cancel,
    Action OnNoValidData,
    Action<string> OnPeekFailed,
    Func<IPlatformSaveLoadManager, byte[], string> OverwriteMessage,
    Func<IPlatformSaveLoadManager, byte[], bool> IsRollback,
    Action Execute)
{
    public static readonly CloudFlow Load = new(
        t => t.GameCloudLoadBegin,
        PlatformTextKeys.Loading,
        PlatformTextKeys.LoadRollbackAlert,
        PlatformSaveUtil.StartLoginAndLoad,
        PlatformSaveUtil.CancelStartLoginForLoad,
        PlatformSaveUtil.NoDataToLoad,
        PlatformSaveUtil.PeekFailedForLoad,
        (m, bytes) => m.GetLoadOverwriteConfirmMessage(bytes),
        (m, bytes) => m.IsLoadRollback(bytes),
        () => Platform.instance.ExecuteCloudLoad());

    // With nothing stored there is nothing to overwrite, so a save without valid cloud data goes ahead unasked; when
    // the peek could not find out, something may be stored, so the save asks first.
    public static readonly CloudFlow Save = new(
        t => t.GameCloudSaveBegin,
        PlatformTextKeys.Saving,
        PlatformTextKeys.SaveRollbackAlert,
        PlatformSaveUtil.StartLoginAndSave,
        PlatformSaveUtil.CancelStartLoginForSave,
        () => Platform.instance.ExecuteCloudSave(),
        _ => Platform.AskBeforeOverwriting(Save!, [], checkRollback: false),
        (m, bytes) => m.GetSaveOverwriteConfirmMessage(bytes),
        (m, bytes) => m.IsSaveRollback(bytes),
        () => Platform.instance.ExecuteCloudSave());
}
