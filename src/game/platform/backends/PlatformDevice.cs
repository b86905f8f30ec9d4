using Vornix.Game.Platform.Desktop;

namespace Vornix.Game.Platform;

/// <summary>
/// What the phone supplies to the back ends: game services with the saved games, the runtime's plugin classes, the
/// cloud plugin of the iPhone, the share sheet, the vibration and the network's reachability. On the desktop each is a stand-in of
/// our own that keeps its data in the data folder, so that every back end's logic runs here; a test puts in its own.
/// </summary>
public static class PlatformDevice
{
    public static IGameServices? GameServices { get; set; }

    /// <summary>The saved-game service of the signed-in player, when the device has one.</summary>
    public static ISavedGameClient? SavedGames { get; set; }

    public static IAndroidPluginBridge? AndroidBridge { get; set; }

    public static IIosCloudPlugin? IosCloud { get; set; }

    public static IShareSheet? ShareSheet { get; set; }

    public static IVibrator? Vibrator { get; set; }

    public static Func<bool> IsInternetReachable { get; set; } = Reachable;

    static PlatformDevice() => Reset();

    /// <summary>Puts the desktop's stand-ins back in every place.</summary>
    public static void Reset()
    {
        GameServices = new DesktopGameServices();
        SavedGames = new FolderSavedGames();
        AndroidBridge = new DesktopAndroidRuntime();
        IosCloud = new FolderIosCloud();
        ShareSheet = new DesktopShareSheet();
        Vibrator = new DesktopVibrator();
        IsInternetReachable = Reachable;
    }

    /// <summary>Takes every device service away, as on a device that has none of them.</summary>
    public static void RemoveAll()
    {
        GameServices = null;
        SavedGames = null;
        AndroidBridge = null;
        IosCloud = null;
        ShareSheet = null;
        Vibrator = null;
    }

    static bool Reachable() => true;
}
