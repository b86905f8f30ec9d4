/*
 * Asks the game for its daily reminder and hands it to the platform back end, which does the
 * scheduling and clearing; no state is kept here.
 */
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>Registers and removes the daily reminder that the game asks for.</summary>
public static class PlatformLocalNotification
{
    public static void RegisterAllRepeatingNotifications()
    {
        // Without a notification service or a request, the back end is not called, so reminders
        // registered earlier are not cleared here.
        if (PlatformInterface.Notification?.GetNotificationRequest() is { } request)
            Platform.instance.RegisterAllNotifications(request.title, request.body, request.largeIcon, request.localHours);
        Log.Info("RegisterAllRepeatingNotifications");
    }

    public static void RemoveAllRepeatingNotifications()
    {
        // Reads no request, so removal does not depend on the game still wanting a reminder.
        Platform.instance.ClearAllNotifications();
        Log.Info("RemoveAllRepeatingNotifications");
    }
}
