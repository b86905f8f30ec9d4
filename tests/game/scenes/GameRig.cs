using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Scenes;

/// <summary>
/// The game headless over the content that the build placed beside the tests: the game's scenes are registered and
/// frames are stepped by hand. Errors that the test did not name fail it.
/// </summary>
public sealed class GameRig : IDisposable
{
    /// <summary>What the loading of the data set logs while the content has no string tables to build it from.</summary>
    static readonly string[] missingDataSet = ["No asset has the key 'Vornix-MsgPack'", "The data set 'Vornix-MsgPack' could not be loaded"];

    readonly CoreRig core;

    /// <summary>A new run; given a data folder, a run on what an earlier run left there, as a restart of the program is.</summary>
    public GameRig(int width = 1280, int height = 640, string language = "ko", RuntimePlatform platform = RuntimePlatform.Android, string? dataFolder = null)
    {
        core = new CoreRig(language, platform, dataFolder);
        Host.Width = width;
        Host.Height = height;
        Assets.Initialize(ContentFolder);
        GameBoot.RegisterScenes();
        ContentLoaders.RegisterAll();
        if (Assets.Resolve(Data.DataSetKey) is null)
            ExpectedErrors.AddRange(missingDataSet);
    }

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public HeadlessHost Host => core.Host;

    public string DataFolder => core.DataFolder;

    public List<string> ExpectedErrors => core.ExpectedErrors;

    public IEnumerable<string> Errors => core.Errors;

    public List<LogEntry> Logged => core.Logged;

    public IEnumerable<string> Warnings => core.Warnings;

    public void Step(float seconds = 1 / 60f) => Host.Step(seconds, draw: false);

    public void StepSeconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1 / 60f)
            Step();
    }

    /// <summary>Steps frames until the condition holds; fails the test when it does not within the limit.</summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Step();
        Assert.True(condition(), $"Not reached within {maxFrames} frames: {what}.");
    }

    /// <summary>
    /// Opens the first scene as the desktop host does and waits for the story scene to come up and the story to show
    /// its first line (or its failure popup, or whatever else the caller says the story may start with), so that
    /// nothing of the start is still under way.
    /// </summary>
    public Scene BootToDialog(Func<bool>? orStarted = null)
    {
        SceneManager.LoadAsync(GameBoot.FirstScene);
        StepUntil(() => SceneManager.ActiveScene?.Name == DialogScene.SceneName, "the story scene");
        StepUntil(() => Vornix.Game.Dialogue.DialogInterface.Instance?.CurrentInfo is not null || Vornix.Game.Dialogue.DialogStarter.ShownFailureCode is not null
            || orStarted?.Invoke() == true, "the first line");
        return SceneManager.ActiveScene!;
    }

    public void SavePicture(string path)
    {
        Host.Draw();
        Host.SavePicture(path);
    }

    public void Dispose()
    {
        Assets.Reset();
        core.Dispose();
    }
}
