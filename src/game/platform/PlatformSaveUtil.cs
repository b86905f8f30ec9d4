using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The popups and sign-in steps that the cloud flows and the back ends share.</summary>
public static class PlatformSaveUtil
{
    /// <summary>The name of the one stored cloud save.</summary>
    public const string remoteSaveFileName = "default-remote-save";

    /// <summary>Where the editor keeps its stand-in for the cloud save.</summary>
    public static string RemoteSaveFileForEditor => Path.Combine(Application.PersistentDataPath, remoteSaveFileName);

    static string Text(string key) => PlatformInterface.GetText(key);

    public static void NoDataToLoad()
    {
        PlatformInterface.ConfirmPopup?.Open(Text(PlatformTextKeys.CloudLoadFail));
        PlatformInterface.AddLog(t => t.GameCloudLoadFailure, PlatformLogSites.LoadNoValidData);
    }

    public static void CancelStartLoginForLoad()
    {
        PlatformInterface.ConfirmPopup?.Open(Text(PlatformTextKeys.LoadCancelledPopup));
        PlatformInterface.AddLog(t => t.GameCloudLoadFailure, PlatformLogSites.Cancelled);
    }

    public static void CancelStartLoginForSave()
    {
        PlatformInterface.ConfirmPopup?.Open(Text(PlatformTextKeys.SaveCancelledPopup));
        PlatformInterface.AddLog(t => t.GameCloudSaveFailure, PlatformLogSites.Cancelled);
    }

    /// <summary>Signs in behind a progress message and runs <paramref name="something"/> when that succeeded.</summary>
    public static void StartLoginAndDoSomething(Action something)
    {
        PlatformInterface.ProgressMessage?.Open(Text(PlatformTextKeys.LoggingIn));
        Platform.StartAuthAsync((success, reason) =>
        {
            PlatformInterface.ProgressMessage?.Close();
            if (success)
            {
                something();
                return;
            }
            Log.Error(string.Format("Login failed - reason: {0}", reason));
            PlatformInterface.ConfirmPopup?.Open(Platform.GetText(PlatformTextKeys.LoginFailedPopup) + "\n\n" + reason);
        });
    }

    public static void StartLoginAndLoad() => StartLoginAndDoSomething(Platform.CloudLoad);

    public static void StartLoginAndSave() => StartLoginAndDoSomething(Platform.CloudSave);

    public static void ShowLoadProgressPopup() => PlatformInterface.ProgressMessage?.Open(Text(PlatformTextKeys.Loading));

    public static void ShowSaveProgressPopup() => PlatformInterface.ProgressMessage?.Open(Text(PlatformTextKeys.Saving));

    public static void ShowPeekProgressPopup() => PlatformInterface.ProgressMessage?.Open(Text(PlatformTextKeys.CheckLastSaved));

    public static void LogCloudLoadSaveError(string message) => Log.Error(message);

    /// <summary>Logs the diagnostic and shows it to the player in place of the progress message.</summary>
    public static void ShowLoadErrorPopup(string text)
    {
        LogCloudLoadSaveError(text);
        PlatformInterface.ProgressMessage?.Close();
        PlatformInterface.ConfirmPopup?.Open(text);
    }

    public static void ShowSaveErrorPopup(string text) => ShowLoadErrorPopup(text);

    public static void ShowSaveResultPopup()
    {
        PlatformInterface.ProgressMessage?.Close();
        PlatformInterface.ConfirmPopup?.Open(Text(PlatformTextKeys.SavedPopup));
        PlatformInterface.AddLog(t => t.GameCloudSaveEnd, PlatformLogSites.Only);
    }
}
