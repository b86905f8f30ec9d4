using Vornix.Engine;

namespace Vornix.Game.Platform.Desktop;

/// <summary>
/// The desktop's stand-in for the phone runtime's plugin classes: the notification manager and the class that shares
/// pictures and sends report mail, each under the class name that the identifiers give.
/// </summary>
public sealed class DesktopAndroidRuntime : IAndroidPluginBridge
{
    readonly Dictionary<string, IDesktopPluginClass> classes;

    public DesktopAndroidRuntime()
    {
        Notifications = new DesktopNotificationManager();
        classes = new()
        {
            [PlatformFallbackConfig.NotificationManagerClass] = Notifications,
            [PlatformFallbackConfig.ScreenshotAndReportClass] = new DesktopScreenshotAndReport(),
        };
    }

    public DesktopNotificationManager Notifications { get; }

    public bool TryCallStatic<T>(string className, string method, out T? result, params object?[] args)
    {
        result = default;
        if (!classes.TryGetValue(className, out var pluginClass))
            return false;
        var answer = pluginClass.Call(method, args);
        if (answer is T typed)
            result = typed;
        return true;
    }
}

/// <summary>One plugin class of the desktop's stand-in runtime, answering its static methods by name.</summary>
public interface IDesktopPluginClass
{
    /// <summary>The method's answer, or null for a method without one; an unknown method is a fault of the caller.</summary>
    object? Call(string method, object?[] args);
}
