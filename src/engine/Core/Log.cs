namespace Vornix.Engine;

/// <summary>How bad a logged line is.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One logged line, with the object it concerns when the caller gave one.</summary>
public sealed record LogEntry(LogLevel Level, string Message, object? Context, Exception? Exception);

/// <summary>The engine's log. Lines go to every subscribed sink; the host prints them, tests collect them.</summary>
public static class Log
{
    static readonly object gate = new();
    static readonly List<Action<LogEntry>> sinks = [];

    /// <summary>Adds a sink and returns a handle that removes it again.</summary>
    public static IDisposable Subscribe(Action<LogEntry> sink)
    {
        lock (gate) sinks.Add(sink);
        return new Subscription(sink);
    }

    public static void Info(string message, object? context = null) => Write(new(LogLevel.Info, message, context, null));
    public static void Warning(string message, object? context = null) => Write(new(LogLevel.Warning, message, context, null));
    public static void Error(string message, object? context = null) => Write(new(LogLevel.Error, message, context, null));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", context, exception));

    public static void Write(LogEntry entry)
    {
        Action<LogEntry>[] current;
        lock (gate) current = [.. sinks];
        foreach (var sink in current)
            sink(entry);
    }

    sealed class Subscription(Action<LogEntry> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (gate) sinks.Remove(sink);
        }
    }
}
