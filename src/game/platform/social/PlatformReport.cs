using Vornix.Engine;
using Vornix.Game.Platform.Desktop;
using Vornix.Game.Settings;

namespace Vornix.Game.Platform;

/// <summary>The problem report by mail, carrying the serialized save, to the support address of the settings.</summary>
public sealed class PlatformReport : Component
{
    /// <summary>Hands the mail to the back end; without a support address the player is told that reports are not set up.</summary>
    public void ReportBugByMailSaveFileOnUiThread()
    {
        var mailTo = PlatformInterface.GetText(PlatformTextKeys.ReportMail);
        if (mailTo == PlatformTextKeys.ReportMail)
            mailTo = GameSettings.Current.SupportMailAddress;
        if (!DesktopScreenshotAndReport.IsMailAddress(mailTo))
        {
            PlatformInterface.ConfirmPopup?.Open(PlatformInterface.GetText(PlatformTextKeys.ReportNotSetUp));
            return;
        }
        if (PlatformBackEnd.SerializeSaveData(nameof(ReportBugByMailSaveFileOnUiThread)) is not { } saveData)
            return;
        Platform.instance.Report(
            PlatformInterface.GetText(PlatformTextKeys.ReportPopupTitle),
            mailTo,
            PlatformInterface.GetText(PlatformTextKeys.ReportSubject),
            PlatformInterface.GetText(PlatformTextKeys.ReportText),
            saveData);
    }
}
