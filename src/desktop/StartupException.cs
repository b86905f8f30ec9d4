namespace Vornix.Desktop;

/// <summary>A start-up check that failed: the one line to show the user and the status to exit with.</summary>
public sealed class StartupException(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
