/*
 * Runs a phone sign-in in two steps joined by a popup. SignInWithPhoneNumber asks the service for
 * a verification id and opens the popup, whose confirm action passes the typed code and that id to
 * SignInWithPhoneCodeAsync. The id is kept only in that action, so each request has its own.
 * Errors of the service are logged and shown to the player at either step.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Platform.Cloud;

/// <summary>A developer's phone sign-in: the service sends a code, and a popup takes it.</summary>
public sealed partial class VornixFirebase
{
    /// <summary>The user that the last phone sign-in gave; it does not replace <see cref="FirebaseUser"/>.</summary>
    public CloudUser? PhoneUser { get; private set; }

    public void SignInWithPhoneNumber(string phoneNumber) => SignInWithPhoneNumberAsync(phoneNumber).LogFaults(this);

    async Task SignInWithPhoneNumberAsync(string phoneNumber)
    {
        string verificationId;
        try
        {
            verificationId = await Services.SignIn.VerifyPhoneNumberAsync(phoneNumber);
        }
        catch (CloudServiceException e)
        {
            Log.Warning("The phone verification could not start: " + e.Message, this);
            ShowShortMessage(e.Message);
            return;
        }
        // The menu's own popup comes first, then the shared one. With neither, the flow ends here
        // without a message, although the code has already been requested.
        if ((menuSceneGroup.ConfirmPopup ?? ConfirmPopup.Instance) is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(CloudTexts.PhoneTitle), WindowSkin.Normal, ButtonSkin.Black)
            .SetMessage(LocalizedTextUtil.Localized(CloudTexts.PhoneMessage))
            .ShowInputField()
            .SetConfirmText(LocalizedTextUtil.Localized(CloudTexts.Ok))
            .SetConfirmAction(() => ConfirmPhoneCode(popup, verificationId))
            .SetCancelText(LocalizedTextUtil.Localized(CloudTexts.Cancel))
            .SetCancelActionToClose()
            .OpenPopup();
    }

    void ConfirmPhoneCode(ConfirmPopup popup, string verificationId)
    {
        // An empty field does nothing, so no request is spent on it.
        if (popup.InputFieldText.Length == 0)
            return;
        SignInWithPhoneCodeAsync(verificationId, popup.InputFieldText).LogFaults(this);
    }

    async Task SignInWithPhoneCodeAsync(string verificationId, string code)
    {
        try
        {
            // Assigned only when the call succeeds; after a failure the user of an earlier phone
            // sign-in remains.
            PhoneUser = await Services.SignIn.SignInWithPhoneCodeAsync(verificationId, code);
            Log.Info("The phone sign-in succeeded.", this);
        }
        catch (CloudServiceException e)
        {
            Log.Warning("The phone sign-in failed: " + e.Message, this);
            ShowShortMessage(e.Message);
        }
    }
}
