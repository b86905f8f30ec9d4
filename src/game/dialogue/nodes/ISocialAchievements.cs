namespace Vornix.Game.Dialogue;

/// <summary>The platform's achievement service as the achievement node reports to it.</summary>
public interface ISocialAchievements
{
    bool IsAuthenticated { get; }

    /// <summary>Reports progress (0 to 100) of an achievement; the callback hears whether the service took it.</summary>
    void ReportProgress(string key, double progress, Action<bool> done);
}
