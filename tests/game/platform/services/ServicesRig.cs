using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.Settings;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Platform.Services;

/// <summary>
/// The services running headless over the game's built content, in a temporary data folder: frames are stepped by
/// hand, taps go through the engine's input, and any error logged that the test did not expect fails it.
/// </summary>
sealed class ServicesRig : IDisposable
{
    /// <summary>Enough frames for a request to a loopback server to come back, however slow the machine.</summary>
    const int NetworkFrames = 200_000;

    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-services-" + Guid.NewGuid().ToString("N"));
    readonly IDisposable logSubscription;

    public ServicesRig(string language = "en", RuntimePlatform platform = RuntimePlatform.Editor, GameSettings? settings = null,
        DateTime? clock = null, Action<string>? beforeStart = null, Func<bool>? cameUp = null)
    {
        ResetStatics();
        GameSettings.Current = settings ?? GameSettings.With();
        Host = new HeadlessHost(folder, platform, language, wallClock: clock);
        Preferences.Load(folder);
        logSubscription = Log.Subscribe(e => { lock (Logged) Logged.Add(e); });
        Assets.Initialize(Path.Combine(AppContext.BaseDirectory, "content"));
        ContentLoaders.RegisterAll();
        SceneManager.Register(new SceneFromFunction(SceneLoading.LoadingSceneName, () => []));
        beforeStart?.Invoke(folder);
        SceneManager.Register(Scene);
        SceneManager.LoadAsync(Scene.Name);
        Assert.True(Host.StepUntil(cameUp ?? (() => SaveLoadManager.Instance is { loadedAtLeastOnce: true } && !Data.ShouldWaitForMissingData)), "The scene did not come up.");
        DialogueTreeController.instance = SceneManager.FindFirst<DialogueTreeController>();
        Seconds(0.5f);
    }

    public HeadlessHost Host { get; }
    public ServicesScene Scene { get; } = new();
    public ServicesLayer.Made Services => Scene.Services!;
    public NetworkTime Clock => Services.Clock;
    public GemIndicator Indicator => Services.Indicator;
    public ObjectiveDrawer Drawer => Services.Drawer;
    public SaveLoadManager SaveManager => Scene.SaveManager!;
    public VornixSaveData Save => SaveManager.saveData!;
    public ConfirmPopup Popup => Scene.MenuGroup!.ConfirmPopup!;
    public ShortMessage Toast => Scene.MenuGroup!.ShortMessage!;
    public List<LogEntry> Logged { get; } = [];
    public List<string> ExpectedErrors { get; } = [];
    public string DataFolder => folder;

    public bool PopupIsOpen => Popup.IsOpened;
    public string PopupMessage => Popup.View.MessageText.Text;
    public string PopupTitle => Popup.View.TitleText.Text;

    /// <summary>The labels of the popup's buttons that show, in order.</summary>
    public string[] PopupButtons => [.. Popup.View.ButtonList.Where(b => b is not null && b.Object.ActiveSelf).Select(b => b!.TextLabel.Text)];

    /// <summary>The toast's text while it shows; empty otherwise.</summary>
    public string ToastText => Toast.Lifetime > 0 ? Toast.Text.Text : "";

    public void Step(float seconds = 1 / 60f) => Host.Step(seconds, draw: false);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps frames while a request to a loopback server is under way; fails when it does not end.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < NetworkFrames && !condition(); i++)
        {
            Host.Step(draw: false);
            Thread.Yield();
        }
        Assert.True(condition(), "Not reached: " + what);
    }

    /// <summary>Taps the middle of an object as the player would, then lets fades settle.</summary>
    public void Tap(SceneObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"'{target.Name}' is not showing.");
        Host.Tap(target);
        Seconds(Theme.FadeSeconds * 2);
    }

    /// <summary>Taps the popup's button with that label.</summary>
    public void TapPopupButton(string label) =>
        Tap(Popup.View.ButtonList.First(b => b is not null && b.Object.ActiveSelf && b.TextLabel.Text == label)!.Object);

    public SceneObject Find(string name, SceneObject? under = null) => ScreenTaps.Named(name, under);

    /// <summary>The game goes to the background and comes back.</summary>
    public void PauseAndResume(TimeSpan away)
    {
        Host.Runtime.SetPaused(true);
        Step();
        Host.WallClock += away;
        Host.Runtime.SetPaused(false);
        Step();
    }

    public bool HasLogged(LogLevel level, string text) => Logged.Any(e => e.Level == level && e.Message.Contains(text));

    static void ResetStatics()
    {
        SaveNeighbours.Reset();
        MenuNeighbours.Reset();
        PlatformDevice.Reset();
        MenuState.Instance = null;
        Menu.instance = null;
        ConfigPopup.Instance = null;
        SaveLoadManager.Instance = null;
        DialogueTreeController.instance = null;
        NetworkTime.Instance = null;
        ErrorReporter.Instance = null;
        PlayAdButton.AdStartTime = DateTime.MinValue;
        PlayAdButton.DailyRewardStartTime = DateTime.MinValue;
        Time.Scale = 1;
    }

    public void Dispose()
    {
        SceneManager.UnloadAll();
        logSubscription.Dispose();
        Host.Dispose();
        Assets.Reset();
        ResetStatics();
        SingletonManager.ClearAllReferences();
        GameSettings.Current = GameSettings.With();
        Preferences.Unload();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        var unexpected = Logged.Where(e => e.Level == LogLevel.Error && !ExpectedErrors.Any(x => e.Message.Contains(x))).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join("; ", unexpected.Select(e => e.Message)));
    }
}
