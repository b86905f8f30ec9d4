using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using static Vornix.Game.Scenes.Kit;
using LogEntry = Vornix.Engine.LogEntry;

namespace Vornix.Game.Tests.Minigames.Link;

/// <summary>
/// The link minigame in a headless window of 1280 × 640 over the game's built content: its layer, the board and its
/// camera, a story canvas with the board's input layer and a menu layer above it, and a save record for the link
/// count. Pointers go in as window events, balls are found on screen through the board camera, and any error that
/// the test did not name fails it.
/// </summary>
public sealed class LinkRig : IDisposable
{
    public const string FirstLinks = "levels/link/first-links", EveningRush = "levels/link/evening-rush", ClosingStock = "levels/link/closing-stock",
        JunsChallenge = "levels/link/juns-challenge";

    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-link-" + Guid.NewGuid().ToString("N"));
    readonly IDisposable subscription;
    readonly List<IAssetHandle> held = [];

    public LinkRig(int seed = 7)
    {
        ResetStatics();
        Host = new HeadlessHost(folder, seed: seed);
        Preferences.Load(folder);
        subscription = Log.Subscribe(e => { lock (Logged) Logged.Add(e); });
        Assets.Initialize(Path.Combine(AppContext.BaseDirectory, "content"));
        ContentLoaders.RegisterAll();
        MenuState.Instance = Menu;
        Preload([.. LinkArt.Preload, .. Art.Shared, "art/portraits/tamsi/laugh", "art/ui/menu"]);

        Save = new SaveLoadManager { saveData = new VornixSaveData() };
        SaveLoadManager.Instance = Save;

        var (inputObject, inputGroup) = SceneGroupTemplate.Build("Board Scene Group (Input Only)");
        var (menuObject, menuGroup) = SceneGroupTemplate.Build(RootCanvas.MenuSceneGroupName);
        var (storyObject, storyGroup) = SceneGroupTemplate.BuildDialog(RootCanvas.DialogSceneGroupName);
        InputGroup = inputGroup;
        MenuGroup = menuGroup;
        Built = LinkMinigameLayer.Build(inputGroup);
        inputObject.Find(SceneGroupTemplate.ContentName)!.Children.Add(Built.InputElement);
        var menuButton = new Button();
        menuButton.OnClick.AddListener(() => MenuClicks++);
        menuObject.Find(SceneGroupTemplate.ContentName)!.Children.Add(
            new SceneObject("Menu Button")
            {
                Components = { new Image { Color = Theme.Cream, CornerRadius = 48 }, menuButton },
                Children = { Icon("Icon", Picture("art/ui/menu")) },
            }.At(Anchor.TopRight, -30, -30, 96, 96));
        Portrait = new SceneObject("Tamsi") { Components = { new Image { Sprite = Art.Sprite("art/portraits/tamsi/laugh"), PreserveAspect = true, RaycastTarget = false } } }
            .At(Anchor.Bottom, -1280 + 530, 0, 900, 1100, new Vector2(0.5f, 0));
        var storyTap = new Button();
        storyTap.OnClick.AddListener(() => StoryTaps++);
        storyObject.Find(SceneGroupTemplate.ContentName)!.Children.Add(new SceneObject("Next") { Components = { new Image { Color = Color.Clear }, storyTap } }.Fill());
        storyObject.Find(SceneGroupTemplate.ContentName)!.Children.Add(Portrait);
        var storyRoot = CanvasRoot("Root Canvas", new Canvas(), new RootCanvas { SceneGroupList = [storyGroup, inputGroup, menuGroup] }, new SceneGroupSorter());
        storyRoot.Children.Add(storyObject);
        storyRoot.Children.Add(inputObject);
        storyRoot.Children.Add(menuObject);

        var data = new Data { LoadDataSetBytesAsync = () => Task.FromResult<byte[]?>(File.ReadAllBytes(Path.Combine(Assets.ContentFolder, "data", "Vornix-MsgPack.bytes"))) };
        Data.Instance = data;
        SceneManager.LoadNow(new SceneFromFunction("Link", () =>
        [
            new SceneObject(nameof(Data), rect: false) { Components = { data } }.Tagged(nameof(Data)),
            Built.Canvas, Built.Board, Built.Camera, storyRoot,
            new SceneObject("Cache") { Components = { Cache } }, new SceneObject("Story") { Components = { TreeController } },
            new SceneObject("Curtain") { Tag = AsyncLoadingCanvas.Tag, Components = { new Tests.Dialogue.CurtainRecorder() } },
        ]));
        AsyncResources.Instance = Cache;
        DialogueTreeController.instance = TreeController;
        LinkMinigame.Instance = Minigame;
        Step();
        Step();
    }

    public HeadlessHost Host { get; }
    public AsyncResources Cache { get; } = new();
    public DialogueTreeController TreeController { get; } = new();

    /// <summary>A shipped story tree with its assets loaded, as the story's loading makes it ready to start.</summary>
    public DialogueTree Tree(string name)
    {
        var handle = Assets.LoadAsync<DialogueTree>("story/" + name);
        Assert.True(Host.StepUntil(() => handle.Task.IsCompleted), $"the tree {name} did not load");
        var tree = handle.Task.Result;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Host.Runtime.Context);
        Task<bool> ready;
        try { ready = DialogueTree.LoadDialogDependenciesAsync(TreeController, tree, null, null); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
        Assert.True(Host.StepUntil(() => ready.IsCompleted) && ready.Result, $"the assets of {name} did not load");
        return tree;
    }

    /// <summary>Starts a tree as the story starts one; the verdict is the tree's success once it has ended.</summary>
    public Func<bool?> Run(DialogueTree tree)
    {
        bool? verdict = null;
        TreeController.graph = tree;
        TreeController.StartDialogueWithBinder(TreeController, success => verdict = success, _ => { });
        return () => verdict;
    }
    public LinkMinigameLayer.Built Built { get; }
    public LinkMinigame Minigame => Built.Minigame;
    public SaveLoadManager Save { get; }
    public SceneGroup InputGroup { get; }
    public SceneGroup MenuGroup { get; }
    public SceneObject Portrait { get; }
    public FakeMenu Menu { get; } = new();
    public int MenuClicks { get; private set; }

    /// <summary>Taps that reached the story's layer under the board.</summary>
    public int StoryTaps { get; private set; }

    public UserInputController2D Input => Built.InputElement.GetComponent<UserInputController2D>()!;
    public BallAndIndicatorGroup Board => Built.Board.GetComponent<BallAndIndicatorGroup>()!;
    public Camera BoardCamera => Built.Camera.GetComponent<Camera>()!;
    public DragIndicatorGroup Indicators => DragIndicatorGroup.RefSlow()!;
    public List<Vornix.Engine.LogEntry> Logged { get; } = [];
    public List<string> ExpectedErrors { get; } = [];

    /// <summary>Loads assets through the store and keeps them for the rig's life.</summary>
    public void Preload(IEnumerable<string> keys)
    {
        var handles = keys.Select(k => Assets.LoadAsync<object>(k)).ToList();
        held.AddRange(handles);
        for (var i = 0; i < 10 && !handles.All(h => h.IsDone); i++)
            Step();
        Assert.All(handles, h => Assert.Equal(AssetStatus.Succeeded, h.Status));
    }

    /// <summary>A shipped level with its items and their pictures loaded, as the story's loading would leave them.</summary>
    public LinkMinigameDef Level(string key)
    {
        Preload([key]);
        var def = Assets.Loaded<LinkMinigameDef>(key)!;
        // One round, as the story's loading does: the level lists its items' pictures itself.
        Preload(def.GetExternalAssetList().Select(r => r.RuntimeKey));
        return def;
    }

    /// <summary>Sets a level and plays it as the story's nodes do, then lets the balls fall into place.</summary>
    public LinkMinigameDef Start(string key)
    {
        var def = Level(key);
        Minigame.SetDefAndClear(def);
        Minigame.Open();
        Minigame.Play();
        Steps(90);
        return def;
    }

    /// <summary>Takes over the rig's frame steps when set, as a bench that times and draws each frame does.</summary>
    public Action? Stepping { get; set; }

    public void Step(float seconds = 1 / 60f)
    {
        if (Stepping is { } step)
            step();
        else
            Host.Step(seconds, draw: false);
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>The ball on a cell now, among those not yet gone.</summary>
    public Ball At(int x, int y) =>
        Built.Board.GetComponentsInChildren<Ball>().Single(b => !b.Object.IsDestroyed && b.Coords == new GridCoords(x, y));

    public IEnumerable<Ball> Balls => Built.Board.GetComponentsInChildren<Ball>().Where(b => !b.Object.IsDestroyed && b.Coords.IsOnBoard);

    /// <summary>The link a careful or a careless player would draw next, or null when the board has none.</summary>
    public List<GridCoords>? ChooseLink(bool careful) =>
        LinkChooser.Choose(Balls, [.. Minigame.ObjectiveGroup.Objectives.Select(o => o.TargetAmount)], careful);

    /// <summary>Gives cells kinds, row by row from the top as a board is read: a digit per cell, '.' keeps the cell's kind.</summary>
    public void Arrange(params string[] rowsFromTop)
    {
        var def = Minigame.LinkMinigameDef!;
        var sprites = def.CreateSpriteList();
        var pushed = def.CreatePushSpriteList();
        for (var r = 0; r < rowsFromTop.Length; r++)
            for (var x = 0; x < rowsFromTop[r].Length; x++)
                if (rowsFromTop[r][x] is >= '0' and <= '9' and var digit)
                    At(x, GridCoords.BoardSize - 1 - r).SetBallType(digit - '0', sprites[digit - '0'], pushed[digit - '0']);
    }

    /// <summary>Where a cell's ball is, in window pixels (y down).</summary>
    public Vector2 WindowPoint(int x, int y)
    {
        var screen = BoardCamera.WorldToScreenPoint(At(x, y).Transform.Position);
        return new Vector2(screen.X, Host.Height - screen.Y);
    }

    /// <summary>
    /// Presses on the first cell, moves through the others a few frames each as a finger would, and lets go on the
    /// last, unless told to keep holding.
    /// </summary>
    public void Drag(bool release = true, params (int X, int Y)[] cells)
    {
        if (Input.DraggedBallStack.Count == 0)
            Settle();
        var points = cells.Select(c => WindowPoint(c.X, c.Y)).ToList();
        Send(PointerPhase.Move, points[0]);
        Send(PointerPhase.Down, points[0]);
        Step();
        for (var i = 1; i < points.Count; i++)
        {
            // Halfway first, so that the pointer crosses the gap between balls as a real drag does.
            Send(PointerPhase.Move, (points[i - 1] + points[i]) / 2);
            Step();
            Send(PointerPhase.Move, points[i]);
            Step();
        }
        if (release)
            Release(points[^1]);
    }

    public void Drag(params (int X, int Y)[] cells) => Drag(true, cells);

    /// <summary>Waits, as a player would, until the balls that fell after the last link are in their places.</summary>
    public void Settle()
    {
        for (var i = 0; i < 120 && Balls.Any(b => Vector3.Distance(b.Transform.LocalPosition, b.TargetLocalPosition) > 0.01f); i++)
            Step();
    }

    public void Release(Vector2 at)
    {
        Send(PointerPhase.Up, at);
        Step();
    }

    public void Send(PointerPhase phase, Vector2 window) => Host.Send(new PointerEvent(phase, -1, window));

    public void Click(Vector2 window) => Host.Click(window);

    public string LinkCountText => Minigame.LinkCountText!.Text;

    public void SavePicture(string name)
    {
        var output = Path.Combine(Path.GetTempPath(), "vornix-link");
        Directory.CreateDirectory(output);
        Host.Draw();
        Host.SavePicture(Path.Combine(output, name + ".png"));
    }

    static void ResetStatics()
    {
        Data.Instance = null;
        MenuState.Instance = null;
        Sound.Instance = null;
        ConfirmPopup.Instance = null;
        ShortMessage.Instance = null;
        SaveLoadManager.Instance = null;
        LinkMinigame.Instance = null;
        LinkMinigame.SetTargetPortraitXOffset = null;
        AsyncResources.Instance = null;
        DialogueTreeController.instance = null;
        DialogueTree.ResetStatics();
        LayoutRebuilder.Suspended = false;
    }

    public void Dispose()
    {
        subscription.Dispose();
        foreach (var handle in held)
            Assets.Release(handle);
        Host.Dispose();
        Assets.Reset();
        ResetStatics();
        Preferences.Unload();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        var unexpected = Logged.Where(e => e.Level == LogLevel.Error && !ExpectedErrors.Any(x => e.Message.Contains(x))).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join("; ", unexpected.Select(e => e.Message)));
    }
}
