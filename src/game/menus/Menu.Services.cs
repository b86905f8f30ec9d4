/*
 * Signs the player in to the game services, opens the achievements, starts cloud saves and loads,
 * and opens the outside pages. ShowAchievementsUI goes through LoginPlayGames when nobody is
 * signed in and opens the view from its callback. The cloud methods pass straight to the platform
 * layer, and the page methods go through OpenLink to OutsideLink.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;
using Vornix.Game.Settings;

namespace Vornix.Game.Menus;

/// <summary>The game services, the cloud copies of the save and the outside pages.</summary>
public sealed partial class Menu
{
    public const string AlreadySignedInKey = "\\이미 로그인되어 있습니다.";
    public const string SignInFailedKey = "\\로그인에 실패했습니다.";
    public const string SigningInKey = "\\로그인 중...";
    public const string AchievementsOnPhoneKey = "\\업적은 휴대폰의 게임 서비스에서 볼 수 있습니다.";

    /// <summary>
    /// Calls onResult only when a sign-in attempt ends. A player already signed in gets just a
    /// toast, so a caller that must act in both cases checks IsAuthenticated first, as
    /// ShowAchievementsUI does.
    /// </summary>
    public void LoginPlayGames(Action<bool, string>? onResult)
    {
        if (PlatformLogin.IsAuthenticated)
        {
            Toast?.Show(LocalizedTextUtil.Localized(AlreadySignedInKey), ShortMessage.MessageType.Normal);
            return;
        }
        Platform.Platform.StartAuthAsync((success, reason) =>
        {
            // Runs before the logging and the failure toast, so the caller's own reaction comes
            // first.
            onResult?.Invoke(success, reason);
            PlatformInterface.instance?.logger?.Log($"Sign-in result: {success} ({reason})", this);
            if (!success)
            {
                Toast?.Show(LocalizedTextUtil.Localized(SignInFailedKey) + "\n" + reason, ShortMessage.MessageType.Error);
                return;
            }
            // The name serves only the log: a null or empty one is logged as an error, but
            // onResult has already received true.
            if (MenuNeighbours.SocialUserName() is { Length: > 0 } name)
                PlatformInterface.instance?.logger?.Log($"Signed in as {name}.", this);
            else
                Log.Error("The sign-in succeeded without a local user.", this);
        });
    }

    public void ShowAchievementsUI()
    {
        if (PlatformLogin.IsAuthenticated)
        {
            OpenAchievements();
            return;
        }
        Toast?.Show(LocalizedTextUtil.Localized(SigningInKey), ShortMessage.MessageType.Normal);
        // Failure needs no branch here, since LoginPlayGames shows the reason itself.
        LoginPlayGames((success, _) =>
        {
            if (success)
                OpenAchievements();
        });
    }

    /// <summary>Opens the service's achievements; where it has no view of its own, the player is told where they are.</summary>
    void OpenAchievements()
    {
        MenuNeighbours.ShowAchievements?.Invoke();
        // The pattern also matches when GameServices is null, so the hint appears then too,
        // whether or not a delegate ran above.
        if (PlatformDevice.GameServices is not { HasAchievementsView: true })
            Toast?.Show(LocalizedTextUtil.Localized(AchievementsOnPhoneKey), ShortMessage.MessageType.Normal);
    }

    public void SaveToCloud() => Platform.Platform.CloudSave();

    public void LoadFromCloud() => Platform.Platform.CloudLoad();

    public void OpenTermsOfService() => OpenLink(GameSettings.Current.TermsOfServiceUrl);
    public void OpenPrivacyPolicy() => OpenLink(GameSettings.Current.PrivacyPolicyUrl);
    public void OpenCommunity() => OpenLink(GameSettings.Current.CommunityUrl);
    public void OpenWebtoonOriginal() => OpenLink(GameSettings.Current.OriginalComicUrl);
    public void OpenZorrelApp() => OpenLink(GameSettings.Current.CompanionAppUrl);
    public void OpenStoreReview() => OpenLink(GameSettings.Current.StoreReviewUrl);

    /// <summary>
    /// The result of Open can be dropped because it tells the player itself: a blank address gives
    /// a normal toast, an ftp one an error toast and a log entry.
    /// </summary>
    void OpenLink(string url) => OutsideLink.Open(url, Toast);
}
