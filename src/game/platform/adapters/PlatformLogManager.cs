using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>Writes the platform layer's event log entries to the debug log.</summary>
public sealed class PlatformLogManager : Component, IPlatformLogManager
{
    public void Add(int logType, int arg0, int arg1) => Log.Info(string.Format("Platform Log: {0} / {1} / {2}", logType, arg0, arg1));
}
