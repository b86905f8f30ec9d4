using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The back end of the editor and of any platform without services of its own: sign-in always succeeds, the cloud
/// save is a file in the data folder, and notifications, sharing and mail are only logged or previewed.
/// </summary>
public sealed class PlatformEditor : IPlatformBase
{
    public const string AlwaysSuccess = "Always success in editor";
    const string ReportPreviewFormat = "버그 메일을 보냅니다. 수신자: {0}, 제목: {1}, 본문: {2}, 세이브데이터크기: {3} bytes";

    public static int screenshotIndex;

    public static string RemoteSaveFileForEditor => PlatformSaveUtil.RemoteSaveFileForEditor;

    public bool LoginFailedLastTime() => true;

    public void PreAuthenticate() { }

    public void Login(Action<bool, string> onAuthResult) => onAuthResult(true, AlwaysSuccess);

    public Task<(bool Success, string Reason)> LoginAsync() => Task.FromResult((true, AlwaysSuccess));

    public void Logout() => Log.Info("PlatformEditor.Logout()");

    /// <summary>The editor needs neither a network nor a sign-in.</summary>
    public bool CheckLoadSavePrecondition(string progressMessage, Action onNotLoggedIn, Action onAbort)
    {
        PlatformBackEnd.OpenProgress(progressMessage);
        return true;
    }

    /// <summary>No file is no cloud save; a file that cannot be read is a failed peek.</summary>
    public void GetCloudLastSavedMetadataAsync(Action<CloudPeek> onPeekResult)
    {
        PlatformSaveUtil.ShowPeekProgressPopup();
        var path = RemoteSaveFileForEditor;
        CloudPeek peek;
        try
        {
            peek = File.Exists(path) ? CloudPeek.Found(File.ReadAllBytes(path)) : CloudPeek.Nothing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            peek = CloudPeek.Failed("GetCloudLastSavedMetadataAsync: " + e.Message);
        }
        onPeekResult(peek);
    }

    // A missing or unreadable file ends in the error popup, so that the progress message does not stay up.
    public void ExecuteCloudLoad()
    {
        PlatformSaveUtil.ShowLoadProgressPopup();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(RemoteSaveFileForEditor);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformSaveUtil.ShowLoadErrorPopup("ExecuteCloudLoad: " + e.Message);
            return;
        }
        PlatformBackEnd.Restore(bytes, nameof(ExecuteCloudLoad));
    }

    public void ExecuteCloudSave()
    {
        PlatformInterface.SaveLoadManager?.SaveBeforeCloudSave();
        PlatformSaveUtil.ShowSaveProgressPopup();
        if (PlatformInterface.SaveUtil is not { } saveUtil)
        {
            PlatformSaveUtil.ShowSaveErrorPopup("ExecuteCloudSave: there is no save payload to store");
            return;
        }
        var path = RemoteSaveFileForEditor;
        try
        {
            var bytes = saveUtil.SerializeSaveData();
            SafeFile.WriteAllBytes(path, bytes);
            var map = saveUtil.DeserializeSaveData(bytes);
            PlatformInterface.ProgressMessage?.Close();
            PlatformInterface.ConfirmPopup?.Open(saveUtil.GetEditorSaveResultText(bytes, map, path));
        }
        catch (Exception e)
        {
            PlatformSaveUtil.ShowSaveErrorPopup("ExecuteCloudSave: " + e.Message);
        }
    }

    /// <summary>Shows what the mail would hold instead of sending it.</summary>
    public void Report(string reportPopupTitle, string mailTo, string subject, string text, byte[] saveData) =>
        PlatformInterface.ConfirmPopup?.Open(string.Format(ReportPreviewFormat, mailTo, subject, text, saveData.Length));

    /// <summary>Keeps the picture in the data folder, numbered in the editor.</summary>
    public void ShareScreenshot(byte[] pngData)
    {
        Log.Info(string.Format("ShareScreenshot: pngData length {0} bytes", pngData.Length));
        var name = Application.IsEditor ? string.Format("screenshot{0:D3}.png", screenshotIndex++) : "screenshot.png";
        SafeFile.WriteAllBytes(Path.Combine(Application.PersistentDataPath, name), pngData);
        Log.Info("ShareScreenshot: successfully written to " + name);
    }

    public void RegisterAllNotifications(string title, string body, string largeIcon, int localHours) =>
        Log.Info(string.Format("RegisterAllNotifications: title={0}, body={1}, largeIcon={2}, localHours={3}", title, body, largeIcon, localHours));

    public void RegisterSingleNotification(string title, string body, long afterMs, string largeIcon) =>
        Log.Info(string.Format("RegisterSingleNotification: title={0}, body={1}, afterMs={2}", title, body, afterMs));

    public void ClearAllNotifications() => Log.Info("ClearAllNotifications");

    public void OnCloudSaveResult(string result) => Log.Warning("PlatformEditor: cloud save results come only from the phone's plugin");

    public void OnCloudLoadResult(string result, byte[]? data) => Log.Warning("PlatformEditor: cloud load results come only from the phone's plugin");

    public void RequestUserReview() => PlatformBackEnd.RequestUserReview();

    public string GetAccountTypeText() => PlatformInterface.GetText(PlatformTextKeys.AccountEditor);
}
