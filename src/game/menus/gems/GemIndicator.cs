using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Menus;

/// <summary>
/// The gem counter of the menu layer with its offers of free gems: a video whenever the cooldown since the last one
/// has passed, measured in network time, and the daily gift once a day. While the cooldown runs, it shows the time
/// left, unfolded for a moment and then folded away.
/// </summary>
public sealed class GemIndicator : Component, INetworkTimeSubscriber
{
    public static readonly int AdReady = Animator.StringToHash("Ad Ready");
    public static readonly int HideAdButton = Animator.StringToHash("Hide Ad Button");
    public static readonly int AdWait = Animator.StringToHash("Ad Wait");
    public static readonly int AdWaitFolded = Animator.StringToHash("Ad Wait Folded");

    /// <summary>Seconds the unfolded waiting display stays before it folds.</summary>
    public const float FoldOutSeconds = 3.5f;

    public const string AdReadyToastKey = "\\영상이 준비되었습니다.";
    public const string LimitMessageKey = "\\영상으로 모을 수 있는 최대 젬 {0}개를 초과했습니다.";
    public const string OkKey = "\\확인";
    public const string OfferTitleKey = "\\영상 시청";
    public const string OfferMessageKey = "\\영상을 시청하고 젬 {0}개를 받으세요.";
    public const string OfferConfirmKey = "\\영상 시청";
    public const string CancelKey = "\\취소";
    public const string DailyTitleKey = "\\무료 젬 이벤트";
    public const string DailyMessageKey = "\\하루에 한 번, 젬 {0}개를 공짜로 드립니다!\\n\\n({1}회 남음)";
    public const string DailyConfirmKey = "\\무료로 받기";

    public static bool Verbose { get; set; }

    /// <summary>Whether the daily gift is offered at all.</summary>
    public static bool EnableDailyReward { get; set; } = true;

    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }
    public required Label gemText { get; init; }
    public required Animator animator { get; init; }

    /// <summary>The time left of the cooldown.</summary>
    public required Label waitText { get; init; }

    /// <summary>What a video gives.</summary>
    public required Label waitStaticText { get; init; }

    /// <summary>The daily gift's button, shown while the gift can be taken.</summary>
    public SceneObject? dailyRewardButton { get; init; }

    /// <summary>The layer whose popup and toast the indicator uses; the nearest enclosing one when unset.</summary>
    public ISceneGroup? sceneGroup { get; init; }

    float foldOutRemainTime;
    bool lastCanPlayAd;
    bool atLeastPlayedOnce;
    SaveLoadManager? subscribedManager;

    public SceneObject? gameObject => IsAlive ? Object : null;

    public float FoldOutRemainTime => foldOutRemainTime;

    ISceneGroup? Group => sceneGroup ?? Object.GetComponentInParent<ISceneGroup>();

    ConfirmPopup? Popup => Group?.ConfirmPopup;

    ShortMessage? Toast => Group?.ShortMessage;

    static SaveLoadManager? Manager => SaveLoadManager.Instance is { IsAlive: true } manager ? manager : null;

    static VornixSaveData? Record => Manager?.saveData;

    public void Show() => canvasGroupAlpha.SetAlphaImmediately(1);

    public void Hide() => canvasGroupAlpha.SetAlphaImmediately(0);

    protected override void OnEnable()
    {
        subscribedManager = Manager;
        if (subscribedManager is not null)
            subscribedManager.OnGemChange += UpdateGemString;
        NetworkTime.Instance?.Register(this);
    }

    protected override void OnDisable()
    {
        NetworkTime.Instance?.Unregister(this);
        if (subscribedManager is not null)
            subscribedManager.OnGemChange -= UpdateGemString;
        subscribedManager = null;
    }

    protected override void Start()
    {
        UpdateGemString();
        waitStaticText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", PlayAdButton.RewardAmount);
        OnNetworkTimeStateChange(NetworkTime.Instance?.State ?? NetworkTime.QueryState.InitialState);
    }

    /// <summary>The save manager's gem text, without the padding it carries for a fixed-width field.</summary>
    public void UpdateGemString() => gemText.Text = SaveLoadManager.GemAsString.Trim();

    protected override void Update()
    {
        UpdateDailyRewardButton();
        if (NetworkTime.Instance is not { State: NetworkTime.QueryState.NoError })
            return;
        var can = CalculateCanPlayAd(out var remaining);
        if (!can)
        {
            if (lastCanPlayAd)
                SetTriggerAdWaitUnfolded();
            waitText.Text = FormatRemaining(remaining);
        }
        else if (!lastCanPlayAd)
        {
            if (atLeastPlayedOnce)
                Toast?.Show(LocalizedTextUtil.Localized(AdReadyToastKey), ShortMessage.MessageType.Normal);
            SetTriggerAdReady();
        }
        lastCanPlayAd = can;
        UpdateFoldout();
    }

    /// <summary>Minutes and seconds; whole hours drop out.</summary>
    public static string FormatRemaining(TimeSpan remaining) =>
        DateTime.MinValue.Add(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining).ToString("mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Whether the cooldown since the last rewarded video has passed, and how much of it is left.</summary>
    public static bool CalculateCanPlayAd(out TimeSpan remaining)
    {
        if (NetworkTime.Instance is not { State: NetworkTime.QueryState.NoError } clock)
        {
            remaining = TimeSpan.MaxValue;
            return false;
        }
        var interval = PlayAdButton.AdRewardInterval;
        var elapsed = Record is { } record ? clock.EstimatedNetworkTime - record.lastAdStartTime : TimeSpan.Zero;
        remaining = interval - elapsed;
        return elapsed > interval;
    }

    public void OnNetworkTimeStateChange(NetworkTime.QueryState state)
    {
        switch (state)
        {
            case NetworkTime.QueryState.InitialState or NetworkTime.QueryState.Querying or NetworkTime.QueryState.Error:
                SetTriggerHideAdButton();
                break;
            case NetworkTime.QueryState.NoError:
                if (CalculateCanPlayAd(out _))
                    SetTriggerAdReady();
                else
                    SetTriggerAdWaitUnfolded();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    public void SetTriggerAdReady()
    {
        foldOutRemainTime = 0;
        animator.Play(AdReady);
    }

    public void SetTriggerHideAdButton() => animator.Play(HideAdButton);

    public void SetTriggerAdWaitUnfolded()
    {
        foldOutRemainTime = FoldOutSeconds;
        animator.Play(AdWait);
    }

    public void SetTriggerAdWaitFolded() => animator.Play(AdWaitFolded);

    public void UpdateFoldout()
    {
        if (foldOutRemainTime <= 0)
            return;
        if (foldOutRemainTime - Time.Delta <= 0)
        {
            foldOutRemainTime = 0;
            SetTriggerAdWaitFolded();
        }
        else
            foldOutRemainTime -= Time.Delta;
    }

    /// <summary>The video button: the limit message when free gems are already above the limit, else the offer.</summary>
    public void ExecutePlayAd()
    {
        if (Manager is { saveData: not null } manager && manager.FreeGem > PlayAdButton.LimitMaxFreeGem)
            ShowConfirmPopup(LocalizedTextUtil.Localized(LimitMessageKey, (int)PlayAdButton.LimitMaxFreeGem));
        else
            ShowAdRewardPopup();
    }

    public void ShowAdRewardPopup()
    {
        if (Popup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OfferTitleKey), WindowSkin.Vibrant, ButtonSkin.Auto)
            .SetMessage(LocalizedTextUtil.Localized(OfferMessageKey, PlayAdButton.RewardAmount))
            .SetConfirmText(LocalizedTextUtil.Localized(OfferConfirmKey))
            .SetConfirmAction(() =>
            {
                atLeastPlayedOnce = true;
                PlayAdButton.PlayAdWithReward(PlayAdButton.DefaultRewardCallback, Toast, Placement.FreeGem);
            })
            .SetCancelText(LocalizedTextUtil.Localized(CancelKey))
            .SetCancelActionToClose()
            .OpenPopup();
    }

    /// <summary>Gifts left in all.</summary>
    public static ScInt RemainDailyRewardCount => PlayAdButton.MaxDailyRewardCount - (Record?.dailyRewardCount ?? 0);

    /// <summary>
    /// The gift can be taken when network time is known, gifts are left, and the last one was taken on an earlier
    /// day of network time (UTC), so a player gets one a day however often the popup is opened.
    /// </summary>
    public static bool CanTakeDailyReward()
    {
        if (!EnableDailyReward || Record is not { } record || NetworkTime.Instance?.EstimatedNetworkTime is not { } now || now == DateTime.MinValue)
            return false;
        return RemainDailyRewardCount > 0 && (record.lastDailyRewardStartTime == DateTime.MinValue || record.lastDailyRewardStartTime.Date < now.Date);
    }

    public void ShowDailyRewardPopup()
    {
        if (Popup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(DailyTitleKey), WindowSkin.Vibrant, ButtonSkin.Auto)
            .SetMessage(LocalizedTextUtil.Localized(DailyMessageKey, PlayAdButton.DailyRewardAmount, (int)RemainDailyRewardCount))
            .SetConfirmText(LocalizedTextUtil.Localized(DailyConfirmKey))
            .SetConfirmAction(TakeDailyReward)
            .OpenPopup();
    }

    /// <summary>The gift's button; without network time or on a day already served it leaves the popup as it is.</summary>
    void TakeDailyReward()
    {
        if (!CanTakeDailyReward())
        {
            Popup?.ClosePopup();
            return;
        }
        PlayAdButton.DailyRewardStartTime = NetworkTime.Instance!.EstimatedNetworkTime;
        PlayAdButton.DailyRewardCallback(Toast);
        Popup?.ClosePopup();
    }

    public void ShowConfirmPopup(string message)
    {
        if (Popup is not { } popup)
            return;
        popup.ResetAllAndSetTitle("", WindowSkin.Vibrant, ButtonSkin.Auto)
            .SetMessage(message)
            .SetConfirmText(LocalizedTextUtil.Localized(OkKey))
            .SetConfirmAction(popup.ClosePopup)
            .OpenPopup();
    }

    /// <summary>Videos are played through the offer popup.</summary>
    public Task PlayAd() => Task.CompletedTask;

    void UpdateDailyRewardButton()
    {
        if (dailyRewardButton is not null && dailyRewardButton.ActiveSelf != CanTakeDailyReward())
            dailyRewardButton.SetActive(!dailyRewardButton.ActiveSelf);
    }
}
