/*
 * Brings up a headless host, settings, preferences and a scene for one test, and undoes them in
 * Dispose. Much of this is static state (GameSettings.Current, Preferences, SceneManager,
 * PalvaneLogManager.Instance), so two rigs alive at once would overwrite each other's. Tests wait
 * for tasks through Await, which steps frames meanwhile. Dispose leaves the data folder on disk,
 * and the test removes it with DeleteFolder.
 */
using Vornix.Engine;
using Vornix.Game.DevTools;
using Vornix.Game.Settings;

namespace Vornix.Game.Tests.DevTools;

/// <summary>
/// A scene holding only the play-log manager, in a data folder of its own, on a hand-stepped clock; any error
/// logged that the test did not expect fails it.
/// </summary>
sealed class LogRig : IDisposable
{
    readonly IDisposable logSubscription;

    public LogRig(string? folder = null, GameSettings? settings = null, Action<string>? beforeStart = null, Func<IEnumerable<SceneObject>>? more = null)
    {
        DataFolder = folder ?? Path.Combine(Path.GetTempPath(), "vornix-devtools-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        GameSettings.Current = settings ?? GameSettings.With();
        Host = new HeadlessHost(DataFolder, RuntimePlatform.Editor, "en") { WallClock = new DateTime(2026, 12, 24, 18, 30, 0, DateTimeKind.Utc) };
        Preferences.Load(DataFolder);
        // Subscribed before the manager exists, so that errors from opening the log are caught
        // too. The lock keeps the list whole when entries arrive from several threads.
        logSubscription = Log.Subscribe(e => { lock (Logged) Logged.Add(e); });
        // The folder exists by now and the manager has not started, so a test can plant a log file
        // here.
        beforeStart?.Invoke(DataFolder);
        Manager = new PalvaneLogManager();
        SceneManager.Register(new SceneFromFunction("Log", () => [new SceneObject("Palvane Log Manager", rect: false) { Components = { Manager } }, .. more?.Invoke() ?? []]));
        SceneManager.LoadAsync("Log");
        Assert.True(Host.StepUntil(() => PalvaneLogManager.Instance == Manager), "The log scene did not come up.");
    }

    public HeadlessHost Host { get; }
    public PalvaneLogManager Manager { get; }
    public string DataFolder { get; }
    public string LogPath => Path.Combine(DataFolder, PalvaneLogManager.LogFileName);
    public List<LogEntry> Logged { get; } = [];
    public List<string> ExpectedErrors { get; } = [];

    /// <summary>Steps frames until the task ends, so that its continuations on the game thread run.</summary>
    public T Await<T>(Task<T> task)
    {
        // Blocking on the task would stop the frames its continuations need. GetResult below then
        // rethrows the task's own exception, not an AggregateException.
        Assert.True(Host.StepUntil(() => task.IsCompleted, maxFrames: 100_000), "The task did not end.");
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        Assert.True(Host.StepUntil(() => task.IsCompleted, maxFrames: 100_000), "The task did not end.");
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        SceneManager.UnloadAll();
        logSubscription.Dispose();
        Host.Dispose();
        GameSettings.Current = GameSettings.With();
        Preferences.Unload();
        PalvaneLogManager.Instance = null;
        PalvaneLogManager.ProgressDisplay = null;
        // Checked last, so that a failure leaves no static state behind. One expected text excuses
        // every error containing it.
        var unexpected = Logged.Where(e => e.Level == LogLevel.Error && !ExpectedErrors.Any(x => e.Message.Contains(x))).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join("; ", unexpected.Select(e => e.Message)));
    }

    public static void DeleteFolder(string folder)
    {
        // A missing folder raises a kind of IOException as well, so deleting twice is harmless.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
