/*
 * Asks the player whether to send the save for a problem report, then saves, uploads and shows the
 * outcome in the popup of the menu's layer. ReportSaveData only asks; its confirm button runs
 * ExecuteReportSaveData, which starts the async steps. Each step resets or reopens the same popup,
 * so one message replaces the last. The upload itself is whatever delegate
 * MenuNeighbours.ReportSaveData holds.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;
using Vornix.Game.Save;

namespace Vornix.Game.Menus;

/// <summary>Sending the save for a problem report, with a popup for each step and a way out of every one.</summary>
public sealed partial class Menu
{
    public const string ReportQuestionKey = "\\문제 해결을 위해 데이터를 제출하시겠습니까?\\n개인정보는 전송되지 않습니다.";
    public const string CheckInternetKey = "\\인터넷 연결 상태를 확인해 주세요.";
    public const string SubmittingKey = "\\제출 중...";
    public const string UploadingKey = "\\제출 중......";
    public const string ReportSucceededKey = "\\<color=blue>제출 성공!</color>\\n{0}\\n{1}";
    public const string ReportFailedKey = "\\<color=red>제출 실패!</color>\\n{0}";

    public void ReportSaveData()
    {
        if (Popup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(ReportQuestionKey))
            .SetConfirmText(LocalizedTextUtil.Localized(YesKey))
            .SetConfirmAction(ExecuteReportSaveData)
            .SetCancelText(LocalizedTextUtil.Localized(NoKey))
            .SetCancelActionToClose()
            .OpenPopup();
    }

    /// <summary>
    /// Nobody awaits the task, so LogFaults takes the exceptions that escape it: those thrown
    /// before the try block or inside the catch.
    /// </summary>
    public void ExecuteReportSaveData() => ExecuteReportSaveDataAsync().LogFaults(this);

    async Task ExecuteReportSaveDataAsync()
    {
        if (Popup is not { } popup)
            return;
        if (!PlatformDevice.IsInternetReachable())
        {
            popup.OpenConfirmPopup(LocalizedTextUtil.Localized(CheckInternetKey), popup.ClosePopup);
            return;
        }
        try
        {
            ShowProgress(popup, SubmittingKey);
            // The save is awaited before the upload, so a save that throws goes to the catch and
            // nothing is uploaded. Without a living manager the save is skipped and the upload
            // still runs.
            if (Manager is { } manager)
                await manager.SaveAsync(skipRemoteSync: false);
            ShowProgress(popup, UploadingKey);
            // Thrown inside the try, so a missing upload delegate reaches the player as the
            // failure popup with this text.
            var upload = MenuNeighbours.ReportSaveData ?? throw new InvalidOperationException("The hosted services are not part of this build.");
            await upload();
            // The time fills {0} and the ids fill {1}; with neither a social name nor a cloud id,
            // {1} reads "<> / <>".
            var message = LocalizedTextUtil.Localized(ReportSucceededKey, Time.WallClock.ToLocalTime(), GetDiagnosticIdText());
            popup.OpenConfirmPopup(message, popup.ClosePopup);
            if (Application.IsEditor)
                Application.Clipboard = MenuNeighbours.CloudUserId() ?? NoName;
        }
        catch (Exception e)
        {
            // A deployment without a report server is told so; it is no fault of the game's.
            if (e is NotSupportedException)
                Log.Warning(e.Message, this);
            else
                Log.Exception(e, this);
            // Reached for both kinds of exception; the type decides only how it is logged.
            popup.OpenConfirmPopup(LocalizedTextUtil.Localized(ReportFailedKey, e.Message), popup.ClosePopup);
        }
    }

    static void ShowProgress(ConfirmPopup popup, string key) =>
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(key))
            .OpenPopup();
}
