namespace Vornix.Game.Platform;

/// <summary>Identifiers of the device services: the phone's plugin classes, the ad units and the review link.</summary>
public interface IPlatformConfig
{
    string GetAdMobAppId();

    string GetAdMobRewardVideoAdUnitId();

    string NotificationManagerFullClassName { get; }

    string ScreenshotAndReportFullClassName { get; }

    string GetFacebookAdsPlacementId();

    string[] FacebookAdsTestDeviceIdList { get; }

    string VideoAdsGameId { get; }

    bool VideoAdsUseTestMode { get; }

    bool VideoAdsUseAds { get; }

    string GetUserReviewUrl();
}
