/*
 * Holds the lookup keys that the cloud flows, sign-in steps and popups pass to
 * PlatformInterface.GetText. Without a text helper, that method returns the key itself, so the
 * player would see these strings as they stand. A changed value must therefore also change
 * wherever the helper finds its wording.
 */
namespace Vornix.Game.Platform;

/// <summary>The keys by which the platform layer names the texts it shows; the game's text helper gives their wording.</summary>
public static class PlatformTextKeys
{
    public const string Loading = "platform_loading";
    public const string Saving = "platform_saving";
    public const string LoggingIn = "platform_logging_in";
    public const string CheckLastSaved = "platform_check_last_saved";
    /// <summary>
    /// Shown alone when the peek finds no valid data; when the peek itself fails, the reason
    /// follows after a blank line.
    /// </summary>
    public const string CloudLoadFail = "platform_cloud_load_fail";
    public const string CloudSaveFail = "platform_cloud_save_fail";
    public const string SavedPopup = "platform_saved_popup";
    public const string LoadConfirmPopup = "platform_load_confirm_popup";
    public const string SaveConfirmPopup = "platform_save_confirm_popup";
    /// <summary>
    /// Put above the overwrite question, with a blank line between, when the player has said yes
    /// but the data counts as a rollback.
    /// </summary>
    public const string LoadRollbackAlert = "platform_load_confirm_popup_rollback_alert";
    public const string SaveRollbackAlert = "platform_save_confirm_popup_rollback_alert";
    public const string LoadCancelledPopup = "platform_load_cancelled_popup";
    public const string SaveCancelledPopup = "platform_save_cancelled_popup";
    public const string LoadRequireInternetPopup = "platform_load_require_internet_popup";
    public const string GoogleLoginRequiredPopup = "platform_google_login_required_popup";
    public const string GameCenterLoginRequiredPopup = "platform_game_center_login_required_popup";
    /// <summary>
    /// Read through Platform.GetText, so a {0} in its wording becomes the account service's name.
    /// </summary>
    public const string LoginFailedPopup = "platform_login_failed_popup";
    public const string AccountGoogle = "platform_account_google";
    public const string AccountGameCenter = "platform_account_game_center";
    public const string AccountEditor = "platform_account_editor";
    public const string ReportPopupTitle = "platform_report_popup_title";
    public const string ReportMail = "platform_report_mail";
    public const string ReportSubject = "platform_report_subject";
    public const string ReportText = "platform_report_text";

    // The phone's own cloud dialog on one device asks for a confirmation word and a sign-in error title too.
    public const string Ok = "platform_ok";
    public const string LoginErrorTitle = "platform_login_error_title";

    /// <summary>
    /// Shown as a short message when the store page's address can't be opened.
    /// </summary>
    public const string LinkNotSetUp = "platform_link_not_set_up";
    public const string ReportNotSetUp = "platform_report_not_set_up";
}
