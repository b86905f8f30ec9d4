namespace Vornix.Game.Platform;

/// <summary>
/// The device identifiers while the game supplies none: the names of the phone's plugin classes for notifications,
/// sharing and report mail, no review link, and no ads.
/// </summary>
public sealed class PlatformFallbackConfig : IPlatformConfig
{
    public const string NotificationManagerClass = "com.vornix.platform.NotificationManager";
    public const string ScreenshotAndReportClass = "com.vornix.platform.ScreenshotAndReport";

    public static readonly PlatformFallbackConfig Shared = new();

    public string GetAdMobAppId() => "";
    public string GetAdMobRewardVideoAdUnitId() => "";
    public string NotificationManagerFullClassName => NotificationManagerClass;
    public string ScreenshotAndReportFullClassName => ScreenshotAndReportClass;
    public string GetFacebookAdsPlacementId() => "";
    public string[] FacebookAdsTestDeviceIdList => [];
    public string VideoAdsGameId => "";
    public bool VideoAdsUseTestMode => false;
    public bool VideoAdsUseAds => false;
    public string GetUserReviewUrl() => "";
}
