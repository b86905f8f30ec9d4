using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.Settings;

namespace Vornix.Game.Platform.Cloud;

/// <summary>The road from the platform's sign-in to a signed-in hosted user.</summary>
public sealed partial class VornixFirebase
{
    public const string DeviceIdKey = "CLOUD_DEVICE_ID";

    /// <summary>How much of the device id goes before the e-mail domain of a developer build's account.</summary>
    public const int DeviceIdPrefixLength = 8;

    /// <summary>The embedded cloud's account of the desktop player and of developer builds, when the settings name none.</summary>
    public const string EmbeddedPlayerEmail = "player@cloud.local";
    public const string EmbeddedEditorDomain = "@editor.cloud.local";

    /// <summary>Signs in, writes the player's record and decides on the restore; also the failure popups' retry.</summary>
    public async Task InitAsync()
    {
        SetupMessagingCallbacks();
        try
        {
            pushToken = await Services.Messaging.GetTokenAsync();
        }
        catch (Exception e)
        {
            Log.Error("The push registration token could not be had: " + e.Message, this);
        }
        while (SaveNeighbours.ShouldWaitForMissingData())
            await CloudTimer.NextFrame();

        if (FirebaseUser is { UserId.Length: > 0 } cached)
        {
            try
            {
                FirebaseUser = await Services.SignIn.ReloadAsync(cached);
            }
            catch (Exception e)
            {
                Log.Error("FirebaseUser reload failed with exception.", this);
                Log.Exception(e, this);
                FirebaseUser = null;
            }
            if (FirebaseUser is not null)
            {
                await ExecutePostFirebaseUser();
                return;
            }
        }

        try
        {
            if (Services.UnavailableReason is { } reason)
            {
                Log.Error("The hosted services could not be set up: " + reason, this);
                ShowShortMessage(LocalizedTextUtil.Localized(CloudTexts.PlatformInitError));
                return;
            }
            ShowShortMessage(LocalizedTextUtil.Localized(CloudTexts.SignInStarted));
            var (success, _) = await Platform.StartAuthAsync();
            Menu.instance?.UpdateServiceText();
            if (!success)
            {
                OpenSignInFailurePopup();
                ShowShortMessage(LocalizedTextUtil.Localized(CloudTexts.SignInFailed));
                Log.Error("Platform auth failed.", this);
                return;
            }
            ShowShortMessage(LocalizedTextUtil.Localized(CloudTexts.SignInSucceeded));
            switch (Application.Platform)
            {
                case RuntimePlatform.Editor:
                    FirebaseUser = await SignInWithEmailAndPassword();
                    break;
                case RuntimePlatform.Android:
                    FirebaseUser = await SignInWithPlayGames();
                    break;
                case RuntimePlatform.IPhonePlayer:
                    FirebaseUser = await SignInWithGameCenter();
                    break;
                default:
                    Log.Warning("Unknown application platform to sign in.", this);
                    break;
            }
            Menu.instance?.UpdateServiceText();
            await ExecutePostFirebaseUser();
        }
        catch (Exception e)
        {
            ShowShortMessage(e.Message);
            Log.Exception(e, this);
        }
    }

    /// <summary>
    /// The phone's game-services player signs in to the hosted service. On a desktop the stand-in player does so
    /// with the account from the settings; any failure is logged and gives no user.
    /// </summary>
    public async Task<CloudUser?> SignInWithPlayGames()
    {
        if (!PlatformLogin.IsAuthenticated)
            return null;
        try
        {
            return await SignInWithSettingsAccountAsync();
        }
        catch (Exception e)
        {
            Log.Error("The game-services sign-in to the hosted services failed: " + e.Message, this);
            return null;
        }
    }

    /// <summary>As <see cref="SignInWithPlayGames"/>, for the other phone's game services.</summary>
    public Task<CloudUser?> SignInWithGameCenter() => SignInWithPlayGames();

    /// <summary>A developer build's account: the device id's start before the configured domain; a sign-in error is not caught.</summary>
    public async Task<CloudUser> SignInWithEmailAndPassword()
    {
        var settings = GameSettings.Current;
        var domain = settings.EditorSignInEmailDomain;
        if (domain.Length == 0)
            domain = Services.IsHosted ? throw NotSetUp(SettingKeys.EditorSignInEmailDomain) : EmbeddedEditorDomain;
        if (Services.IsHosted && !settings.IsSet(SettingKeys.EditorSignInPassword))
            throw NotSetUp(SettingKeys.EditorSignInPassword);
        var email = DeviceId()[..DeviceIdPrefixLength] + domain;
        return await CreateAndSignInAsync(email, settings.EditorSignInPassword);
    }

    async Task<CloudUser> SignInWithSettingsAccountAsync()
    {
        var settings = GameSettings.Current;
        if (Services.IsHosted && !(settings.IsSet(SettingKeys.PlayerSignInEmail) && settings.IsSet(SettingKeys.PlayerSignInPassword)))
            throw NotSetUp(SettingKeys.PlayerSignInEmail + " and " + SettingKeys.PlayerSignInPassword);
        var email = settings.IsSet(SettingKeys.PlayerSignInEmail) ? settings.PlayerSignInEmail : EmbeddedPlayerEmail;
        return await CreateAndSignInAsync(email, settings.PlayerSignInPassword);
    }

    async Task<CloudUser> CreateAndSignInAsync(string email, string password)
    {
        try
        {
            await Services.SignIn.CreateUserWithEmailAndPasswordAsync(email, password);
        }
        catch (CloudServiceException)
        {
            // The account usually exists already.
        }
        return await Services.SignIn.SignInWithEmailAndPasswordAsync(email, password);
    }

    /// <summary>The stand-in player's id: the settings' account, the same on every device of one player.</summary>
    static string StandInPlayerId()
    {
        var settings = GameSettings.Current;
        return settings.IsSet(SettingKeys.PlayerSignInEmail) ? settings.PlayerSignInEmail : EmbeddedPlayerEmail;
    }

    /// <summary>This data folder's own id, made once and kept in the preferences.</summary>
    static string DeviceId()
    {
        var id = Preferences.GetString(DeviceIdKey, "");
        if (id.Length < DeviceIdPrefixLength)
        {
            id = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
            Preferences.SetString(DeviceIdKey, id);
            Preferences.Save();
        }
        return id;
    }

    static CloudServiceException NotSetUp(string what) => new($"The hosted sign-in is not set up: {what} is empty.") { Reason = "NOT_SET_UP" };

    /// <summary>The first linked account that is not the sign-in service's own; empty when there is none.</summary>
    static CloudProvider? LinkedProvider =>
        FirebaseUser?.Providers.FirstOrDefault(p => p.ProviderId != Services.SignIn.OwnProviderId);

    public static string FirebaseUserProviderId => LinkedProvider?.ProviderId ?? "";

    public static string FirebaseUserProviderUserId => LinkedProvider?.UserId ?? "";
}
