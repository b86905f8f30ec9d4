using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

/// <summary>
/// A headless runtime in a temporary data folder with the save manager's neighbours played by recorders. It fails
/// the test on any error logged that the test did not expect.
/// </summary>
sealed class SaveGame : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-save-" + Guid.NewGuid().ToString("N"));
    readonly IDisposable logSubscription;

    public SaveGame(RuntimePlatform platform = RuntimePlatform.Android, string systemLanguage = "ko")
    {
        Host = new HeadlessHost(folder, platform, systemLanguage);
        Preferences.Load(folder);
        logSubscription = Log.Subscribe(e => { lock (Logged) Logged.Add(e); });
        SaveNeighbours.Reset();
        SaveNeighbours.ControllerBlackboard = () => Blackboard;
        SaveNeighbours.RemoteSaveSink = Remote;
        SaveNeighbours.GemSounds = Neighbours;
        SaveNeighbours.Menu = Neighbours;
        SaveNeighbours.ConfigPopup = Neighbours;
        SaveNeighbours.GemLackGuide = Neighbours;
        // No data component runs here: the data set counts as arrived and there is no texture table to load.
        SaveNeighbours.ShouldWaitForMissingData = () => false;
        SaveNeighbours.StartTextureSizeTableLoad = null;
        SaveLoadManager.LoadFailed += Failures.Add;
        SaveLoadManager.LocalWriteFailed += WriteFailures.Add;
    }

    public HeadlessHost Host { get; }

    public Blackboard Blackboard { get; set; } = new("Dialog Tree Controller");

    public RemoteRecorder Remote { get; } = new();

    public NeighbourRecorder Neighbours { get; } = new();

    public List<SaveLoadFailure> Failures { get; } = [];

    public List<Exception> WriteFailures { get; } = [];

    public List<LogEntry> Logged { get; } = [];

    /// <summary>Errors that the test allows, by a part of their text.</summary>
    public List<string> ExpectedErrors { get; } = [];

    public string SavePath => Path.Combine(folder, "save.dat");

    public bool SaveExists => File.Exists(SavePath);

    public void WriteSave(VornixSaveData data) => File.WriteAllBytes(SavePath, SaveFormats.SerializeSaveFile(data));

    public VornixSaveData ReadSave() => SaveFormats.DeserializeSaveFile(File.ReadAllBytes(SavePath));

    /// <summary>Loads the "Dialog" scene with a save manager and runs its first frame.</summary>
    public SaveLoadManager StartDialog(string chapter1 = "00000000000000000000000000000001")
    {
        var manager = new SaveLoadManager { ch1RootDialogTreeAssetRef = new(chapter1) };
        SceneManager.LoadNow(new SceneFromFunction("Dialog", () => [new SceneObject("Save Load Manager") { Components = { manager } }]));
        Host.Step();
        return manager;
    }

    /// <summary>The application goes to the background and comes back, with a frame for each.</summary>
    public void PauseAndResume()
    {
        Host.Runtime.SetPaused(true);
        Host.Step();
        Host.Runtime.SetPaused(false);
        Host.Step();
    }

    public bool HasLogged(LogLevel level, string text) => Logged.Any(e => e.Level == level && e.Message.Contains(text));

    public void Dispose()
    {
        SaveLoadManager.LoadFailed -= Failures.Add;
        SaveLoadManager.LocalWriteFailed -= WriteFailures.Add;
        logSubscription.Dispose();
        Host.Dispose();
        SaveLoadManager.Instance = null;
        Sound.Instance = null;
        Sound.VolumeSettings = null;
        SaveNeighbours.Reset();
        Preferences.Unload();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        var unexpected = Logged.Where(e => e.Level == LogLevel.Error && !ExpectedErrors.Any(x => e.Message.Contains(x))).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join("; ", unexpected.Select(e => e.Message)));
    }
}

/// <summary>Plays the hosted database: records each write and answers as the test says.</summary>
sealed class RemoteRecorder : IRemoteSaveSink
{
    public List<(string Base64, int VisitCount)> Writes { get; } = [];

    /// <summary>The task each write returns; by default the database answers at once.</summary>
    public Func<Task> Answer { get; set; } = () => Task.CompletedTask;

    public Task RemoteWriteSaveData(string base64, int visitCount)
    {
        Writes.Add((base64, visitCount));
        return Answer();
    }
}

/// <summary>Plays the sound player, the menu, the settings popup and the gem-lack popup, writing what they were asked into one list.</summary>
sealed class NeighbourRecorder : IGemSoundPlayer, IMenuLink, IConfigPopupLink, IGemLackGuidePopup
{
    public List<string> Calls { get; } = [];

    public void PlayGemIncrease() => Calls.Add("gem up");
    public void PlayGemDecrease() => Calls.Add("gem down");
    public void SetLanguageCode(int languageCode) => Calls.Add($"language {languageCode}");
    public void ShowGemIndicator(bool show) => Calls.Add($"gem indicator {show}");
    public void ShowAchievementButton(bool show) => Calls.Add($"achievement button {show}");
    public void ShowMenuButton(bool show) => Calls.Add($"menu button {show}");
    public void ShowSceneGroupAtOnce() => Calls.Add("menu layer opaque");

    public void ApplySavedSettings(bool masterVolumeIsOn, float masterVolume, bool notificationIsOn) =>
        Calls.Add($"settings {masterVolumeIsOn} {masterVolume} {notificationIsOn}");

    public Task GoToSplashSceneWithoutSavingAsync()
    {
        Calls.Add("splash without saving");
        return Task.CompletedTask;
    }

    public void Open(string messageKey) => Calls.Add($"popup {messageKey}");
}

/// <summary>Tasks that a frame-stepped test expects to have ended already.</summary>
static class EndedTask
{
    public static T Outcome<T>(this Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}.");
        return task.GetAwaiter().GetResult();
    }
}
