namespace Vornix.Game.Platform;

/// <summary>The codes of the event log entries that the platform layer adds.</summary>
public interface IPlatformLogEntryType
{
    int GameCloudLoadBegin { get; }
    int GameCloudSaveBegin { get; }
    int GameCloudSaveEnd { get; }
    int GameCloudLoadFailure { get; }
    int GameCloudLoadEnd { get; }
    int GameCloudSaveFailure { get; }
    int GameOpenLeaderboard { get; }
    int GameOpenAchievements { get; }
}
