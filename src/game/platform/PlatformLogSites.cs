namespace Vornix.Game.Platform;

/// <summary>The third number of an event log entry: where in a flow it was added.</summary>
public static class PlatformLogSites
{
    /// <summary>The one site of an entry that marks where a flow began or ended.</summary>
    public const int Only = 0;

    /// <summary>The player said no at the sign-in question or at the overwrite question.</summary>
    public const int Cancelled = 0;

    public const int LoadNoValidData = 1;
    public const int LoadNoSavedGameClient = 2;
    public const int LoadOpenFailed = 3;
    public const int LoadReadFailed = 4;

    public const int SaveNoSavedGameClient = 1;
    public const int SaveOpenFailed = 2;
    public const int SaveCommitFailed = 3;
}
