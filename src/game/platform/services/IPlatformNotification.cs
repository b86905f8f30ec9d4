namespace Vornix.Game.Platform;

/// <summary>The game's daily reminder, when it wants one.</summary>
public interface IPlatformNotification
{
    PlatformNotificationRequest? GetNotificationRequest();
}
