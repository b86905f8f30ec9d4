using Vornix.Engine;
using Vornix.Game.Platform;

namespace Vornix.Game.Core;

/// <summary>
/// The hub of the main scene: before any other component there is created, it publishes every manager in its class's
/// static instance field, so that the managers' own creation steps can already reach each other.
/// </summary>
[ExecutionOrder(WiringOrder)]
public sealed class SingletonManager : Component
{
    /// <summary>Lower orders are created first; the hub goes before everything else of the scene.</summary>
    public const int WiringOrder = -10_000;

    public const int TargetFrameRate = 60;

    public static bool Verbose { get; set; }

    static readonly List<SingletonEntry> published = [];

    public Data? Data { get; init; }
    public AsyncResources? AsyncResources { get; init; }
    public AsyncLoadingCanvas? AsyncLoadingCanvas { get; init; }
    public Sound? Sound { get; init; }
    public FontManager? FontManager { get; init; }

    /// <summary>The managers of the other subsystems, in the order their fields are written; each brings its own field.</summary>
    public IReadOnlyList<SingletonEntry> Managers { get; init; } = [];

    // The game's implementations of the platform layer's services, and the layer's locator that they go into.
    public PlatformLogger? PlatformLogger { get; init; }
    public Save.PlatformSaveUtil? PlatformSaveUtil { get; init; }
    public PlatformLogManager? PlatformLogManager { get; init; }
    public PlatformLogEntryType? PlatformLogEntryType { get; init; }
    public PlatformTextHelper? PlatformTextHelper { get; init; }
    public PlatformProgressMessage? PlatformProgressMessage { get; init; }
    public Save.PlatformSaveLoadManager? PlatformSaveLoadManager { get; init; }
    public PlatformConfirmPopup? PlatformConfirmPopup { get; init; }
    public PlatformShortMessage? PlatformShortMessage { get; init; }
    public PlatformInterface? PlatformInterface { get; init; }

    protected override void Awake()
    {
        if (!Application.IsEditor)
            Time.TargetFrameRate = TargetFrameRate;
        published.Clear();
        published.AddRange(CoreEntries());
        published.AddRange(Managers);
        // The platform locator is the last field written, so that its slots are filled once every manager is reachable.
        published.Add(SingletonEntry.Of(PlatformInterface, v => Platform.PlatformInterface.instance = v));
        foreach (var entry in published)
        {
            entry.Publish();
            if (Verbose)
                Log.Info($"Published {entry.Name}.", this);
        }
        WireServices();
    }

    /// <summary>Fills the published locator's service slots; the five services that the game does not supply stay empty.</summary>
    void WireServices()
    {
        if (Platform.PlatformInterface.instance is not { } locator)
            return;
        locator.saveLoadManager = PlatformSaveLoadManager;
        locator.logManager = PlatformLogManager;
        locator.logEntryType = PlatformLogEntryType;
        locator.textHelper = PlatformTextHelper;
        locator.confirmPopup = PlatformConfirmPopup;
        locator.progressMessage = PlatformProgressMessage;
        locator.saveUtil = PlatformSaveUtil;
        locator.notification = null;
        locator.text = null;
        locator.ads = null;
        locator.shortMessage = PlatformShortMessage;
        locator.backgroundTimeCompensator = null;
        locator.config = null;
        locator.logger = PlatformLogger;
    }

    IEnumerable<SingletonEntry> CoreEntries() =>
    [
        SingletonEntry.Of(Data, v => Core.Data.Instance = v),
        SingletonEntry.Of(AsyncResources, v => Core.AsyncResources.Instance = v),
        SingletonEntry.Of(AsyncLoadingCanvas, v => Core.AsyncLoadingCanvas.Instance = v),
        SingletonEntry.Of(Sound, v => Core.Sound.Instance = v),
        SingletonEntry.Of(FontManager, v => Core.FontManager.Instance = v),
    ];

    /// <summary>Clears the fields that the last hub wrote, except those of managers that outlive the scene.</summary>
    public static void ClearAllReferences()
    {
        foreach (var entry in published)
            if (!entry.KeepAfterUnload)
                entry.Clear();
    }
}
