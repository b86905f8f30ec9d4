namespace Vornix.Game.Platform;

/// <summary>
/// The phone's game-services account: the signed-in local player, the sign-in itself, the leaderboards and the
/// achievements. The members with bodies answer as a service without that feature would.
/// </summary>
public interface IGameServices
{
    /// <summary>Makes this service the one that the sign-in talks to.</summary>
    void Activate();

    /// <summary>A local player exists and the service reports it signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The local player's id, or the empty string.</summary>
    string UserId { get; }

    /// <summary>The local player's name as the service shows it.</summary>
    string UserName => UserId;

    /// <summary>Signs the local player in; the answer (success, reason) may come in a later frame.</summary>
    void Authenticate(Action<bool, string> onResult);

    /// <summary>Sends a score to a leaderboard; the answer says whether the service took it.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> onResult) => onResult(false);

    void ShowLeaderboardUI() { }

    /// <summary>Whether <see cref="ShowAchievementsUI"/> opens a view of the service's own; the desktop's stand-ins have none.</summary>
    bool HasAchievementsView => false;

    void ShowAchievementsUI() { }
}
