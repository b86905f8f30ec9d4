namespace Vornix.Game.Platform;

/// <summary>
/// The texts of the device flows while the game supplies none: the sign-in texts that the phone's own cloud dialog
/// shows, through the text helper, and keys for the ad texts, whose flows this game does not run.
/// </summary>
public sealed class PlatformFallbackText : IPlatformText
{
    public static readonly PlatformFallbackText Shared = new();

    public string Str_InternetRequiredForAds => PlatformInterface.GetText("platform_ads_internet_required");
    public string Str_AdsAborted => PlatformInterface.GetText("platform_ads_aborted");
    public string Str_VideoAdsError => PlatformInterface.GetText("platform_ads_video_error");
    public string Str_AdMobError => PlatformInterface.GetText("platform_ads_error");
    public string Str_FacebookAdsError => PlatformInterface.GetText("platform_ads_error");
    public string Str_SearchingAds => PlatformInterface.GetText("platform_ads_searching");
    public string ConfirmMessage => PlatformInterface.GetText(PlatformTextKeys.Ok);
    public string LoginErrorMessage => PlatformInterface.GetText(PlatformTextKeys.LoginFailedPopup);
    public string LoginErrorTitle => PlatformInterface.GetText(PlatformTextKeys.LoginErrorTitle);

    public string GetNetworkTimeQueryProgressText(int oneBasedIndex, int totalCount) =>
        $"{PlatformInterface.GetText("platform_network_time_query")} ({oneBasedIndex}/{totalCount})";
}
