using Vornix.Game.Platform.Desktop;

namespace Vornix.Game.Platform;

/// <summary>
/// What the phone supplies to the back ends: game services with the saved games, the runtime's plugin classes, the
/// cloud plugin of the iPhone, the share sheet, the vibration and the network's reachability. On the desktop each is a stand-in of
/// our own that keeps its data in the data folder, so that every back end's logic runs here; a test puts in its own.
/// </summary>
public static class PlatformDevice
{
    /// <summary>The account of the phone's game services; empty until something puts one in or a sign-in needs it.</summary>
    public static IGameServices? GameServices { get; set; }

    /// <summary>The account to sign in with: the one put in, or else the desktop's own player, put in from now on.</summary>
    public static IGameServices SignInServices => GameServices ??= new DesktopGameServices();

    /// <summary>The saved-game service of the signed-in player, when the device has one.</summary>
    public static ISavedGameClient? SavedGames { get; set; }

    public static IAndroidPluginBridge? AndroidBridge { get; set; }

    public static IIosCloudPlugin? IosCloud { get; set; }

    public static IShareSheet? ShareSheet { get; set; }

    public static IVibrator? Vibrator { get; set; }

    public static Func<bool> IsInternetReachable { get; set; } = Reachable;

    static PlatformDevice() => Reset();

    /// <summary>Puts the desktop's stand-ins back in every place; the account waits for the first sign-in.</summary>
    public static void Reset()
    {
        GameServices = null;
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
