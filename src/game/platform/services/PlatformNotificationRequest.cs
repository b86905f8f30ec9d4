namespace Vornix.Game.Platform;

/// <summary>What the daily reminder says, with which icon, and at which local hour it repeats.</summary>
public sealed record PlatformNotificationRequest(string title, string body, string largeIcon, int localHours);
