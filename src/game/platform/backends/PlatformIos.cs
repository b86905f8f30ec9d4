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
    public const string TimeOutReason = "TIMEOUT";
    public const float LoginTimeOutSeconds = 6;
    const string NoPluginResult = "There is no cloud plugin on this device.";
    const string ReportSaveDataFile = "report-save-data";
    const string SharedScreenshotFile = "screenshot-share.png";

    Action<CloudPeek>? onPeekResultSave;

    public bool LoginFailedLastTime() => false;

    public void PreAuthenticate() { }

    /// <summary>Signs in, giving the service at most <see cref="LoginTimeOutSeconds"/>; an answer after that is dropped.</summary>
    /// <remarks>The race starts from the main-thread queue, so that both of its waits and the answer stay on the game thread.</remarks>
    public void Login(Action<bool, string> onAuthResult) => MainThread.Post(() => _ = LoginRaceAsync(onAuthResult));

    async Task LoginRaceAsync(Action<bool, string> onAuthResult)
    {
        var authenticated = new TaskCompletionSource<(bool, string)>();
        var timeOut = TimeOutAsync();
        PlatformDevice.SignInServices.Authenticate((success, reason) => authenticated.TrySetResult((success, reason)));
        var first = await Task.WhenAny(authenticated.Task, timeOut);
        var (success, reason) = await first;
        AuthenticateCallback(onAuthResult, success, reason);
    }

    // Counted on the unscaled clock, so that a paused story does not hold the sign-in up.
    static async Task<(bool, string)> TimeOutAsync()
    {
        for (var left = LoginTimeOutSeconds; left > 0 && Application.IsPlaying; left -= Time.UnscaledDelta)
            await Task.Yield();
        return (false, TimeOutReason);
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

    public void GetCloudLastSavedMetadataAsync(Action<CloudPeek> onPeekResult) => Peek(onPeekResult);

    /// <summary>A later peek takes the place of one still waiting for its answer.</summary>
    void Peek(Action<CloudPeek>? onPeekResult)
    {
        if (!PlatformLogin.IsAuthenticated)
        {
            Log.Info("GetCloudSavedAccountData: not authenticated");
            onPeekResult?.Invoke(CloudPeek.Failed("GetCloudSavedAccountData: not authenticated"));
            return;
        }
        onPeekResultSave = onPeekResult;
        var texts = PlatformInterface.Texts;
        // Without a plugin no answer would come, so the failure is answered here and nothing waits for it.
        if (!PlatformIosNative.loadFromCloudPrivate(PlatformDevice.GameServices?.UserId ?? "", texts.LoginErrorTitle, texts.LoginErrorMessage, texts.ConfirmMessage))
            OnCloudLoadResult(NoPluginResult, null);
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
        if (!PlatformIosNative.saveToCloudPrivate(PlatformDevice.GameServices?.UserId ?? "", Convert.ToBase64String(bytes), texts.LoginErrorTitle, texts.LoginErrorMessage, texts.ConfirmMessage))
            OnCloudSaveResult(NoPluginResult);
    }

    public void OnCloudSaveResult(string result)
    {
        if (result == OkResult)
            PlatformSaveUtil.ShowSaveResultPopup();
        else
            PlatformSaveUtil.ShowSaveErrorPopup(PlatformInterface.GetText(PlatformTextKeys.CloudSaveFail) + "\n\n" + result);
    }

    /// <summary>
    /// The plugin's answer to a peek or a load. A failed answer to a peek goes back to the peek as a failure, so that a
    /// save that follows asks before it overwrites what may be stored.
    /// </summary>
    public void OnCloudLoadResult(string result, byte[]? data)
    {
        if (result != OkResult)
        {
            if (TakePendingPeek() is { } pending)
                pending(CloudPeek.Failed(result));
            else
                PlatformSaveUtil.ShowLoadErrorPopup(PlatformInterface.GetText(PlatformTextKeys.CloudLoadFail) + "\n\n" + result);
            return;
        }
        Log.Info(string.Format("OnCloudLoadResult: data length {0} bytes", data?.Length ?? 0));
        if (TakePendingPeek() is { } peek)
        {
            Log.Info("OnCloudLoadResult: onPeekResultSave valid");
            peek(CloudPeek.Found(data));
            return;
        }
        Log.Info("OnCloudLoadResult: onPeekResultSave empty. data load...");
        if (data is not { Length: > 0 })
        {
            PlatformSaveUtil.ShowLoadErrorPopup("OnCloudLoadResult: Cloud save data corrupted");
            return;
        }
        Log.Info(string.Format("OnCloudLoadResult: success! - Data size: {0} bytes", data.Length));
        PlatformBackEnd.Restore(data, nameof(OnCloudLoadResult));
    }

    Action<CloudPeek>? TakePendingPeek()
    {
        var pending = onPeekResultSave;
        onPeekResultSave = null;
        return pending;
    }

    public void Report(string reportPopupTitle, string mailTo, string subject, string text, byte[] saveData) =>
        SafeFile.WriteAllBytes(Path.Combine(Application.PersistentDataPath, ReportSaveDataFile), saveData);

    public void ShareScreenshot(byte[] pngData)
    {
        var path = Path.Combine(Application.PersistentDataPath, SharedScreenshotFile);
        SafeFile.WriteAllBytes(path, pngData);
        PlatformDevice.ShareSheet?.Share(path, "", "", "", "image/png", true, "Share");
    }

    public void RegisterAllNotifications(string title, string body, string largeIcon, int localHours) { }

    public void RegisterSingleNotification(string title, string body, long afterMs, string largeIcon) { }

    public void ClearAllNotifications() { }

    public void RequestUserReview() => PlatformBackEnd.RequestUserReview();

    public string GetAccountTypeText() => PlatformInterface.GetText(PlatformTextKeys.AccountGameCenter);
}
