using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>A listener of the network clock's state; one whose scene object is gone is dropped at the next notice.</summary>
public interface INetworkTimeSubscriber
{
    SceneObject? gameObject { get; }

    void OnNetworkTimeStateChange(NetworkTime.QueryState state);
}
