using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.Settings;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Menus;

/// <summary>
/// The menu's screens running headless over the game's built content, in a temporary data folder: frames are stepped
/// by hand, keys and taps go through the engine's input, and any error logged that the test did not expect fails it.
/// </summary>
sealed class MenuRig : IDisposable
{
    /// <summary>Where pictures of the screens go when the environment names a folder; otherwise none are written.</summary>
    public const string PictureFolderVariable = "VORNIX_MENU_PICTURES";

    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-menus-" + Guid.NewGuid().ToString("N"));
    readonly IDisposable logSubscription;

    public MenuRig(string language = "ko", RuntimePlatform platform = RuntimePlatform.Android, GameSettings? settings = null, Action<string>? beforeStart = null, bool expectLoad = true)
    {
        ResetStatics();
        GameSettings.Current = settings ?? GameSettings.With();
        Host = new HeadlessHost(folder, platform, language);
        Preferences.Load(folder);
        logSubscription = Log.Subscribe(e => { lock (Logged) Logged.Add(e); });
        Assets.Initialize(Path.Combine(AppContext.BaseDirectory, "content"));
        ContentLoaders.RegisterAll();
        SceneManager.Register(new SceneFromFunction(SceneLoading.LoadingSceneName, () => []));
        beforeStart?.Invoke(folder);
        SceneManager.Register(Scene);
        SceneManager.LoadAsync(Scene.Name);
        if (expectLoad)
            Assert.True(Host.StepUntil(() => SaveLoadManager.Instance is { loadedAtLeastOnce: true } && !Data.ShouldWaitForMissingData), "The menu scene did not come up.");
        else
            Assert.True(Host.StepUntil(() => SaveLoadManager.Instance is { State: SaveLoadState.Loaded or SaveLoadState.LoadFailed or SaveLoadState.HandedOver }), "The save manager neither loaded nor failed.");
        // The hub publishes the controller in the game; these screens have no hub of their own.
        DialogueTreeController.instance = Scene.Controller;
        BuildArchive();
        // The texts wait for the data set on their own clock; a moment lets every one of them catch up.
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Builds the archive from the story's menu trees and restores the saved entries, as the story start does in the
    /// game; a save that failed to load starts no story, and so builds no archive.
    /// </summary>
    void BuildArchive()
    {
        if (SaveLoadManager.HasLoadFailed)
            return;
        var menu = Scene.Menu!.Menu;
        var record = Scene.SaveManager!.saveData;
        // Started with the scene's context current, so that its awaits resume in the scene's frames.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SceneManager.ActiveScene!.Context);
        Task build;
        try
        {
            build = BuildAsync();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        Assert.True(Host.StepUntil(() => build.IsCompleted), "The archive was not built.");
        build.GetAwaiter().GetResult();

        async Task BuildAsync()
        {
            menu.InitData(await DialogStarter.LoadAndGatherAllMenuNodes());
            await menu.RestoreContextAsync(record?.menu ?? new MenuSnapshot());
        }
    }

    public HeadlessHost Host { get; }

    public MenuScene Scene { get; private set; } = new();

    public Menu Menu => Scene.Menu!.Menu;

    public ConfigPopup ConfigPopup => Scene.Menu!.ConfigPopup;

    public SaveLoadManager SaveManager => Scene.SaveManager!;

    public VornixSaveData Save => SaveManager.saveData!;

    public List<LogEntry> Logged { get; } = [];

    public List<string> ExpectedErrors { get; } = [];

    public string DataFolder => folder;

    public string SavePath => Path.Combine(folder, SaveLoadManager.localSaveFileName);

    public ConfirmPopup MenuPopup => Menu.sceneGroup.ConfirmPopup!;

    public ShortMessage MenuToast => Menu.sceneGroup.ShortMessage!;

    /// <summary>The popup of the layer that holds a component.</summary>
    public ConfirmPopup MenuPopupOf(Component c) => c.Object.GetComponentInParent<Vornix.Game.StoryScreen.ISceneGroup>()!.ConfirmPopup!;

    public string? ActiveSceneName => SceneManager.ActiveScene?.Name;

    public void Step(float seconds = 1 / 60f) => Host.Step(seconds);

    /// <summary>The game goes to the background, which saves, and then starts again from a fresh story scene.</summary>
    public void PauseAndRestart()
    {
        Host.Runtime.SetPaused(true);
        Host.Step();
        Host.Runtime.SetPaused(false);
        Scene = new MenuScene();
        SceneManager.Register(Scene);
        SceneManager.LoadAsync(Scene.Name);
        Assert.True(Host.StepUntil(() => Scene.SaveManager is { loadedAtLeastOnce: true }), "The menu scene did not come up again.");
        BuildArchive();
        Host.StepSeconds(0.5f);
    }

    /// <summary>The game goes to the background, which saves, and comes back.</summary>
    public void PauseAndResumeOnly()
    {
        Host.Runtime.SetPaused(true);
        Host.Step();
        Host.Runtime.SetPaused(false);
        Host.Step();
    }

    /// <summary>The text that a labelled object shows.</summary>
    public string TextOf(string name, SceneObject? under = null) => Find(name, under).GetComponent<Label>()!.Text;

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Presses and releases a key, a frame each, then lets fades settle.</summary>
    public void Press(KeyCode key)
    {
        Host.Key(key);
        Seconds(Theme.FadeSeconds * 2);
    }

    /// <summary>Taps the middle of an object as the player would, then lets fades settle.</summary>
    public void Tap(SceneObject target)
    {
        Host.Tap(target);
        Seconds(Theme.FadeSeconds * 2);
    }

    /// <summary>The first object of that name in the scene, searched depth first, or below the given object.</summary>
    public SceneObject Find(string name, SceneObject? under = null) => ScreenTaps.Named(name, under);

    /// <summary>Draws the screen and, when the environment names a folder, writes it there.</summary>
    public void Picture(string name)
    {
        Host.Draw();
        if (Environment.GetEnvironmentVariable(PictureFolderVariable) is { Length: > 0 } pictures)
        {
            Directory.CreateDirectory(pictures);
            Host.SavePicture(Path.Combine(pictures, name + ".png"));
        }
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
        StoreMinigameStatus.Instance = null;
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
