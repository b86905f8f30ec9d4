using System.Diagnostics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.Platform.Cloud;
using Vornix.Game.Save;
using Vornix.Game.Settings;
using Vornix.Game.Tests.Core;
using SceneGroup = Vornix.Game.StoryScreen.SceneGroup;

namespace Vornix.Game.Tests.Platform.Cloud;

/// <summary>
/// One run of the game on one data folder, headless: the story scene with the save manager, the cloud component
/// and the platform layer's popup and toast, under the settings the test gives. Each rig starts like a new process.
/// It fails the test on an error the test did not name, and on any secret that reached the log or the screen.
/// </summary>
sealed class CloudRig : IDisposable
{
    public const string Chapter1 = "00000000000000000000000000000001";

    /// <summary>How long a test may wait for the loopback server before it fails instead of hanging.</summary>
    static readonly TimeSpan ioGuard = TimeSpan.FromSeconds(30);

    readonly IDisposable logSubscription;
    PopupRig popup = new();
    ShortMessage toast = NewToast();

    public CloudRig(string dataFolder, IReadOnlyDictionary<string, string>? settings = null, RuntimePlatform platform = RuntimePlatform.Android, string language = "ko")
    {
        DataFolder = dataFolder;
        ResetStatics();
        GameSettings.Current = GameSettings.With(settings);
        Host = new HeadlessHost(dataFolder, platform, language) { WallClock = new DateTime(2026, 12, 29, 9, 30, 0, DateTimeKind.Utc) };
        Preferences.Load(dataFolder);
        logSubscription = Log.Subscribe(e => { lock (Logged) Logged.Add(e); });
        Menu = new FakeMenu { CurrentLanguageCode = LanguageOf(language) };
        MenuState.Instance = Menu;
        Data = CoreRig.DataWith(Texts);
        SaveNeighbours.ShouldWaitForMissingData = () => !Data.DataSetIsReady;
        SaveNeighbours.StartTextureSizeTableLoad = null;
        SaveNeighbours.ConfigPopup = Reloads;
        VornixFirebase.StartStoryAsync = () =>
        {
            StoryStarts++;
            return Task.CompletedTask;
        };
        foreach (var value in settings?.Values ?? [])
            if (value.Length > 0 && !value.StartsWith("http", StringComparison.Ordinal) && !Path.IsPathRooted(value))
                Secrets.Add(value);
    }

    public string DataFolder { get; }
    public FakeMenu Menu { get; }
    public Data Data { get; private set; }
    public HeadlessHost Host { get; }
    public ReloadRecorder Reloads { get; } = new();
    public List<LogEntry> Logged { get; } = [];
    public List<string> ExpectedErrors { get; } = [];
    public List<string> Toasts { get; } = [];

    /// <summary>Texts that must appear in no log line and no toast: passwords, keys, tokens.</summary>
    public List<string> Secrets { get; } = [];

    public int StoryStarts { get; private set; }
    public SaveLoadManager? Manager { get; private set; }
    public VornixFirebase? Cloud { get; private set; }

    public string SavePath => Path.Combine(DataFolder, "save.dat");

    public void WriteLocalSave(VornixSaveData data)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllBytes(SavePath, SaveFormats.SerializeSaveFile(data));
    }

    public VornixSaveData ReadLocalSave() => SaveFormats.DeserializeSaveFile(File.ReadAllBytes(SavePath));

    public bool PopupIsOpen => popup.Popup.IsOpened;
    public string PopupTitle => popup.View.TitleText.Text;
    public string PopupMessage => popup.View.MessageText.Text;
    public string[] Buttons => [.. popup.View.ButtonList.Where(b => b is not null && b.Object.ActiveSelf).Select(b => b!.TextLabel.Text)];
    public bool CloseButtonShows => popup.View.CloseButton?.Object.ActiveSelf == true;

    public void TypeIntoPopup(string text) => popup.View.InputField!.Text = text;

    /// <summary>Presses a button of the popup on the game's context, as a tap in a frame would.</summary>
    public void Press(int button) => StartOnGame(() =>
    {
        popup.Popup.ExecuteButtonAction(button);
        RecordToast("");
        return 0;
    });

    /// <summary>Loads the story scene and steps until its start routine has handed over to the story.</summary>
    public void StartDialog(float frameSeconds = 0, Func<bool>? firstWithoutTime = null)
    {
        if (Cloud is not null)
        {
            // A later load of the scene builds everything afresh, as the game does.
            popup = new PopupRig();
            toast = NewToast();
            Data = CoreRig.DataWith(Texts);
        }
        var fader = new CanvasGroupAlpha();
        var group = new SceneGroup { CanvasGroupAlpha = fader, ConfirmPopup = popup.Popup, ShortMessage = toast };
        Manager = new SaveLoadManager { ch1RootDialogTreeAssetRef = new(Chapter1) };
        Cloud = new VornixFirebase { platformSceneGroup = group, menuSceneGroup = group };
        VornixFirebase.Instance = Cloud;
        Data.Instance = Data;
        SceneManager.LoadNow(new SceneFromFunction("Dialog", () =>
        [
            new SceneObject("Data") { Components = { Data } },
            new SceneObject("Save Load Manager") { Components = { Manager } },
            new SceneObject("Platform Scene Group")
            {
                Components = { new CanvasGroup(), fader, group },
                Children =
                {
                    popup.Object,
                    new SceneObject("Toast") { Components = { new CanvasGroup(), toast.CanvasGroupAlpha, toast }, Children = { new SceneObject("Text") { Components = { toast.Text } } } },
                },
            },
            new SceneObject("Vornix Firebase") { Components = { Cloud } },
        ]));
        if (firstWithoutTime is not null)
            StepUntil(firstWithoutTime, "the first steps of the start");
        StepUntil(() => Cloud.Started?.IsCompleted == true, "the start routine", frameSeconds);
        if (VornixFirebase.pushToken is { Length: > 0 } token)
            Secrets.Add(token);
    }

    static ShortMessage NewToast() => new() { CanvasGroupAlpha = new CanvasGroupAlpha(), Text = new Label() };

    /// <summary>The cloud texts: Korean as they stand, English marked, so that a test sees the lookup.</summary>
    public static readonly DataSet Texts = MakeTexts();

    public static string English(string key) => "EN " + key.TrimStart('\\');

    static DataSet MakeTexts()
    {
        var keys = typeof(CloudTexts).GetFields().Select(f => ((string)f.GetRawConstantValue()!).TrimStart('\\')).ToArray();
        return new DataSet
        {
            StrKoData = CoreRig.Table([.. keys.Select(k => (k, (string?)k))]),
            StrEnData = CoreRig.Table([.. keys.Select(k => (k, (string?)English(k)))]),
            StrEsData = CoreRig.Table([.. keys.Select(k => (k, (string?)("ES " + k)))]),
        };
    }

    static int LanguageOf(string language) => language switch
    {
        "en" => (int)PalvaneLanguageCode.En,
        "es" => (int)PalvaneLanguageCode.Es,
        _ => (int)PalvaneLanguageCode.Ko,
    };

    /// <summary>
    /// Steps frames until the condition holds. Frames of no time let the loopback server answer without any of the
    /// game's time limits running out; frames with time let them run out on purpose.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, float frameSeconds = 0)
    {
        var guard = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(guard.Elapsed < ioGuard, $"Not reached: {what}.");
            Step(frameSeconds);
            if (frameSeconds == 0)
                Thread.Yield();
        }
    }

    public void Step(float seconds = 1 / 60f)
    {
        var before = toast.Text.Text;
        Host.Step(seconds, draw: false);
        RecordToast(before);
    }

    // The toast keeps only its latest text, so what shows after each step or press is what the player saw.
    void RecordToast(string before)
    {
        if (toast.Lifetime > 0 && (toast.Text.Text != before || Toasts.Count == 0 || Toasts[^1] != toast.Text.Text))
            Toasts.Add(toast.Text.Text);
    }

    /// <summary>Runs a task of the game on its context and steps until it ends.</summary>
    public T Await<T>(Func<Task<T>> start, float frameSeconds = 0)
    {
        var task = StartOnGame(start);
        StepUntil(() => task.IsCompleted, "the game's task", frameSeconds);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Func<Task> start, float frameSeconds = 0) => Await(async () => { await start(); return 0; }, frameSeconds);

    T StartOnGame<T>(Func<T> start)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SceneManager.ActiveScene?.Context ?? Host.Runtime.Context);
        try { return start(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>A syncing save, as a pause makes one.</summary>
    public SaveOutcome Save(float frameSeconds = 0) => Await(() => Manager!.SaveAsync(skipRemoteSync: false), frameSeconds);

    public bool HasLogged(string text) => Logged.Any(e => e.Message.Contains(text));

    /// <summary>The hosted services', the platform's and the save manager's process-wide state, as a new process has it.</summary>
    public static void ResetServiceState()
    {
        CloudServices.Reset();
        VornixFirebase.ResetProcessState();
        VornixFirebase.Instance = null;
        Vornix.Game.Platform.Platform.ResetBackEnd();
        PlatformDevice.Reset();
        PlatformInterface.instance = null;
        SaveNeighbours.Reset();
        MenuNeighbours.Reset();
        SaveLoadManager.Instance = null;
    }

    static void ResetStatics()
    {
        ResetServiceState();
        ConfirmPopup.Instance = null;
        ShortMessage.Instance = null;
        MenuState.Instance = null;
        Data.Instance = null;
        Sound.VolumeSettings = null;
        VornixSaveData.CurrentFirebaseUserId = () => null;
    }

    public void Dispose()
    {
        logSubscription.Dispose();
        Host.Dispose();
        Preferences.Unload();
        ResetStatics();
        GameSettings.Current = GameSettings.With();
        var unexpected = Logged.Where(e => e.Level == LogLevel.Error && !ExpectedErrors.Any(x => e.Message.Contains(x))).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join("; ", unexpected.Select(e => e.Message)));
        var shown = Logged.Select(e => e.Message + " " + e.Exception).Concat(Toasts).ToList();
        foreach (var secret in Secrets.Where(s => s.Length > 0))
            Assert.DoesNotContain(shown, line => line.Contains(secret, StringComparison.Ordinal));
    }
}

/// <summary>Plays the settings popup's reload through the splash scene, counting the reloads.</summary>
sealed class ReloadRecorder : IConfigPopupLink
{
    public int Reloads { get; private set; }

    public void ApplySavedSettings(bool masterVolumeIsOn, float masterVolume, bool notificationIsOn) { }

    public Task GoToSplashSceneWithoutSavingAsync()
    {
        Reloads++;
        return Task.CompletedTask;
    }
}
