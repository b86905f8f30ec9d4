namespace Vornix.Game.Platform;

/// <summary>Calls static methods of the plugin classes of the phone's runtime by class name.</summary>
public interface IAndroidPluginBridge
{
    /// <summary>False when the runtime has no class of that name.</summary>
    bool TryCallStatic(string className, string method, params object?[] args);
}
