/*
 * Asks the player what to do after a failed platform sign-in, in two steps. Ignoring the first
 * popup leads to the second, which warns about the missing backup and can simply be closed.
 * Confirming either one goes to Retry, which starts InitAsync again.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Platform.Cloud;

/// <summary>The two popups of a failed platform sign-in: try again, or go on without cloud features after a warning.</summary>
public sealed partial class VornixFirebase
{
    public void OpenSignInFailurePopup()
    {
        // Without a popup there is no question and no new attempt.
        if (Popup is not { } popup)
            return;
        // Only the iPhone gets the Game Center text; any other platform, a desktop included, gets
        // the Play Games one.
        var message = Application.Platform == RuntimePlatform.IPhonePlayer ? CloudTexts.GameCenterSignInFailed : CloudTexts.PlayGamesSignInFailed;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(CloudTexts.SignInFailed), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(message))
            .SetConfirmText(LocalizedTextUtil.Localized(CloudTexts.SignIn))
            .SetConfirmAction(() => Retry(popup))
            .SetCancelText(LocalizedTextUtil.Localized(CloudTexts.Ignore))
            .SetCancelAction(OpenSignInFailureAlertPopup)
            .OpenPopup();
        HoldAboveStory(popup);
    }

    public void OpenSignInFailureAlertPopup()
    {
        if (Popup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(CloudTexts.SignInFailed), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(CloudTexts.NoBackupWarning))
            .SetConfirmText(LocalizedTextUtil.Localized(CloudTexts.SignInAfterAll))
            .SetConfirmAction(() => Retry(popup))
            .SetCancelText(LocalizedTextUtil.Localized(CloudTexts.IgnoreAnyway))
            .SetCancelActionToClose()
            .OpenPopup();
        HoldAboveStory(popup);
    }

    void Retry(ConfirmPopup popup)
    {
        // Closed before the new attempt starts, so that this call cannot close a popup which that
        // attempt opens.
        popup.ClosePopup();
        InitAsync().LogFaults(this);
    }
}
