namespace Vornix.Game.Platform;

/// <summary>The phone's game-services account: the signed-in local player and the sign-in itself.</summary>
public interface IGameServices
{
    /// <summary>Makes this service the one that the sign-in talks to.</summary>
    void Activate();

    /// <summary>A local player exists and the service reports it signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The local player's id, or the empty string.</summary>
    string UserId { get; }

    /// <summary>Signs the local player in; the answer (success, reason) may come in a later frame.</summary>
    void Authenticate(Action<bool, string> onResult);
}
