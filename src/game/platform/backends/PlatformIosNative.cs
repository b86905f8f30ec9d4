using System.Collections;
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The bridge to the iPhone's native plugin: the two cloud requests, and a screenshot that is captured to a file and
/// shared once the file is there.
/// </summary>
public sealed class PlatformIosNative : Component
{
    public const string DefaultFileName = "ss3.png";

    public string filename { get; init; } = DefaultFileName;

    /// <summary>Asks the plugin to store the Base64 text for the player; it answers later with a save result. False when there is no plugin to ask.</summary>
    public static bool saveToCloudPrivate(string playerID, string data, string loginErrorTitle, string loginErrorMessage, string confirmMessage)
    {
        if (Plugin is not { } plugin)
        {
            Log.Error("PlatformIosNative.saveToCloudPrivate: Unsupported method call");
            return false;
        }
        plugin.saveToCloudPrivate(playerID, data, loginErrorTitle, loginErrorMessage, confirmMessage);
        return true;
    }

    /// <summary>Asks the plugin for the player's stored save; it answers later with a load result. False when there is no plugin to ask.</summary>
    public static bool loadFromCloudPrivate(string playerID, string loginErrorTitle, string loginErrorMessage, string confirmMessage)
    {
        if (Plugin is not { } plugin)
        {
            Log.Error("PlatformIosNative.loadFromCloudPrivate: Unsupported method call");
            return false;
        }
        plugin.loadFromCloudPrivate(playerID, loginErrorTitle, loginErrorMessage, confirmMessage);
        return true;
    }

    static IIosCloudPlugin? Plugin => Application.Platform == RuntimePlatform.IPhonePlayer ? PlatformDevice.IosCloud : null;

    public void ScheduleNotification() { }

    public void SendBugReportMail() { }

    public void OnIosSaveResult(string result) => Log.Info(string.Format("OnIosSaveResult: {0}", result));

    public void OnIosLoadResult(string result) => Log.Info(string.Format("OnIosLoadResult: {0}", result));

    public Routine CaptureScreenshot() => StartRoutine(CaptureAndShare());

    IEnumerator CaptureAndShare()
    {
        var path = Path.Combine(Application.PersistentDataPath, filename);
        ScreenCapture.CaptureScreenshot(Application.IsEditor ? path : filename);
        Log.Info("Captured!");
        while (!File.Exists(path))
            yield return null;
        Log.Info(string.Format("Screenshot saved successfully! Size={0}, Path={1}", new FileInfo(path).Length, path));
        PlatformDevice.ShareSheet?.Share(path, "body", "subject", "", "image/png", true, "Select sharing app");
    }
}
