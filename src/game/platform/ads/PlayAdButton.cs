using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Save;

namespace Vornix.Game.Platform;

/// <summary>
/// The free gems that videos and the daily gift give: the reward constants, playing a video through the provider
/// of this platform behind a waiting popup, and the two grants. A grant changes the live record only; the next save
/// writes it.
/// </summary>
public static class PlayAdButton
{
    public const int RewardAmount = 2;
    public const int DailyRewardAmount = 20;
    public const int MaxDailyRewardCount = 10;
    public const int PreregistrationRewardAmount = 100;

    public static readonly TimeSpan AdRewardInterval = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan DailyRewardInterval = TimeSpan.FromDays(1);
    public static readonly ScInt LimitMaxFreeGem = 200;

    public const string ProviderMissingKey = "\\영상 시스템 오류 (2)";
    public const string ProviderBrokenKey = "\\영상 시스템 오류 (1)";
    public const string NoNetworkTimeKey = "\\영상 재생 실패: 인터넷 연결 문제";
    public const string ProgressTitleKey = "\\확인";
    public const string ProgressMessageKey = "\\영상 재생 중...";
    public const string FailureKey = "\\영상 재생 실패: {0}";
    public const string RewardKey = "\\젬을 {0}개 받았습니다!";
    public const string DailyRewardKey = "\\일일 무료 젬을 {0}개 받았습니다!";

    /// <summary>The estimated network time at which the last video was started; the minimum date before any.</summary>
    public static DateTime AdStartTime { get; set; } = DateTime.MinValue;

    /// <summary>The time of the daily gift now being taken, which the grant copies into the record.</summary>
    public static DateTime DailyRewardStartTime { get; set; } = DateTime.MinValue;

    /// <summary>The placeholder ad serves the developer build; the ad network every other.</summary>
    public static string ProviderObjectName => Application.IsEditor ? AdDummy.ObjectName : AdMob.ObjectName;

    static ConfirmPopup? MenuPopup => Menu.SceneGroup?.ConfirmPopup;

    static SaveLoadManager? Manager => SaveLoadManager.Instance is { IsAlive: true, saveData: not null } manager ? manager : null;

    /// <summary>Plays a video behind a waiting popup; the reward action runs once the provider says it was earned.</summary>
    public static void PlayAdWithReward(Action<ShortMessage?> rewardFunc, ShortMessage? shortMessage, Placement placement)
    {
        if (FindActiveObject(ProviderObjectName) is not { } providerObject)
        {
            ShowError(shortMessage, ProviderMissingKey);
            return;
        }
        if (providerObject.GetComponent<IAdProvider>() is not { } provider)
        {
            ShowError(shortMessage, ProviderBrokenKey);
            return;
        }
        if (NetworkTime.Instance is not { State: NetworkTime.QueryState.NoError } clock)
        {
            ShowError(shortMessage, NoNetworkTimeKey);
            CloseProgress();
            return;
        }
        AdStartTime = clock.EstimatedNetworkTime;
        Log.Info(string.Format("Estimated network time: {0}", AdStartTime));
        MenuPopup?.ResetAllAndSetTitle(LocalizedTextUtil.Localized(ProgressTitleKey), WindowSkin.Vibrant, ButtonSkin.Auto)
            .SetMessage(LocalizedTextUtil.Localized(ProgressMessageKey))
            .OpenPopup();
        if (placement != Placement.FreeGem)
        {
            Log.Error(string.Format("Unknown placement: {0}", placement));
            return;
        }
        provider.PlayAdFreeGem(
            () => rewardFunc(shortMessage),
            reason =>
            {
                ShowError(shortMessage, FailureKey, reason.ToString());
                CloseProgress();
            });
    }

    /// <summary>The video's reward: two free gems, and the video's start as the start of the next cooldown.</summary>
    public static void DefaultRewardCallback(ShortMessage? shortMessage)
    {
        CloseProgress();
        if (Manager is not { } manager)
            return;
        manager.FreeGem += RewardAmount;
        shortMessage?.Show(LocalizedTextUtil.Localized(RewardKey, RewardAmount), ShortMessage.MessageType.Normal);
        manager.saveData!.lastAdStartTime = AdStartTime;
    }

    /// <summary>The daily gift: twenty free gems, counted, and its time kept so that it waits for the next day.</summary>
    public static void DailyRewardCallback(ShortMessage? shortMessage)
    {
        CloseProgress();
        if (Manager is not { } manager)
            return;
        manager.FreeGem += DailyRewardAmount;
        shortMessage?.Show(LocalizedTextUtil.Localized(DailyRewardKey, DailyRewardAmount), ShortMessage.MessageType.Normal);
        var data = manager.saveData!;
        data.lastDailyRewardStartTime = DailyRewardStartTime;
        data.dailyRewardCount = data.dailyRewardCount + 1;
    }

    /// <summary>Closes the menu layer's popup, whatever it shows by then.</summary>
    public static void CloseProgress() => MenuPopup?.ClosePopup();

    static void ShowError(ShortMessage? shortMessage, string key, params object?[] args) =>
        shortMessage?.Show(LocalizedTextUtil.Localized(key, args), ShortMessage.MessageType.Error);

    /// <summary>The first active object of that name in the loaded scenes, searched depth first.</summary>
    static SceneObject? FindActiveObject(string name)
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
                if (Search(root, name) is { } found)
                    return found;
        return null;
    }

    static SceneObject? Search(SceneObject o, string name)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return null;
        if (o.Name == name)
            return o;
        foreach (var child in o.Children)
            if (Search(child, name) is { } found)
                return found;
        return null;
    }
}
