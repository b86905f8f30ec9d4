namespace Vornix.Game.Platform;

/// <summary>
/// What the phone supplies to the back ends. On the desktop nothing is there unless a host or a test puts it in:
/// no game services, no plugins, and a network that is taken to be reachable.
/// </summary>
public static class PlatformDevice
{
    public static IGameServices? GameServices { get; set; }

    public static IAndroidPluginBridge? AndroidBridge { get; set; }

    public static IIosCloudPlugin? IosCloud { get; set; }

    public static Func<bool> IsInternetReachable { get; set; } = Reachable;

    public static void Reset()
    {
        GameServices = null;
        AndroidBridge = null;
        IosCloud = null;
        IsInternetReachable = Reachable;
    }

    static bool Reachable() => true;
}
