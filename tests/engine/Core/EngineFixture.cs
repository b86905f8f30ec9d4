using Vornix.Engine;

namespace Vornix.Engine.Tests;

/// <summary>A headless runtime in a temporary data folder that fails the test on any error it did not expect.</summary>
public sealed class EngineFixture : IDisposable
{
    readonly IDisposable subscription;
    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-engine-" + Guid.NewGuid().ToString("N"));

    public EngineFixture(int width = 1280, int height = 640)
    {
        Host = new HeadlessHost(folder, width: width, height: height);
        subscription = Log.Subscribe(e => { lock (Logged) Logged.Add(e); });
    }

    public HeadlessHost Host { get; }

    public List<LogEntry> Logged { get; } = [];

    /// <summary>Errors that the test allowed by their text.</summary>
    public List<string> ExpectedErrors { get; } = [];

    public Scene Load(string name, params SceneObject[] roots) =>
        SceneManager.LoadNow(new SceneFromFunction(name, () => roots));

    public void Dispose()
    {
        subscription.Dispose();
        Host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        var unexpected = Logged.Where(e => e.Level == LogLevel.Error && !ExpectedErrors.Any(x => e.Message.Contains(x))).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join("; ", unexpected.Select(e => e.Message)));
    }
}
