namespace Vornix.Game.Platform;

/// <summary>The entry by which the game reports a score for an achievement's leaderboard.</summary>
public static class AchievementReport
{
    public static void ReportScore(long value, string code, string text) => SocialScoreReporter.Instance?.QueueScore(code, value, text);
}
