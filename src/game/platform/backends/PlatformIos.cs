using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The back end of the iPhone: sign-in through the phone's game services, and the cloud save through a native plugin
/// that takes the save as Base64 text and answers later through <see cref="OnCloudSaveResult"/> and
/// <see cref="OnCloudLoadResult"/>.
/// </summary>
public sealed class PlatformIos : IPlatformBase
{
    public const string GAME_CENTER_LOGIN_FAILED_FLAG_PREF_KEY = "__game_center_login_failed_flag";
    public const string GAME_CENTER_LOGIN_DISABLED_FLAG_PREF_KEY = "__game_center_login_disabled_flag";
    public const string OkResult = "OK";
    const string ReportSaveDataFile = "report-save-data";

    Action<byte[]?>? onPeekResultSave;

    public bool LoginFailedLastTime() => false;

    public void PreAuthenticate() { }

    public void Login(Action<bool, string> onAuthResult)
    {
        var once = PlatformBackEnd.Once((success, reason) => AuthenticateCallback(onAuthResult, success, reason));
        if (PlatformDevice.GameServices is { } services)
            services.Authenticate(once);
        else
            once(false, "No game services on this device");
    }

    static void AuthenticateCallback(Action<bool, string> onAuthResult, bool success, string reason)
    {
        Preferences.SetInt(GAME_CENTER_LOGIN_FAILED_FLAG_PREF_KEY, success ? 0 : 1);
        Log.Info(string.Format("iOS Game Center Login Result: {0} / Reason: {1}", success, reason));
        if (success)
            Preferences.SetInt(GAME_CENTER_LOGIN_DISABLED_FLAG_PREF_KEY, 0);
        else if (reason.Contains("canceled") && reason.Contains("disabled"))
            Preferences.SetInt(GAME_CENTER_LOGIN_DISABLED_FLAG_PREF_KEY, 1);
        Preferences.Save();
        onAuthResult(success, reason);
    }

    public Task<(bool Success, string Reason)> LoginAsync() => PlatformBackEnd.LoginAsync(this);

    public void Logout() => Log.Info("PlatformIos.Logout()");

    public bool CheckLoadSavePrecondition(string progressMessage, Action onNotLoggedIn, Action onAbort)
    {
        if (!PlatformLogin.IsAuthenticated)
        {
            // Turned off for this game, the sign-in can only be switched on again in the device's settings.
            if (Preferences.GetInt(GAME_CENTER_LOGIN_DISABLED_FLAG_PREF_KEY, 0) != 0)
                PlatformInterface.ConfirmPopup?.Open(PlatformInterface.GetText(PlatformTextKeys.GameCenterLoginRequiredPopup));
            else
                PlatformInterface.ConfirmPopup?.OpenYesNoPopup(Platform.GetText(PlatformTextKeys.GameCenterLoginRequiredPopup), onNotLoggedIn, onAbort);
            return false;
        }
        Preferences.SetInt(GAME_CENTER_LOGIN_FAILED_FLAG_PREF_KEY, 0);
        Preferences.SetInt(GAME_CENTER_LOGIN_DISABLED_FLAG_PREF_KEY, 0);
        if (!PlatformBackEnd.CheckInternet())
            return false;
        PlatformBackEnd.OpenProgress(progressMessage);
        return true;
    }

    public void GetCloudLastSavedMetadataAsync(Action<byte[]?> onPeekResult) => Peek(onPeekResult);

    void Peek(Action<byte[]?>? onPeekResult)
    {
        if (!PlatformLogin.IsAuthenticated)
        {
            Log.Info("GetCloudSavedAccountData: not authenticated");
            onPeekResult?.Invoke(null);
            return;
        }
        onPeekResultSave = onPeekResult;
        var texts = PlatformInterface.Texts;
        if (PlatformDevice.IosCloud is { } plugin)
            plugin.loadFromCloudPrivate(PlatformDevice.GameServices?.UserId ?? "", texts.LoginErrorTitle, texts.LoginErrorMessage, texts.ConfirmMessage);
        else
            Log.Error("PlatformIosNative.loadFromCloudPrivate: Unsupported method call");
    }

    /// <summary>A peek without a callback: the answer is loaded rather than handed back.</summary>
    public void ExecuteCloudLoad()
    {
        PlatformSaveUtil.ShowLoadProgressPopup();
        Peek(null);
    }

    public void ExecuteCloudSave()
    {
        PlatformInterface.SaveLoadManager?.SaveBeforeCloudSave();
        PlatformSaveUtil.ShowSaveProgressPopup();
        if (PlatformBackEnd.SerializeSaveData(nameof(ExecuteCloudSave)) is not { } bytes)
            return;
        var texts = PlatformInterface.Texts;
        if (PlatformDevice.IosCloud is { } plugin)
            plugin.saveToCloudPrivate(PlatformDevice.GameServices?.UserId ?? "", Convert.ToBase64String(bytes), texts.LoginErrorTitle, texts.LoginErrorMessage, texts.ConfirmMessage);
        else
            Log.Error("PlatformIosNative.saveToCloudPrivate: Unsupported method call");
    }

    public void OnCloudSaveResult(string result)
    {
        if (result == OkResult)
            PlatformSaveUtil.ShowSaveResultPopup();
        else
            PlatformSaveUtil.ShowSaveErrorPopup(PlatformInterface.GetText(PlatformTextKeys.CloudSaveFail) + "\n\n" + result);
    }

    public void OnCloudLoadResult(string result, byte[]? data)
    {
        if (result != OkResult)
        {
            PlatformSaveUtil.ShowLoadErrorPopup(PlatformInterface.GetText(PlatformTextKeys.CloudLoadFail) + "\n\n" + result);
            return;
        }
        Log.Info(string.Format("OnCloudLoadResult: data length {0} bytes", data?.Length ?? 0));
        if (onPeekResultSave is { } peek)
        {
            Log.Info("OnCloudLoadResult: onPeekResultSave valid");
            onPeekResultSave = null;
            peek(data);
            return;
        }
        Log.Info("OnCloudLoadResult: onPeekResultSave empty. data load...");
        if (data is not { Length: > 0 })
        {
            PlatformSaveUtil.ShowLoadErrorPopup("OnCloudLoadResult: Cloud save data corrupted");
            return;
        }
        Log.Info(string.Format("OnCloudLoadResult: success! - Data size: {0} bytes", data.Length));
        if (PlatformInterface.SaveUtil is not { } saveUtil)
            return;
        // Bytes that decode as Base64 may still be no payload; the player hears of it instead of waiting.
        Dictionary<string, byte[]> map;
        try
        {
            map = saveUtil.DeserializeSaveData(data);
        }
        catch (Exception e)
        {
            PlatformSaveUtil.ShowLoadErrorPopup("OnCloudLoadResult: Cloud save data corrupted - " + e.Message);
            return;
        }
        saveUtil.LoadDataAndLoadSplashSceneAsync(map);
    }

    public void Report(string reportPopupTitle, string mailTo, string subject, string text, byte[] saveData) =>
        SafeFile.WriteAllBytes(Path.Combine(Application.PersistentDataPath, ReportSaveDataFile), saveData);

    // The share sheet belongs to the phone; this build keeps the picture where the sheet would take it from.
    public void ShareScreenshot(byte[] pngData) =>
        SafeFile.WriteAllBytes(Path.Combine(Application.PersistentDataPath, "screenshot-share.png"), pngData);

    public void RegisterAllNotifications(string title, string body, string largeIcon, int localHours) { }

    public void RegisterSingleNotification(string title, string body, long afterMs, string largeIcon) { }

    public void ClearAllNotifications() { }

    public void RequestUserReview() => PlatformBackEnd.RequestUserReview();

    public string GetAccountTypeText() => PlatformInterface.GetText(PlatformTextKeys.AccountGameCenter);
}
