using System.Collections;
using System.Text;
using Vornix.Engine;
using Vornix.Game.Settings;
using Vornix.Game.StoryScreen;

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

    /// <summary>The peek of a load could not look at the cloud save: the player hears why, and nothing is loaded.</summary>
    public static void PeekFailedForLoad(string reason)
    {
        PlatformInterface.ConfirmPopup?.Open(Text(PlatformTextKeys.CloudLoadFail) + "\n\n" + reason);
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

    /// <summary>
    /// The save error with a way to the store page of the game-services app, whose update mends an internal error.
    /// The go-to button leaves the popup up; with no page set, the popup says so.
    /// </summary>
    public static void ShowSaveErrorPopupWithGooglePlayGamesUpdateButton(string text)
    {
        LogCloudLoadSaveError(text);
        PlatformInterface.ProgressMessage?.Close();
        PlatformInterface.ConfirmPopup?.OpenTwoButtonPopup_Update(text, () => PlatformInterface.ConfirmPopup?.Close(), () =>
        {
            if (!ExternalAddress.TryOpen(GameSettings.Current.GameServicesAppUrl))
                PlatformInterface.ShortMessage?.Show(Text(PlatformTextKeys.LinkNotSetUp), false);
        });
    }

    /// <summary>The address of one corrupt-save report: the report database's base address and "/saves/{0}.json".</summary>
    public static string saveUrlFormat => GameSettings.Current.CorruptSaveReportUrl.TrimEnd('/') + "/saves/{0}.json";

    static readonly HttpClient reportClient = new() { Timeout = TimeSpan.FromSeconds(ReportTimeOutSeconds) };
    const int ReportTimeOutSeconds = 30;

    /// <summary>
    /// Sends a report of a save that could not be read, stepped once a frame until the request has finished. Nothing
    /// is sent while the report database is not set up, or when its address is not a web address.
    /// </summary>
    public static IEnumerator ReportCorruptSaveFileSendCoroutine(string guid, string reportJsonStr)
    {
        var url = string.Format(saveUrlFormat, Uri.EscapeDataString(guid));
        if (GameSettings.Current.CorruptSaveReportUrl.Length == 0 || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning("ReportCorruptSaveFile: the report database is not set up; nothing is sent.");
            yield break;
        }
        using var request = new HttpRequestMessage(HttpMethod.Put, uri) { Content = new StringContent(reportJsonStr, Encoding.UTF8, "application/json") };
        var sending = reportClient.SendAsync(request);
        while (!sending.IsCompleted)
            yield return null;
        if (sending.IsCompletedSuccessfully)
            sending.GetAwaiter().GetResult().Dispose();
        else
            Log.Warning("ReportCorruptSaveFile: the report could not be sent: " + (sending.Exception?.GetBaseException().Message ?? "cancelled"));
        Log.Info(string.Format("ReportCorruptSaveFile report finished. GUID {0}", guid));
    }
}
