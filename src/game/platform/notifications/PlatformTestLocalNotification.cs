namespace Vornix.Game.Platform;

/// <summary>The test buttons that schedule single notifications a little later, and clear the reminders.</summary>
public sealed class PlatformTestLocalNotification : Vornix.Engine.Component
{
    public const string TestIcon = "icon1024_2_gray";
    public const string Title = "Test";

    public void ScheduleNotification5000ms() => ScheduleNotification(1, 5000, TestIcon);

    public void ScheduleNotification30000ms() => ScheduleNotification(2, 30000, TestIcon);

    public void ScheduleNotification120000ms() => ScheduleNotification(3, 120000, TestIcon);

    /// <summary>The id only names the test in the message; the back end draws the notification's own id.</summary>
    public void ScheduleNotification(int id, long afterMs, string largeIcon) =>
        Platform.instance.RegisterSingleNotification(Title, string.Format("ID: {0}, {1} ms after", id, afterMs), afterMs, largeIcon);

    public void ClearNotification() => Platform.instance.ClearAllNotifications();
}
