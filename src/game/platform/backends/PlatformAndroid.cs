using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The back end of the Android phone: sign-in through the phone's game services, the cloud save through its
/// saved-game service, and sharing and report mail through the runtime's plugin class.
/// </summary>
public sealed class PlatformAndroid : IPlatformBase
{
    public const string GOOGLE_LOGIN_FAILED_FLAG_PREF_KEY = "__google_login_failed_flag";

    const string NoSavedGameClient = "OnClick_cloudSave: savedGameClient null";

    public bool LoginFailedLastTime() => Preferences.GetInt(GOOGLE_LOGIN_FAILED_FLAG_PREF_KEY, 0) != 0;

    public void PreAuthenticate() => PlatformDevice.GameServices?.Activate();

    /// <summary>Remembers whether this sign-in failed before the caller hears of it.</summary>
    public void Login(Action<bool, string> onAuthResult)
    {
        var once = PlatformBackEnd.Once((success, reason) =>
        {
            Preferences.SetInt(GOOGLE_LOGIN_FAILED_FLAG_PREF_KEY, success ? 0 : 1);
            Preferences.Save();
            onAuthResult(success, reason);
        });
        if (PlatformDevice.GameServices is { } services)
            services.Authenticate(once);
        else
            once(false, "No game services on this device");
    }

    public Task<(bool Success, string Reason)> LoginAsync() => PlatformBackEnd.LoginAsync(this);

    public void Logout()
    {
        Log.Info("PlatformAndroid.Logout()");
        throw new NotSupportedException("SignOut removed from GPGS");
    }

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

    // The phone's saved-game client is not reachable from this build, so every peek finds nothing and every
    // transfer ends in its error popup, as on a phone whose client is missing.
    public void GetCloudLastSavedMetadataAsync(Action<byte[]?> onPeekResult)
    {
        if (!PlatformLogin.IsAuthenticated)
            Log.Info("GetCloudSavedAccountData: not authenticated");
        else
            Log.Error("GetCloudSavedAccountData: savedGameClient null");
        onPeekResult(null);
    }

    public void ExecuteCloudLoad()
    {
        PlatformSaveUtil.ShowLoadProgressPopup();
        PlatformSaveUtil.ShowLoadErrorPopup(NoSavedGameClient);
        PlatformInterface.AddLog(t => t.GameCloudLoadFailure, PlatformLogSites.LoadNoSavedGameClient);
    }

    public void ExecuteCloudSave()
    {
        PlatformInterface.SaveLoadManager?.SaveBeforeCloudSave();
        PlatformSaveUtil.ShowSaveProgressPopup();
        PlatformSaveUtil.ShowSaveErrorPopup(NoSavedGameClient);
        PlatformInterface.AddLog(t => t.GameCloudSaveFailure, PlatformLogSites.SaveNoSavedGameClient);
    }

    public void Report(string reportPopupTitle, string mailTo, string subject, string text, byte[] saveData) =>
        CallPlugin(PlatformInterface.Config.ScreenshotAndReportFullClassName, "ReportBugByMailSaveFileOnUiThread", reportPopupTitle, mailTo, subject, text, saveData);

    public void ShareScreenshot(byte[] pngData) =>
        CallPlugin(PlatformInterface.Config.ScreenshotAndReportFullClassName, "SharePngByteArrayOnUiThread", pngData);

    // The daily and single reminders go to the notification plugin; nothing in the game schedules them yet.
    public void RegisterAllNotifications(string title, string body, string largeIcon, int localHours) { }

    public void RegisterSingleNotification(string title, string body, long afterMs, string largeIcon) { }

    public void ClearAllNotifications() { }

    public void OnCloudSaveResult(string result) => Log.Warning("PlatformAndroid: cloud save results come only from the iOS plugin");

    public void OnCloudLoadResult(string result, byte[]? data) => Log.Warning("PlatformAndroid: cloud load results come only from the iOS plugin");

    public void RequestUserReview() => PlatformBackEnd.RequestUserReview();

    public string GetAccountTypeText() => PlatformInterface.GetText(PlatformTextKeys.AccountGoogle);

    static void CallPlugin(string className, string method, params object?[] args)
    {
        if (PlatformDevice.AndroidBridge?.TryCallStatic(className, method, args) != true)
            Log.Error(string.Format("{0}: plugin class not found: {1}", method, className));
    }
}
