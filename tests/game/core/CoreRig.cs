using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

/// <summary>
/// A headless runtime for the core's components: it builds small scenes, steps frames by hand, starts async work on
/// the game's context, and fails the test on any error that the test did not name.
/// </summary>
public sealed class CoreRig : IDisposable
{
    readonly IDisposable subscription;
    readonly string folder;
    readonly bool ownsFolder;

    /// <summary>
    /// A runtime over a new temporary data folder, removed again on dispose; or, given a folder, over that one, left
    /// in place, so that a second game can start where the first one quit.
    /// </summary>
    public CoreRig(string language = "ko", RuntimePlatform platform = RuntimePlatform.Android, string? dataFolder = null)
    {
        ownsFolder = dataFolder is null;
        folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "vornix-core-" + Guid.NewGuid().ToString("N"));
        ResetStatics();
        Host = new HeadlessHost(folder, platform: platform, systemLanguage: language);
        Preferences.Load(folder);
        subscription = Log.Subscribe(e => { lock (Logged) Logged.Add(e); });
    }

    public HeadlessHost Host { get; }

    public string DataFolder => folder;

    public List<LogEntry> Logged { get; } = [];

    /// <summary>Errors that the test allows, by a part of their text.</summary>
    public List<string> ExpectedErrors { get; } = [];

    public IEnumerable<string> Warnings => Logged.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public IEnumerable<string> Errors => Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public Scene Load(string name, params SceneObject[] roots) => SceneManager.LoadNow(new SceneFromFunction(name, () => roots));

    public Scene Load(params SceneObject[] roots) => Load("Test", roots);

    public void Step(float seconds = 1 / 60f) => Host.Step(seconds, draw: false);

    public void Steps(int frames, float seconds = 1 / 60f)
    {
        for (var i = 0; i < frames; i++)
            Step(seconds);
    }

    /// <summary>Starts async work on the game's context, as a component's hook would, so its awaits resume in frames.</summary>
    public T Start<T>(Func<T> start)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Host.Runtime.Context);
        try { return start(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>A data component already holding the data set, so that lookups work from the first frame.</summary>
    public static Data DataWith(DataSet set) => new() { LoadDataSetBytesAsync = () => Task.FromResult<byte[]?>(Vornix.Game.Save.SaveFormats.Serialize(set, compressed: true)) };

    public static Dictionary<string, StrBaseData> Table(params (string Id, string? Str)[] entries) =>
        entries.ToDictionary(e => e.Id, e => new StrBaseData { id = e.Id, str = e.Str });

    static void ResetStatics()
    {
        Data.Instance = null;
        Data.CachedTexNatDimInfo = null;
        Data.TextureSizeTableLoader = null;
        MenuState.Instance = null;
        StoreMinigameStatus.Instance = null;
        FontManager.Instance = null;
        AsyncResources.Instance = null;
        AsyncLoadingCanvas.Instance = null;
        Sound.Instance = null;
        Sound.VolumeSettings = null;
        ConfirmPopup.Instance = null;
        ShortMessage.Instance = null;
        LocalizedAssetReplacement.Replace = null;
        LayoutRebuilder.Suspended = false;
    }

    bool disposed;

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        subscription.Dispose();
        Host.Dispose();
        ResetStatics();
        Preferences.Unload();
        if (ownsFolder)
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        var unexpected = Logged.Where(e => e.Level == LogLevel.Error && !ExpectedErrors.Any(x => e.Message.Contains(x))).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join("; ", unexpected.Select(e => e.Message)));
    }
}

/// <summary>The menu as the core sees it, with a language and an open switch that a test sets.</summary>
public sealed class FakeMenu : IMenuState
{
    public int CurrentLanguageCode { get; set; }
    public bool IsOpen { get; set; }
}

/// <summary>Tests of the core share the one runtime, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RuntimeCollection
{
    public const string Name = "Runtime";
}
