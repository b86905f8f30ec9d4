using Vornix.Engine;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Platform.Desktop;

/// <summary>
/// The desktop's class for sharing a picture and for the report mail. The picture is kept in the data folder; the
/// mail opens in the system's mail program, with the save kept beside the picture because a mail address cannot
/// carry an attachment.
/// </summary>
public sealed class DesktopScreenshotAndReport : IDesktopPluginClass
{
    public const string SharedPictureFile = "screenshot-share.png";
    public const string ReportSaveFile = "report-save-data";

    public object? Call(string method, object?[] args)
    {
        switch (method)
        {
            case "SharePngByteArrayOnUiThread":
                Share((byte[])args[0]!);
                return null;
            case "ReportBugByMailSaveFileOnUiThread":
                Report((string)args[1]!, (string)args[2]!, (string)args[3]!, (byte[])args[4]!);
                return null;
            default:
                throw new MissingMethodException(nameof(DesktopScreenshotAndReport), method);
        }
    }

    static void Share(byte[] png)
    {
        var path = Path.Combine(Application.PersistentDataPath, SharedPictureFile);
        SafeFile.WriteAllBytes(path, png);
        PlatformDevice.ShareSheet?.Share(path, "", "", "", "image/png", true, "Share");
    }

    /// <summary>Only a plain mail address is put into the mail link, so that nothing else reaches the system's opener.</summary>
    static void Report(string mailTo, string subject, string text, byte[] saveData)
    {
        var savePath = Path.Combine(Application.PersistentDataPath, ReportSaveFile);
        SafeFile.WriteAllBytes(savePath, saveData);
        if (!IsMailAddress(mailTo))
        {
            Log.Warning("The report mail has no recipient address; the save is kept at " + savePath);
            return;
        }
        var body = text + "\n\n" + savePath;
        ExternalAddress.TryOpen($"mailto:{mailTo}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    public static bool IsMailAddress(string address) =>
        System.Net.Mail.MailAddress.TryCreate(address, out var parsed) && parsed.Address == address && !address.Contains('?') && !address.Contains('&');
}
