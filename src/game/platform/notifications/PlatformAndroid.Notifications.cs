using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The Android back end's local notifications, sent to the runtime's notification plugin.</summary>
public sealed partial class PlatformAndroid
{
    /// <summary>The fixed ids of the repeating reminders; clearing covers the first three.</summary>
    public enum RepeatingLocalNotificationId { AT_0900 = 1, AT_1200 = 2, AT_1800 = 3, AT_0000_TEST = 4 }

    public const string SmallIcon = "icon1024_2_gray";
    const int MillisPerSecond = 1000;
    const int On = 1;

    /// <summary>The daily reminder's accent colour, and the single notifications' grey.</summary>
    public static readonly int DailyColour = Rgb(239, 58, 38);
    public static readonly int SingleColour = Rgb(127, 127, 127);

    static readonly RepeatingLocalNotificationId[] clearedIds =
        [RepeatingLocalNotificationId.AT_0900, RepeatingLocalNotificationId.AT_1200, RepeatingLocalNotificationId.AT_1800];

    static string NotificationClass => PlatformInterface.Config.NotificationManagerFullClassName;

    /// <summary>The id under which the plugin's calls name this application.</summary>
    public static string ApplicationIdentifier { get; set; } = "com.vornix.game";

    public static int Rgb(int red, int green, int blue) => red * 65536 + green * 256 + blue;

    public void RegisterAllNotifications(string title, string body, string largeIcon, int localHours)
    {
        ClearAllNotifications();
        var atMillis = CallPluginForLong(nameof(GetNextHourOfDayInMillis), "GetNextHourOfDayInMillis", localHours);
        var interval = CallPluginForLong(nameof(GetDayInterval), "GetDayInterval");
        SetRepeatingNotificationAtMillis((int)RepeatingLocalNotificationId.AT_0900, atMillis, interval, title, body, DailyColour, true, true, true, largeIcon, SmallIcon);
        Log.Info("RegisterAllRepeatingNotifications");
    }

    /// <summary>Only whole seconds of the delay count, as the phone's alarm takes them.</summary>
    public void RegisterSingleNotification(string title, string body, long afterMs, string largeIcon) =>
        SendNotification(WholeSecondsMillis(afterMs), title, body, SingleColour, true, true, true, largeIcon, SmallIcon);

    /// <summary>Cancels the pending reminders of the fixed ids and takes away those already shown; single notifications stay.</summary>
    public void ClearAllNotifications()
    {
        foreach (var id in clearedIds)
            CallPluginQuietly(NotificationClass, "CancelPendingNotification", (int)id);
        foreach (var id in clearedIds)
            CallPluginQuietly(NotificationClass, "ClearAlreadyNotified", (int)id);
    }

    /// <summary>The delay in milliseconds that the phone gets for <paramref name="afterMs"/>: the whole seconds, 32-bit as the plugin counts.</summary>
    public static long WholeSecondsMillis(double afterMs)
    {
        if (double.IsInfinity(afterMs) || double.IsNaN(afterMs))
            return 0;
        var seconds = (int)(afterMs / MillisPerSecond);
        return unchecked(seconds * MillisPerSecond);
    }

    /// <summary>A notification under a fresh random id; the id is returned.</summary>
    public static int SendNotification(long delayMs, string title, string message, int bgColor, bool sound, bool vibrate, bool lights, string bigIcon, string smallIcon) =>
        SendNotification(GameRandom.Range(0, int.MaxValue), delayMs, title, message, bgColor, sound, vibrate, lights, bigIcon, smallIcon);

    public static int SendNotification(int id, TimeSpan delay, string title, string message, int bgColor, bool sound, bool vibrate, bool lights, string bigIcon, string smallIcon) =>
        SendNotification(id, (long)delay.TotalMilliseconds, title, message, bgColor, sound, vibrate, lights, bigIcon, smallIcon);

    public static int SendNotification(int id, long delayMs, string title, string message, int bgColor, bool sound, bool vibrate, bool lights, string bigIcon, string smallIcon)
    {
        if (PlatformDevice.AndroidBridge?.TryCallStatic(NotificationClass, "SetNotification",
                id, delayMs, title, message, message, Flag(sound), Flag(vibrate), Flag(lights), bigIcon, smallIcon, bgColor, ApplicationIdentifier) != true)
            Log.Error(string.Format("SendNotification: notification plugin class not found: {0}", NotificationClass));
        return id;
    }

    public static int SetRepeatingNotificationAtMillis(int id, long atMillis, long timeoutMs, string title, string message, int bgColor, bool sound, bool vibrate, bool lights, string bigIcon, string smallIcon)
    {
        CallPluginQuietly(NotificationClass, "SetRepeatingNotificationAtMillis",
            id, atMillis, title, message, message, timeoutMs, Flag(sound), Flag(vibrate), Flag(lights), bigIcon, smallIcon, bgColor, ApplicationIdentifier);
        return id;
    }

    public static long GetNextHourOfDayInMillis(int hourOfDay) => CallPluginForLong(nameof(GetNextHourOfDayInMillis), "GetNextHourOfDayInMillis", hourOfDay);

    public static long GetDayInterval() => CallPluginForLong(nameof(GetDayInterval), "GetDayInterval");

    static int Flag(bool on) => on ? On : 0;

    static long CallPluginForLong(string operation, string method, params object?[] args)
    {
        if (PlatformDevice.AndroidBridge is { } bridge && bridge.TryCallStatic<long>(NotificationClass, method, out var answer, args))
            return answer;
        Log.Error(string.Format("{0}: notification plugin class not found: {1}", operation, NotificationClass));
        return 0;
    }
}
