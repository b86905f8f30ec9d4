namespace Vornix.Game.Platform.Cloud;

/// <summary>The push-messaging service: this device's registration token, topics, and the service's own events.</summary>
public interface ICloudMessaging
{
    /// <summary>Raised, possibly on another thread, when the service gives the device a new token.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised, possibly on another thread, with a message's sender and its data.</summary>
    event Action<string, IReadOnlyDictionary<string, string>>? MessageReceived;

    Task<string> GetTokenAsync();

    Task SubscribeAsync(string topic);

    Task UnsubscribeAsync(string topic);
}
