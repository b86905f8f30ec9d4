/*
 * Passes messages and exceptions on to the engine's log, each method checking one shared switch
 * first.
 */
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The platform layer's diagnostic lines: silent unless <see cref="Verbose"/> is switched on.</summary>
public sealed class PlatformLogger : Component, IPlatformLogger
{
    public static bool Verbose { get; set; }

    public void Log(string message, object? context)
    {
        if (Verbose)
            Engine.Log.Info(message, context);
    }

    public void LogFormat(string format, params object?[] args)
    {
        // The check precedes string.Format, so while silent, a format that doesn't fit its
        // arguments can't throw.
        if (Verbose)
            Engine.Log.Info(string.Format(format, args));
    }

    public void LogException(Exception exception)
    {
        if (Verbose)
            Engine.Log.Exception(exception, this);
    }
}
