using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The main scene's platform object: the locator, the game's adapters that the hub puts into its slots, and the
/// platform components that answer the phone's plugin, report scores and take screenshots.
/// </summary>
public sealed class PlatformServices
{
    public const string ObjectName = "Platform";

    public PlatformInterface Locator { get; } = new();
    public PlatformLogger Logger { get; } = new();
    public PlatformLogManager LogManager { get; } = new();
    public PlatformLogEntryType LogEntryType { get; } = new();
    public PlatformTextHelper TextHelper { get; } = new();
    public PlatformConfirmPopup ConfirmPopup { get; } = new();
    public PlatformProgressMessage ProgressMessage { get; } = new();
    public PlatformShortMessage ShortMessage { get; } = new();
    public Save.PlatformSaveUtil SaveUtil { get; } = new();
    public Save.PlatformSaveLoadManager SaveLoadManager { get; } = new();
    public PlatformCallbackHandler CallbackHandler { get; } = new();
    public PlatformIosNative IosNative { get; } = new();
    public SocialScoreReporter ScoreReporter { get; } = new();
    public PlatformScreenshot Screenshot { get; } = new();
    public PlatformReport Report { get; } = new();
    public PlatformTestLocalNotification TestNotifications { get; } = new();

    /// <summary>The object that carries them all, tagged with its name so that lookups find it.</summary>
    public SceneObject Build() => new(ObjectName, rect: false)
    {
        Tag = ObjectName,
        Components =
        {
            Locator, Logger, LogManager, LogEntryType, TextHelper, ConfirmPopup, ProgressMessage, ShortMessage, SaveUtil,
            SaveLoadManager, CallbackHandler, IosNative, ScoreReporter, Screenshot, Report, TestNotifications,
        },
    };
}
