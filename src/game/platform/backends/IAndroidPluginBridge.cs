namespace Vornix.Game.Platform;

/// <summary>Calls static methods of the plugin classes of the phone's runtime by class name.</summary>
public interface IAndroidPluginBridge
{
    /// <summary>False when the runtime has no class of that name.</summary>
    bool TryCallStatic(string className, string method, params object?[] args) => TryCallStatic<object>(className, method, out _, args);

    /// <summary>A call that answers; false, and the default answer, when the runtime has no class of that name.</summary>
    bool TryCallStatic<T>(string className, string method, out T? result, params object?[] args);
}
