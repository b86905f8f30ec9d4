namespace Vornix.Game.Platform;

/// <summary>Where the platform layer's own diagnostic lines go.</summary>
public interface IPlatformLogger
{
    void Log(string message, object? context);

    void LogFormat(string format, params object?[] args);

    void LogException(Exception exception);
}
