/*
 * Follows the free daily gems from the indicator's gift button through the popup to the gem
 * balance and the save's counters. Each case begins at a fixed morning, taps the gift and its
 * popup button, then moves the clock with PauseAndResume. A short run of Seconds after each resume
 * lets the indicator update before its visibility is checked.
 */
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Platform.Services;

public sealed class DailyGiftTests
{
    /// <summary>
    /// The hour matters to the steps below: 14 hours later it is 23:00 on the same date, and 2 more
    /// make it 01:00 on the next. The second gift thus comes 16 hours after the first, so the rule
    /// goes by calendar date and not by 24 elapsed hours.
    /// </summary>
    static readonly DateTime morning = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_daily_gift_gives_twenty_gems_once_a_day()
    {
        using var rig = new ServicesRig(clock: morning);
        var gift = rig.Find(GemIndicatorTemplate.DailyGiftName);
        Assert.True(gift.ActiveInHierarchy);
        var gems = rig.SaveManager.FreeGem;

        rig.Tap(gift);
        Assert.Equal("Free gems", rig.PopupTitle);
        Assert.Equal("Once a day, 20 gems for free!\n\n(10 left)", rig.PopupMessage);
        Assert.Equal(["Get them free"], rig.PopupButtons);
        rig.TapPopupButton("Get them free");

        Assert.Equal(gems + PlayAdButton.DailyRewardAmount, rig.SaveManager.FreeGem);
        Assert.Equal(1, (int)rig.Save.dailyRewardCount);
        Assert.Equal("You got today's 20 free gems!", rig.ToastText);
        Assert.Equal(morning.Date, rig.Save.lastDailyRewardStartTime.Date);
        Assert.False(rig.PopupIsOpen);
        Assert.False(gift.ActiveInHierarchy);

        // Later the same day there is none; the next day there is one again.
        rig.PauseAndResume(TimeSpan.FromHours(14));
        rig.Seconds(0.5f);
        Assert.False(gift.ActiveInHierarchy);
        rig.PauseAndResume(TimeSpan.FromHours(2));
        rig.Seconds(0.5f);
        Assert.True(gift.ActiveInHierarchy);
        rig.Tap(gift);
        // The number left is the limit of ten minus the gifts already taken: 10 - 1 = 9.
        Assert.Equal("Once a day, 20 gems for free!\n\n(9 left)", rig.PopupMessage);
        rig.TapPopupButton("Get them free");
        Assert.Equal(gems + 2 * PlayAdButton.DailyRewardAmount, rig.SaveManager.FreeGem);
        Assert.Equal(2, (int)rig.Save.dailyRewardCount);
    }

    [Fact]
    public void A_gift_asked_for_again_the_same_day_or_after_the_last_of_ten_grants_nothing()
    {
        using var rig = new ServicesRig(clock: morning);
        rig.Tap(rig.Find(GemIndicatorTemplate.DailyGiftName));
        rig.TapPopupButton("Get them free");
        // Read after the first grant, so an unchanged balance means the second press added
        // nothing.
        var gems = rig.SaveManager.FreeGem;

        // The popup opened again on the same day: its button only closes it.
        rig.Indicator.ShowDailyRewardPopup();
        rig.TapPopupButton("Get them free");
        Assert.Equal(gems, rig.SaveManager.FreeGem);
        Assert.False(rig.PopupIsOpen);

        // With the count at its limit and the date a day further on, the date no longer stands in
        // the way, so it is the limit that keeps the gift hidden.
        rig.Save.dailyRewardCount = PlayAdButton.MaxDailyRewardCount;
        rig.PauseAndResume(TimeSpan.FromDays(1));
        rig.Seconds(0.5f);
        Assert.False(GemIndicator.CanTakeDailyReward());
        Assert.False(rig.Find(GemIndicatorTemplate.DailyGiftName).ActiveInHierarchy);
    }
}
