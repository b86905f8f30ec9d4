/*
 * Connects the platform interface to Android's sign-in, saved-game and plugin services, which it
 * takes from PlatformDevice. Peek, load and save each open the same remote file name and continue
 * in nested callbacks, so they return before the outcome is known. Load and save do not check
 * sign-in or internet themselves; CheckLoadSavePrecondition does that and opens the progress
 * message. Failures of the service calls in load and save show an error popup and add a log entry
 * with its own site, while a peek reports only to its callback.
 */
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The back end of the Android phone: sign-in through the phone's game services, the cloud save through its
/// saved-game service, and notifications, sharing and report mail through the runtime's plugin classes.
/// </summary>
public sealed partial class PlatformAndroid : IPlatformBase
{
    public const string GOOGLE_LOGIN_FAILED_FLAG_PREF_KEY = "__google_login_failed_flag";

    /// <summary>
    /// Load and save show this same text, so only the log site tells which of the two found no
    /// client.
    /// </summary>
    const string NoSavedGameClient = "OnClick_cloudSave: savedGameClient null";

    /// <summary>
    /// A preference that was never written reads as 0, so a first run counts as no earlier failure.
    /// </summary>
    public bool LoginFailedLastTime() => Preferences.GetInt(GOOGLE_LOGIN_FAILED_FLAG_PREF_KEY, 0) != 0;

    public void PreAuthenticate() => PlatformDevice.SignInServices.Activate();

    /// <summary>Remembers whether this sign-in failed before the caller hears of it.</summary>
    public void Login(Action<bool, string> onAuthResult)
    {
        var once = PlatformBackEnd.Once((success, reason) =>
        {
            // Stored and flushed before the callback runs, so a callback that asks
            // LoginFailedLastTime gets this attempt's result, and an exception in it cannot lose
            // the flag.
            Preferences.SetInt(GOOGLE_LOGIN_FAILED_FLAG_PREF_KEY, success ? 0 : 1);
            Preferences.Save();
            onAuthResult(success, reason);
        });
        PlatformDevice.SignInServices.Authenticate(once);
    }

    public Task<(bool Success, string Reason)> LoginAsync() => PlatformBackEnd.LoginAsync(this);

    public void Logout()
    {
        // Each call ends in the exception after the log line, so a caller must handle
        // NotSupportedException.
        Log.Info("PlatformAndroid.Logout()");
        throw new NotSupportedException("SignOut removed from GPGS");
    }

    /// <summary>
    /// Returns true only when the work may start, and then the progress message is already open for
    /// the caller to replace or close. When not signed in it returns false at once, and the
    /// player's later answer in the popup picks one of the two actions. Without internet it returns
    /// false and calls neither.
    /// </summary>
    public bool CheckLoadSavePrecondition(string progressMessage, Action onNotLoggedIn, Action onAbort)
    {
        if (!PlatformLogin.IsAuthenticated)
        {
            PlatformInterface.ConfirmPopup?.OpenYesNoPopup(Platform.GetText(PlatformTextKeys.GoogleLoginRequiredPopup), onNotLoggedIn, onAbort);
            return false;
        }
        if (!PlatformBackEnd.CheckInternet())
            return false;
        PlatformBackEnd.OpenProgress(progressMessage);
        return true;
    }

    /// <summary>Reads the stored cloud save without loading it; every way of not getting its bytes is a failed peek.</summary>
    public void GetCloudLastSavedMetadataAsync(Action<CloudPeek> onPeekResult)
    {
        if (!PlatformLogin.IsAuthenticated)
        {
            Log.Info("GetCloudSavedAccountData: not authenticated");
            onPeekResult(CloudPeek.Failed("GetCloudSavedAccountData: not authenticated"));
            return;
        }
        if (PlatformDevice.SavedGames is not { } client)
        {
            Log.Error("GetCloudSavedAccountData: savedGameClient null");
            onPeekResult(CloudPeek.Failed("GetCloudSavedAccountData: savedGameClient null"));
            return;
        }
        client.OpenWithAutomaticConflictResolution(PlatformSaveUtil.remoteSaveFileName, (status, game) =>
        {
            // A success status without a game also counts as a failure, since the read needs the
            // metadata; the message then ends in "Success".
            if (status != SavedGameStatus.Success || game is null)
            {
                var failure = string.Format("GetCloudSavedAccountData: OpenWithAutomaticConflictResolution error! - {0}", status);
                Log.Error(failure);
                onPeekResult(CloudPeek.Failed(failure));
                return;
            }
            Log.Info(string.Format("GetCloudSavedAccountData: Save game open (read) success! Filename: {0}", game.Filename));
            client.ReadBinaryData(game, (readStatus, data) =>
            {
                if (readStatus != SavedGameStatus.Success)
                {
                    var failure = string.Format("GetCloudSavedAccountData: ReadBinaryData error! - {0}", readStatus);
                    Log.Info(failure);
                    onPeekResult(CloudPeek.Failed(failure));
                    return;
                }
                // A successful read may bring null data. It is logged as 0 bytes and passed on as
                // Found(null), which equals CloudPeek.Nothing and is not a failure.
                Log.Info(string.Format("GetCloudSavedAccountData success! - Data size: {0} bytes", data?.Length ?? 0));
                // The try also covers the handler's own work on the bytes. If the handler throws,
                // it is called a second time with a failed peek, so it must accept that.
                try
                {
                    onPeekResult(CloudPeek.Found(data));
                }
                catch (Exception e)
                {
                    Log.Info("GetCloudSavedAccountData: Exception at deserialization");
                    Log.Exception(e);
                    onPeekResult(CloudPeek.Failed("GetCloudSavedAccountData: " + e.Message));
                }
            });
        });
    }

    public void ExecuteCloudLoad()
    {
        PlatformSaveUtil.ShowLoadProgressPopup();
        if (PlatformDevice.SavedGames is not { } client)
        {
            PlatformSaveUtil.ShowLoadErrorPopup(NoSavedGameClient);
            PlatformInterface.AddLog(t => t.GameCloudLoadFailure, PlatformLogSites.LoadNoSavedGameClient);
            return;
        }
        client.OpenWithAutomaticConflictResolution(PlatformSaveUtil.remoteSaveFileName, (status, game) =>
        {
            if (status != SavedGameStatus.Success || game is null)
            {
                PlatformSaveUtil.ShowLoadErrorPopup(string.Format("OnSavedGameOpenedAndRead: Save game open (read) failed! - {0}", status));
                PlatformInterface.AddLog(t => t.GameCloudLoadFailure, PlatformLogSites.LoadOpenFailed);
                return;
            }
            Log.Info(string.Format("Save game open (read) success! Filename: {0}", game.Filename));
            client.ReadBinaryData(game, (readStatus, data) =>
            {
                // Unlike the peek, a load treats null data as an error, because Restore needs
                // bytes to work on.
                if (readStatus != SavedGameStatus.Success || data is null)
                {
                    PlatformSaveUtil.ShowLoadErrorPopup(string.Format("OnSavedGameDataRead: ReadBinaryData failed! - {0}", readStatus));
                    PlatformInterface.AddLog(t => t.GameCloudLoadFailure, PlatformLogSites.LoadReadFailed);
                    return;
                }
                Log.Info(string.Format("OnSavedGameDataRead success! - Data size: {0} bytes", data.Length));
                PlatformBackEnd.Restore(data, "OnSavedGameDataRead");
            });
        });
    }

    public void ExecuteCloudSave()
    {
        // Runs before the cloud is contacted; without a manager the step is skipped and the save
        // goes on.
        PlatformInterface.SaveLoadManager?.SaveBeforeCloudSave();
        PlatformSaveUtil.ShowSaveProgressPopup();
        if (PlatformDevice.SavedGames is not { } client)
        {
            PlatformSaveUtil.ShowSaveErrorPopup(NoSavedGameClient);
            PlatformInterface.AddLog(t => t.GameCloudSaveFailure, PlatformLogSites.SaveNoSavedGameClient);
            return;
        }
        client.OpenWithAutomaticConflictResolution(PlatformSaveUtil.remoteSaveFileName, (status, game) =>
        {
            if (status != SavedGameStatus.Success || game is null)
            {
                // Only InternalError gets the popup with the update button; other statuses, and a
                // success without a game, get the plain one. Both cases share the log entry below.
                if (status == SavedGameStatus.InternalError)
                    PlatformSaveUtil.ShowSaveErrorPopupWithGooglePlayGamesUpdateButton(string.Format(
                        "OnSavedGameOpenedAndWrite: Save game open (write) failed! - {0}\nPlease consider updating Google Play Games app.", status));
                else
                    PlatformSaveUtil.ShowSaveErrorPopup(string.Format("OnSavedGameOpenedAndWrite: Save game open (write) failed! - {0}", status));
                PlatformInterface.AddLog(t => t.GameCloudSaveFailure, PlatformLogSites.SaveOpenFailed);
                return;
            }
            Log.Info(string.Format("OnSavedGameOpenedAndWrite: Save game open (write) success! Filename: {0}", game.Filename));
            // The bytes are made only after the open has answered, possibly frames after the
            // method began. If either the bytes or SaveUtil is missing, nothing is committed and
            // the stored game stays as it was.
            if (PlatformBackEnd.SerializeSaveData(nameof(ExecuteCloudSave)) is not { } bytes || PlatformInterface.SaveUtil is not { } saveUtil)
                return;
            // The description is built from the very bytes being stored. The play time matters
            // beyond display: the client settles conflicts by keeping the version with the longest
            // one.
            client.CommitUpdate(game, saveUtil.GetDesc(bytes), saveUtil.GetPlayed(), bytes, (commitStatus, _) =>
            {
                if (commitStatus == SavedGameStatus.Success)
                {
                    PlatformSaveUtil.ShowSaveResultPopup();
                    return;
                }
                PlatformSaveUtil.ShowSaveErrorPopup(string.Format("OnSavedGameWritten: OnSavedGameWritten failed! - {0}", commitStatus));
                PlatformInterface.AddLog(t => t.GameCloudSaveFailure, PlatformLogSites.SaveCommitFailed);
            });
        });
    }

    /// <summary>
    /// The plugin method is found by its name as a string and receives the values by position, so a
    /// renamed method or reordered argument goes unnoticed by the compiler.
    /// </summary>
    public void Report(string reportPopupTitle, string mailTo, string subject, string text, byte[] saveData) =>
        CallPlugin(PlatformInterface.Config.ScreenshotAndReportFullClassName, "ReportBugByMailSaveFileOnUiThread", reportPopupTitle, mailTo, subject, text, saveData);

    /// <summary>
    /// A byte array is not an object array, so params wraps it and the plugin gets it as one
    /// argument.
    /// </summary>
    public void ShareScreenshot(byte[] pngData) =>
        CallPlugin(PlatformInterface.Config.ScreenshotAndReportFullClassName, "SharePngByteArrayOnUiThread", pngData);

    /// <summary>
    /// Here load and save get their answers from the saved-game client's callbacks, so a result
    /// arriving this way is logged and dropped.
    /// </summary>
    public void OnCloudSaveResult(string result) => Log.Warning("PlatformAndroid: cloud save results come only from the iOS plugin");

    public void OnCloudLoadResult(string result, byte[]? data) => Log.Warning("PlatformAndroid: cloud load results come only from the iOS plugin");

    public void RequestUserReview() => PlatformBackEnd.RequestUserReview();

    public string GetAccountTypeText() => PlatformInterface.GetText(PlatformTextKeys.AccountGoogle);

    static void CallPlugin(string className, string method, params object?[] args)
    {
        // Comparing with true covers two cases at once: no bridge gives null, an unknown class
        // gives false, and both log the error instead of throwing.
        if (PlatformDevice.AndroidBridge?.TryCallStatic(className, method, args) != true)
            Log.Error(string.Format("{0}: plugin class not found: {1}", method, className));
    }

    /// <summary>A call of the plugin whose failure to find the class is not worth a line.</summary>
    static void CallPluginQuietly(string className, string method, params object?[] args) =>
        PlatformDevice.AndroidBridge?.TryCallStatic(className, method, args);
}
