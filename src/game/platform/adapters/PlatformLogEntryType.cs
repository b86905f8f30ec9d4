/*
 * Supplies the first number of each event log entry, which PlatformInterface.AddLog picks through
 * a selector.
 */
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The game's codes for the platform layer's event log entries.</summary>
public sealed class PlatformLogEntryType : Component, IPlatformLogEntryType
{
    public int GameCloudLoadBegin => 1000;
    public int GameCloudSaveBegin => 2000;
    public int GameCloudSaveEnd => 3000;
    /// <summary>
    /// Cancelled and failed loads share this code; the site tells them apart, 0 against 1.
    /// </summary>
    public int GameCloudLoadFailure => 4000;
    public int GameCloudLoadEnd => 5000;
    public int GameCloudSaveFailure => 6000;
    public int GameOpenLeaderboard => 7000;
    public int GameOpenAchievements => 8000;
}
