using Vornix.Engine;

namespace Vornix.Content.Tests;

/// <summary>
/// A running engine over a content folder of the test's own making: frames are stepped by hand, and any error
/// logged that the test did not take fails it.
/// </summary>
sealed class StoreFixture : IDisposable
{
    const float FrameSeconds = 1 / 60f;
    static readonly DateTime Start = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    readonly List<LogEntry> logged = [];
    readonly IDisposable logSubscription;
    int frames;

    public StoreFixture()
    {
        logSubscription = Log.Subscribe(logged.Add);
        Runtime = new Runtime(new Host(Content.Root), seed: 1, Start);
    }

    public TempFolder Content { get; } = new();

    public Runtime Runtime { get; }

    /// <summary>Writes the catalog and points the store at the folder.</summary>
    public void UseCatalog(params AssetEntry[] entries)
    {
        Content.Write(AssetCatalog.FileName, new AssetCatalog(entries).ToJson());
        Assets.Initialize(Content.Root);
    }

    /// <summary>Starts async work on the game's context, as a component would, so that its awaits resume in frames.</summary>
    public T OnGameContext<T>(Func<T> start)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.Context);
        try { return start(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    public void Frame() =>
        Runtime.Frame(new FrameInput(FrameSeconds, Start.AddSeconds(++frames * FrameSeconds), 1280, 640, 1, []));

    /// <summary>Takes the warnings and errors logged so far, so that they do not fail the test.</summary>
    public List<LogEntry> TakeLog()
    {
        var taken = logged.Where(e => e.Level != LogLevel.Info).ToList();
        logged.Clear();
        return taken;
    }

    public void Dispose()
    {
        Assets.Reset();
        Runtime.Dispose();
        logSubscription.Dispose();
        Content.Dispose();
        var errors = logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, "Unexpected errors: " + string.Join("; ", errors));
    }

    sealed class Host(string folder) : IHostServices
    {
        public string DataFolder => folder;
        public RuntimePlatform Platform => RuntimePlatform.Editor;
        public string SystemLanguage => "ko";
        public string Clipboard { get; set; } = "";
        public void RequestQuit() { }
        public void OpenUrl(string url) { }
        public void SetTextInput(bool active, Rect screenArea) { }
    }
}
