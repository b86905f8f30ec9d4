namespace Vornix.Game.Platform;

/// <summary>One device's game services, notifications, sharing and reports, behind the facade <see cref="Platform"/>.</summary>
public interface IPlatformBase
{
    bool LoginFailedLastTime();

    void PreAuthenticate();

    /// <summary>Signs in and calls back exactly once with (success, reason).</summary>
    void Login(Action<bool, string> onAuthResult);

    Task<(bool Success, string Reason)> LoginAsync();

    void Logout();

    /// <summary>Whether a cloud load or save may go on; when not, the back end has shown its own popup.</summary>
    bool CheckLoadSavePrecondition(string progressMessage, Action onNotLoggedIn, Action onAbort);

    /// <summary>Peeks at the stored cloud save; calls back once with its bytes, with nothing stored, or with why it could not look.</summary>
    void GetCloudLastSavedMetadataAsync(Action<CloudPeek> onPeekResult);

    void ExecuteCloudLoad();

    void ExecuteCloudSave();

    void Report(string reportPopupTitle, string mailTo, string subject, string text, byte[] saveData);

    void ShareScreenshot(byte[] pngData);

    void RegisterAllNotifications(string title, string body, string largeIcon, int localHours);

    void RegisterSingleNotification(string title, string body, long afterMs, string largeIcon);

    void ClearAllNotifications();

    void OnCloudSaveResult(string result);

    void OnCloudLoadResult(string result, byte[]? data);

    void RequestUserReview();

    string GetAccountTypeText();
}
