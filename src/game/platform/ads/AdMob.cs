using Vornix.Engine;
using Vornix.Game.Settings;

namespace Vornix.Game.Platform;

/// <summary>
/// The provider of the phone builds. No ad network is linked into this build, so it arms its ad object and answers
/// at once that no video is ready: the waiting popup closes and the player hears why.
/// </summary>
public sealed class AdMob : Component, IAdProvider
{
    public const string ObjectName = "AdMob";
    public const string AdTestModeKey = "AD_TEST_MODE";

    /// <summary>The free-gem placement of each phone system; both come from the settings unless a scene names them.</summary>
    public string androidFreeGem { get; init; } = GameSettings.Current.FreeGemAdPlacementId;

    public string iosFreeGem { get; init; } = GameSettings.Current.FreeGemAdPlacementId;

    public bool AdTestMode { get; init; }

    public RewardedAdObject rewardedAdFreeGem { get; } = new();

    public void PlayAdFreeGem(Action onSuccess, Action<AdFailureReason> onFailure) => PlayAd(rewardedAdFreeGem, onSuccess, onFailure);

    public void PlayAd(RewardedAdObject adObject, Action onSuccess, Action<AdFailureReason> onFailure)
    {
        adObject.rewardEarned = false;
        adObject.onSuccess = onSuccess;
        adObject.onFailure = onFailure;
        if (adObject.state != RewardedAdObject.State.Loaded)
            Fail(adObject, AdFailureReason.NotReady);
    }

    public string FreeGemPlacementId => Application.Platform switch
    {
        RuntimePlatform.IPhonePlayer => iosFreeGem,
        RuntimePlatform.Android => androidFreeGem,
        _ => "",
    };

    /// <summary>The ad network's test placement of rewarded video on the phones, a setting; nothing elsewhere.</summary>
    public static string TestPlacementId => Application.Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer
        ? GameSettings.Current[SettingKeys.AdTestPlacementId]
        : "";

    /// <summary>The placement that a load would ask for: the test one while the test-mode preference is on.</summary>
    public string LoadAllAds()
    {
        var placement = Preferences.GetInt(AdTestModeKey, 0) != 0 ? TestPlacementId : FreeGemPlacementId;
        LoadAd();
        return placement;
    }

    /// <summary>Nothing to load without an ad network.</summary>
    public void LoadAd() { }

    public IReadOnlyList<string> RegisterTestDevices() =>
        GameSettings.Current[SettingKeys.AdTestDeviceIds].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Each showing answers once.</summary>
    static void Fail(RewardedAdObject adObject, AdFailureReason reason)
    {
        var failure = adObject.onFailure;
        adObject.onSuccess = null;
        adObject.onFailure = null;
        failure?.Invoke(reason);
    }
}
