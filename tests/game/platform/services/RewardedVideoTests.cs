/*
 * Follows the rewarded video from the gem indicator's offer, through the confirm popup and the
 * placeholder ad, to the gems, the toast and the cooldown. Each test runs a ServicesRig, taps what
 * the player would tap and reads the save record and the visible texts. Two values steer the
 * offer: lastAdStartTime in the save, from which the cooldown is worked out, and the network
 * clock, without which nothing is offered. ReadyForVideo must come before OpenOfferAndConfirm when
 * the offer is not already showing, because a tap on a hidden object fails.
 */
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Platform.Services;

public sealed class RewardedVideoTests
{
    /// <summary>Past the cooldown, so the offer shows.</summary>
    static void ReadyForVideo(ServicesRig rig)
    {
        // The earliest possible date puts the last video far outside the cooldown; the half second
        // lets the indicator catch up.
        rig.Save.lastAdStartTime = DateTime.MinValue;
        rig.Seconds(0.5f);
        Assert.True(rig.Find(GemIndicatorTemplate.AdButtonName).ActiveInHierarchy);
    }

    void OpenOfferAndConfirm(ServicesRig rig)
    {
        rig.Tap(rig.Find(GemIndicatorTemplate.AdButtonName));
        Assert.Equal("Watch a video", rig.PopupTitle);
        Assert.Equal("Watch a video and get 2 gems.", rig.PopupMessage);
        Assert.Equal(["Watch a video", "Cancel"], rig.PopupButtons);
        rig.TapPopupButton("Watch a video");
    }

    [Fact]
    public void Watching_the_placeholder_ad_to_its_end_gives_two_gems_and_starts_the_cooldown()
    {
        using var rig = new ServicesRig();
        ReadyForVideo(rig);
        var gems = rig.SaveManager.FreeGem;

        OpenOfferAndConfirm(rig);
        Assert.True(rig.Find(AdDummyTemplate.CanvasName).ActiveInHierarchy);
        Assert.Equal("Playing the video...", rig.PopupMessage);
        // Read while the ad is open and before the closing tap, which itself steps frames. The
        // start time saved must not be later than this, so the cooldown counts from the video's
        // opening and not from its end.
        var started = rig.Clock.EstimatedNetworkTime;
        rig.Tap(rig.Find(AdDummyTemplate.CloseButtonName));

        Assert.False(rig.Find(AdDummyTemplate.CanvasName).ActiveInHierarchy);
        Assert.Equal(gems + PlayAdButton.RewardAmount, rig.SaveManager.FreeGem);
        Assert.Equal("You got 2 gems!", rig.ToastText);
        Assert.False(rig.PopupIsOpen);
        Assert.InRange(rig.Save.lastAdStartTime, started.AddSeconds(-1), started);
        // The cooldown runs: the waiting pill shows the time left.
        rig.Seconds(1);
        Assert.True(rig.Find(GemIndicatorTemplate.AdWaitName).ActiveInHierarchy);
        Assert.False(rig.Find(GemIndicatorTemplate.AdButtonName).ActiveInHierarchy);
        // Little more than a second has passed, so 50 to 59 seconds must remain.
        Assert.Matches("^00:5[0-9]$", rig.Indicator.waitText.Text);
    }

    /// <summary>
    /// In the editor the placeholder ad opens and is aborted by a tap. On Android no video is
    /// ready, so the failure comes straight after confirming, without a further tap.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Editor, "Video failed: Abort")]
    [InlineData(RuntimePlatform.Android, "Video failed: NotReady")]
    public void A_video_that_is_left_or_never_ready_gives_nothing_and_closes_the_waiting_popup(RuntimePlatform platform, string toast)
    {
        using var rig = new ServicesRig(platform: platform);
        ReadyForVideo(rig);
        var gems = rig.SaveManager.FreeGem;

        OpenOfferAndConfirm(rig);
        if (platform == RuntimePlatform.Editor)
            rig.Tap(rig.Find(AdDummyTemplate.AbortButtonName));

        Assert.Equal(toast, rig.ToastText);
        Assert.False(rig.PopupIsOpen);
        Assert.Equal(gems, rig.SaveManager.FreeGem);
        // Still the value set by ReadyForVideo: a failed video starts no cooldown, and the player
        // can try again at once.
        Assert.Equal(DateTime.MinValue, rig.Save.lastAdStartTime);
    }

    [Theory]
    [InlineData(NetworkTime.QueryState.Error)]
    [InlineData(NetworkTime.QueryState.InitialState)]
    public void Without_network_time_the_offer_hides_and_a_video_asked_for_opens_nothing(NetworkTime.QueryState state)
    {
        using var rig = new ServicesRig();
        rig.Clock.State = state;
        rig.Seconds(0.5f);
        Assert.False(rig.Find(GemIndicatorTemplate.AdButtonName).ActiveInHierarchy);
        Assert.False(rig.Find(GemIndicatorTemplate.AdWaitName).ActiveInHierarchy);

        // Called directly because the hidden button cannot be tapped; the request has to check the
        // network time for itself.
        PlayAdButton.PlayAdWithReward(PlayAdButton.DefaultRewardCallback, rig.Toast, Vornix.Game.Platform.Placement.FreeGem);

        Assert.Equal("Video failed: no internet connection", rig.ToastText);
        Assert.False(rig.PopupIsOpen);
        Assert.False(rig.Find(AdDummyTemplate.CanvasName).ActiveInHierarchy);
        Assert.Equal(DateTime.MinValue, PlayAdButton.AdStartTime);
    }

    /// <summary>
    /// The limit is inclusive: exactly 200 free gems still get the offer, and 201 is the first
    /// amount refused.
    /// </summary>
    [Theory]
    [InlineData(200, "Watch a video and get 2 gems.")]
    [InlineData(201, "You already have more than the 200 gems that videos can give.")]
    public void The_offer_stops_once_free_gems_are_above_the_limit(int freeGems, string message)
    {
        using var rig = new ServicesRig();
        ReadyForVideo(rig);
        rig.Save.freeGem = freeGems;

        rig.Tap(rig.Find(GemIndicatorTemplate.AdButtonName));

        Assert.Equal(message, rig.PopupMessage);
        Assert.Equal(freeGems > 200 ? ["OK"] : ["Watch a video", "Cancel"], rig.PopupButtons);
        // The last button is Cancel or OK, so either popup closes without starting a video.
        rig.TapPopupButton(rig.PopupButtons[^1]);
        Assert.False(rig.PopupIsOpen);
    }

    [Fact]
    public void The_offer_returns_strictly_after_the_cooldown_and_says_so_only_after_a_video_in_this_run()
    {
        using var rig = new ServicesRig();
        var now = rig.Clock.EstimatedNetworkTime;
        // Exactly one interval has passed: zero time remains, yet the video is not allowed until
        // the clock has moved beyond that point.
        rig.Save.lastAdStartTime = now - PlayAdButton.AdRewardInterval;
        Assert.False(GemIndicator.CalculateCanPlayAd(out var remaining));
        Assert.Equal(TimeSpan.Zero, remaining);

        // The estimate advances in whole seconds, so slightly more than one second makes sure it
        // has ticked past the boundary.
        rig.Seconds(1.1f);
        Assert.True(GemIndicator.CalculateCanPlayAd(out _));
        Assert.Equal("", rig.ToastText);

        // After a watched video the end of the next cooldown is announced.
        OpenOfferAndConfirm(rig);
        rig.Tap(rig.Find(AdDummyTemplate.CloseButtonName));
        // Lets the reward toast run out, so that a later text can only be the announcement.
        rig.Seconds(3);
        Assert.Equal("", rig.ToastText);
        // About 58 seconds after the ad was closed the cooldown is still running; the announcement
        // then has 180 frames to appear.
        rig.Seconds(55);
        Assert.Equal("", rig.ToastText);
        Assert.True(rig.Host.StepUntil(() => rig.ToastText != "", maxFrames: 180));
        Assert.Equal("A video is ready.", rig.ToastText);
    }

    [Fact]
    public void The_waiting_display_folds_after_a_moment()
    {
        using var rig = new ServicesRig();
        rig.Save.lastAdStartTime = rig.Clock.EstimatedNetworkTime;
        rig.Seconds(0.5f);
        Assert.Equal(GemIndicator.AdWait, rig.Indicator.animator.Current!.Hash);

        rig.Seconds(GemIndicator.FoldOutSeconds);

        Assert.Equal(GemIndicator.AdWaitFolded, rig.Indicator.animator.Current!.Hash);
        // The countdown ends at exactly zero and does not run on below it.
        Assert.Equal(0, rig.Indicator.FoldOutRemainTime);
    }

    /// <summary>
    /// Whole hours are dropped, so 1:02:03 shows as 02:03, and a time already past shows as 00:00
    /// instead of a negative value.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, "02:03")]
    [InlineData(0, 0, 59, "00:59")]
    [InlineData(0, 0, -5, "00:00")]
    public void The_time_left_shows_minutes_and_seconds(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, GemIndicator.FormatRemaining(new TimeSpan(hours, minutes, seconds)));
}
