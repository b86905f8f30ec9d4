using Vornix.Engine;
using Vornix.Game.Platform;
using Vornix.Game.Platform.Desktop;
using Vornix.Game.Tests.Core;
using PlatformFacade = Vornix.Game.Platform.Platform;

namespace Vornix.Game.Tests.Platform;

/// <summary>Local notifications as the phone's notification plugin receives them, through the desktop's stand-in.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class NotificationTests
{
    /// <summary>
    /// Hands back the request it was built with, so the test decides what the daily reminder
    /// contains.
    /// </summary>
    sealed class Reminder(PlatformNotificationRequest? request) : IPlatformNotification
    {
        public PlatformNotificationRequest? GetNotificationRequest() => request;
    }

    /// <summary>
    /// Looked up anew on each use, because a new rig resets PlatformDevice. It throws when
    /// AndroidBridge is null, so a test that removes the bridge must not use it.
    /// </summary>
    static DesktopNotificationManager Plugin => ((DesktopAndroidRuntime)PlatformDevice.AndroidBridge!).Notifications;

    static long Now => new DateTimeOffset(Time.WallClock).ToUnixTimeMilliseconds();

    [Theory]
    // The delay asked for, and the delay that the phone gets: whole seconds only.
    [InlineData(1500, 1000)]
    [InlineData(999, 0)]
    [InlineData(120000, 120000)]
    public void A_single_notification_is_scheduled_after_the_whole_seconds_of_its_delay(long afterMs, long scheduledMs)
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);

        PlatformFacade.instance.RegisterSingleNotification("title", "body", afterMs, "icon");

        var scheduled = Assert.Single(Plugin.Pending);
        // The delay is cut down, not rounded: 1500 ms becomes one second, and 999 ms becomes none,
        // which makes the notification due at Now itself.
        Assert.Equal(Now + scheduledMs, scheduled.AtMillis);
        Assert.Equal(0, scheduled.RepeatMillis);
        Assert.Equal(0x7F7F7F, scheduled.Colour);
        Assert.Equal(PlatformAndroid.SmallIcon, scheduled.SmallIcon);
    }

    [Fact]
    public void The_test_button_sends_its_test_message_under_a_random_id_and_clearing_leaves_it()
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        var buttons = new PlatformTestLocalNotification();

        buttons.ScheduleNotification5000ms();
        buttons.ClearNotification();

        var scheduled = Assert.Single(Plugin.Pending);
        Assert.Equal(("Test", "ID: 1, 5000 ms after", "icon1024_2_gray"), (scheduled.Title, scheduled.Message, scheduled.BigIcon));
        // The "ID: 1" above is just message text. The notification is stored under another id,
        // which is why clearing did not remove it.
        Assert.NotEqual(1, scheduled.Id);
        Assert.Contains(rig.Core.Logged, e => e.Message.StartsWith("Scheduled notifications:\n  #"));
    }

    [Fact]
    public void The_daily_reminder_replaces_the_fixed_ids_and_repeats_each_day_from_the_next_start_of_its_hour()
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        // Plants an older reminder under id 2. The new one goes out under id 1, so a single
        // pending entry afterwards shows that id 2 was cancelled too.
        PlatformAndroid.SetRepeatingNotificationAtMillis(2, Now, 1, "old noon", "", 0, true, true, true, "", "");
        rig.Locator.notification = new Reminder(new PlatformNotificationRequest("Tamsi", "The store opens soon", "big", 18));

        PlatformLocalNotification.RegisterAllRepeatingNotifications();

        var daily = Assert.Single(Plugin.Pending);
        Assert.Equal((1, "Tamsi", "The store opens soon", "big", 0xEF3A26), (daily.Id, daily.Title, daily.Message, daily.BigIcon, daily.Colour));
        Assert.Equal(DesktopNotificationManager.DayMillis, daily.RepeatMillis);
        // The request's hour is local time, so the stored UTC milliseconds are converted before
        // the comparison.
        var at = DateTimeOffset.FromUnixTimeMilliseconds(daily.AtMillis).ToLocalTime();
        Assert.Equal((18, 0, 0), (at.Hour, at.Minute, at.Second));
        // The lower bound of 1 rules out a reminder due right now: at 17:30 it is half an hour
        // ahead, but at 18:00 sharp it must be a whole day ahead.
        Assert.InRange(daily.AtMillis - Now, 1, DesktopNotificationManager.DayMillis);

        PlatformLocalNotification.RemoveAllRepeatingNotifications();
        Assert.Empty(Plugin.Pending);
    }

    [Fact]
    public void Without_a_request_nothing_is_scheduled_and_the_editor_only_logs()
    {
        // The first rig must be disposed before the second is built, because both reset the same
        // static state.
        using (var rig = new PlatformRig(RuntimePlatform.Android))
        {
            // The rig leaves the locator's notification slot empty, so there is no request to
            // schedule, yet the call is still logged.
            PlatformLocalNotification.RegisterAllRepeatingNotifications();
            Assert.Empty(Plugin.Pending);
            Assert.Contains(rig.Core.Logged, e => e.Message == "RegisterAllRepeatingNotifications");
        }
        using (var rig = new PlatformRig(RuntimePlatform.Editor))
        {
            new PlatformTestLocalNotification().ScheduleNotification30000ms();
            Assert.Contains(rig.Core.Logged, e => e.Message == "RegisterSingleNotification: title=Test, body=ID: 2, 30000 ms after, afterMs=30000");
            Assert.Empty(Plugin.Pending);
        }
    }

    [Fact]
    public void Without_the_plugin_class_the_sends_and_getters_say_so_and_go_on()
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        rig.Core.ExpectedErrors.Add("notification plugin class not found");
        // Must come after the rig, whose constructor resets the device.
        PlatformDevice.AndroidBridge = null;

        var id = PlatformAndroid.SendNotification(7, 1000L, "t", "m", 0, true, true, true, "", "");

        // The id comes back even though nothing was sent, so it is no proof of delivery; the
        // getters below fall back to 0.
        Assert.Equal(7, id);
        Assert.Equal(0, PlatformAndroid.GetDayInterval());
        Assert.Equal(0, PlatformAndroid.GetNextHourOfDayInMillis(9));
        // Cutting each error at its first colon leaves the method name, which checks one error per
        // call, in call order.
        Assert.Equal(["SendNotification", "GetDayInterval", "GetNextHourOfDayInMillis"], rig.Core.Errors.Select(e => e.Split(':')[0]));
        // Has no assertion of its own: the test passes if clearing without a bridge does not
        // throw.
        PlatformFacade.instance.ClearAllNotifications();
    }
}
