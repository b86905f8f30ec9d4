namespace Vornix.Engine;

/// <summary>Something a playable tells the receivers of its output; its identifier says what.</summary>
public interface INotification
{
    string Id { get; }
}
