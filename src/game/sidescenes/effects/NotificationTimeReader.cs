using Vornix.Engine;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>A receiver of notifications that only reads the time of a valid origin.</summary>
public sealed class NotificationTimeReader : INotificationReceiver
{
    public int Heard { get; private set; }

    public double LastTime { get; private set; }

    public void OnNotify(Playable origin, INotification notification, object? context)
    {
        Heard++;
        if (origin.IsValid)
            LastTime = origin.Time;
    }
}
