using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The level names that the remote log service files messages under.</summary>
public enum RemoteLogType { Error = 0, Assert = 1, Warning = 2, Log = 3, Exception = 4 }

/// <summary>The remote level of an entry of the engine's log.</summary>
public static class RemoteLogTypes
{
    public static RemoteLogType Of(LogEntry entry) => entry switch
    {
        { Exception: not null } => RemoteLogType.Exception,
        { Level: LogLevel.Error } => RemoteLogType.Error,
        { Level: LogLevel.Warning } => RemoteLogType.Warning,
        _ => RemoteLogType.Log,
    };
}
