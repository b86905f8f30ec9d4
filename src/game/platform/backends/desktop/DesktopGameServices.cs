using Vornix.Engine;

namespace Vornix.Game.Platform.Desktop;

/// <summary>
/// The desktop's game-services account: one local player per data folder, who signs in when asked, answering in
/// the next frame as a phone's service would. Scores are kept for the run; the leaderboard and achievement screens
/// belong to the phone and are only logged.
/// </summary>
public sealed class DesktopGameServices : IGameServices
{
    public const string PlayerIdKey = "desktop_player_id";
    public const string PlayerName = "Tamsi's desktop";
    public const string SignedInReason = "Signed in on this computer";
    const int PlayerIdBytes = 6;

    readonly Dictionary<string, long> scores = [];
    bool signedIn;

    public bool IsAuthenticated => signedIn;

    public string UserId => signedIn ? PlayerId() : "";

    public string UserName => signedIn ? PlayerName : "";

    /// <summary>The best score the stand-in has taken for each leaderboard this run.</summary>
    public IReadOnlyDictionary<string, long> Scores => scores;

    public void Activate() { }

    public void Authenticate(Action<bool, string> onResult) => MainThread.Post(() =>
    {
        signedIn = true;
        onResult(true, SignedInReason);
    });

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult) => MainThread.Post(() =>
    {
        if (!signedIn)
        {
            onResult(false);
            return;
        }
        scores[leaderboardId] = scores.TryGetValue(leaderboardId, out var best) ? Math.Max(best, score) : score;
        Log.Info($"Score {score} taken for leaderboard {leaderboardId}.");
        onResult(true);
    });

    public void ShowLeaderboardUI() => SayNotHere("The leaderboards are shown by the phone's game services.");

    public void ShowAchievementsUI() => SayNotHere("The achievements are shown by the phone's game services.");

    /// <summary>The desktop has no screen of the service to open; the player is told so rather than left with a button that does nothing.</summary>
    static void SayNotHere(string text)
    {
        Log.Info(text);
        PlatformInterface.ShortMessage?.Show(text, false);
    }

    /// <summary>Made once per data folder, so that the player stays the same person from run to run.</summary>
    static string PlayerId()
    {
        var id = Preferences.GetString(PlayerIdKey);
        if (id.Length > 0)
            return id;
        Span<byte> bytes = stackalloc byte[PlayerIdBytes];
        GameRandom.NextBytes(bytes);
        id = "desktop-" + Convert.ToHexString(bytes).ToLowerInvariant();
        Preferences.SetString(PlayerIdKey, id);
        Preferences.Save();
        return id;
    }
}
