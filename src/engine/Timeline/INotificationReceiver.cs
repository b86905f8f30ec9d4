namespace Vornix.Engine;

/// <summary>A component or object that hears the notifications of a timeline or a playable graph.</summary>
public interface INotificationReceiver
{
    /// <summary>Called with the playable that sent it (<see cref="Playable.Null"/> when none) and its context.</summary>
    void OnNotify(Playable origin, INotification notification, object? context);
}
