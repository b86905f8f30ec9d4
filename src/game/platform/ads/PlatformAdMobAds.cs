using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The platform layer's side of the ad network: what it says when a video fails to load or to show.</summary>
public sealed class PlatformAdMobAds : Component
{
    public const string FailedToLoadNoInternet = "Ad Failed To Load (No Internet)";

    /// <summary>Whether the device can reach the internet; the host's answer unless a test names another.</summary>
    public Func<bool> IsInternetReachable { get; init; } = () => true;

    /// <summary>No ad network is linked in, so there is nothing to show.</summary>
    public void TryShowRewardedAd(object? adContext) { }

    public void HandleRewarded() { }

    public void HandleFailedToLoad()
    {
        Log.Warning("HandleFailedToLoad", this);
        if (!IsInternetReachable())
            PlatformInterface.instance?.shortMessage?.Show(FailedToLoadNoInternet, true);
    }

    public void ShowAdsErrorPopup() => PlatformInterface.ConfirmPopup?.Open(PlatformInterface.Texts.Str_AdMobError);
}
