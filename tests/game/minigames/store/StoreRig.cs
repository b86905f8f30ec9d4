using System.Numerics;
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>
/// The store's screen in a headless window of 1280 × 640 over the content the build made: the real levels, goods,
/// faces and texts, a save record for the day's sales, a menu that a test can open, and taps by window position.
/// </summary>
sealed class StoreRig : IShiftScreen, IDisposable
{
    readonly CoreRig core;

    public StoreRig(int language = (int)PalvaneLanguageCode.Ko, int seed = 1)
    {
        core = new CoreRig();
        GameRandom.Reset(seed);
        Assets.Initialize(Path.Combine(AppContext.BaseDirectory, "content"));
        ContentLoaders.RegisterAll();
        StoreCatalog.Clear();
        SaveNeighbours.Reset();
        Menu = new FakeMenu { CurrentLanguageCode = language };
        MenuState.Instance = Menu;
        Manager = new SaveLoadManager { SaveData = new VornixSaveData() };
        SaveLoadManager.Instance = Manager;
        Preload([.. Art.Shared, .. StoreArt.Preload, TexNatDimInfo.AssetAddress]);
        Data.CachedTexNatDimInfo = Assets.Loaded<TexNatDimInfo>(TexNatDimInfo.AssetAddress);

        var data = CoreRig.DataWith(SaveFormats.Deserialize<DataSet>(
            File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "data", "Vornix-MsgPack.bytes")), compressed: true));
        var (dialogLayer, dialogGroup) = SceneGroupTemplate.BuildDialog(RootCanvas.DialogSceneGroupName);
        DialogGroup = dialogGroup;
        var (layer, group) = SceneGroupTemplate.Build(RootCanvas.StoreSceneGroupName);
        StoreGroup = group;
        Store = StoreLayerTemplate.Build(group);
        var (menuLayer, menuGroup) = SceneGroupTemplate.Build(RootCanvas.MenuSceneGroupName);
        menuLayer.Tag = StoryCanvas.MenuSceneGroupTag;
        MenuGroup = menuGroup;
        var root = Kit.CanvasRoot("Root Canvas", new Canvas());
        root.Children.Add(dialogLayer);
        root.Children.Add(layer);
        root.Children.Add(menuLayer);
        core.Load("Dialog", new SceneObject("Data") { Components = { data } }, root,
            new SceneObject("Cache") { Components = { Cache } }, new SceneObject("Story") { Components = { TreeController } },
            new SceneObject("Curtain") { Tag = AsyncLoadingCanvas.Tag, Components = { new Tests.Dialogue.CurtainRecorder() } });
        AsyncResources.Instance = Cache;
        DialogueTreeController.instance = TreeController;
        Data.Instance = data;
        Root = root;
        Step();
    }

    public HeadlessHost Host => core.Host;
    public AsyncResources Cache { get; } = new();
    public DialogueTreeController TreeController { get; } = new();
    public FakeMenu Menu { get; }
    public SaveLoadManager Manager { get; }
    public SceneGroup StoreGroup { get; }

    /// <summary>The menu's layer above the store; its popup serves the menu's questions and the platform's.</summary>
    public SceneGroup MenuGroup { get; }

    /// <summary>The story's layer, under the store's; its popup serves the shift's restart.</summary>
    public DialogSceneGroup DialogGroup { get; }
    public StoreLayerTemplate.Parts Store { get; }
    public StoreMinigame Controller => Store.Controller;
    ConfirmPopup IShiftScreen.StorePopup => StoreGroup.ConfirmPopup!;
    StoreItemInterfaceButtonGroup IShiftScreen.Buttons => Store.Buttons;
    StoreItemFinalConfirmButton IShiftScreen.Confirm => Store.Confirm;
    AgeCheckButton IShiftScreen.AgeCheck => Store.AgeCheck;

    /// <summary>The rig has no story screen to show a line on: a line is gone on from as its next button would.</summary>
    bool IShiftScreen.GoOn(SubtitlesRequestInfo line)
    {
        line.Continue!();
        return true;
    }
    public SceneObject Root { get; }
    public List<string> ExpectedErrors => core.ExpectedErrors;
    public IEnumerable<string> Errors => core.Errors;
    public IEnumerable<string> Warnings => core.Warnings;

    void Preload(IEnumerable<string> keys)
    {
        var loads = keys.Select(Assets.PreloadAsync).ToList();
        Assert.True(Host.StepUntil(() => loads.All(l => l.IsCompleted), maxFrames: 2000), "the store's pictures did not load");
        foreach (var load in loads)
            Assert.True(load.IsCompletedSuccessfully, load.Exception?.Message);
    }

    public MinigameStoreDef Level(string name)
    {
        var handle = Assets.LoadAsync<MinigameStoreDef>($"levels/store/{name}");
        Assert.True(Host.StepUntil(() => handle.Task.IsCompleted), $"the level {name} did not load");
        return handle.Task.Result;
    }

    /// <summary>Opens a shift as the store's opening node does, up to the filled shelf and the open state.</summary>
    public MinigameStoreDef Open(string name)
    {
        var level = Level(name);
        Controller.SetStoreDefinition(level, null);
        Controller.Show();
        Controller.Restart();
        Controller.InstantiateStoreItemSlotGroupAndResetAllButtons();
        Controller.InitFill();
        Assert.True(Host.StepUntil(() => !Controller.IsRefillSlotToFullCoroRunning), "the shelf did not fill");
        Controller.SetStoreStateOpen();
        Step();
        return level;
    }

    /// <summary>A shipped story tree with its assets loaded, as the story's loading makes it ready to start.</summary>
    public DialogueTree Tree(string name)
    {
        var handle = Assets.LoadAsync<DialogueTree>("story/" + name);
        Assert.True(Host.StepUntil(() => handle.Task.IsCompleted), $"the tree {name} did not load");
        var tree = handle.Task.Result;
        var ready = Start(() => DialogueTree.LoadDialogDependenciesAsync(TreeController, tree, null, null));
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

    /// <summary>A level under the key a story node names it by, in the story's asset cache.</summary>
    public AssetReference Cached(string name)
    {
        var reference = new AssetReference($"levels/store/{name}");
        Cache.Add(reference.GetKey(), Level(name));
        return reference;
    }

    public void Step(float seconds = 1 / 60f) => core.Step(seconds);

    /// <summary>Steps frames of the given length until the seconds have passed.</summary>
    public void Seconds(float seconds, float frame = 1 / 60f)
    {
        for (var t = 0f; t < seconds; t += frame)
            Step(frame);
    }

    public bool StepUntil(Func<bool> condition, int maxFrames = 1200) => Host.StepUntil(condition, maxFrames);

    public T Start<T>(Func<T> start) => core.Start(start);

    /// <summary>A tap at the centre of an object, through the window as a player's would come.</summary>
    public void Tap(SceneObject target)
    {
        Step();
        var root = Root.Rect.WorldCorners();
        var corners = target.Rect.WorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        var x = (centre.X - root[0].X) / (root[2].X - root[0].X) * Host.Width;
        var y = (1 - (centre.Y - root[0].Y) / (root[2].Y - root[0].Y)) * Host.Height;
        Host.Click(new Vector2(x, y));
    }

    public StoreItemInterfaceButton Button(string itemAddress) =>
        Store.Buttons.storeItemInterfaceButtons.Single(b => b.ItemDef?.Address == itemAddress);

    public StoreItemSlot2[] Slots(string itemAddress) => [.. Store.Shelf.SlotList!.Where(s => s.ItemDef?.Address == itemAddress)];

    public MinigameItemDef Item(string itemAddress) => StoreCatalog.FindItem(itemAddress)!;

    public List<CustomerOrderEntry> Lines(params (string Item, int Count)[] lines) =>
        [.. lines.Select(l => new CustomerOrderEntry { itemDef = Item(l.Item), requestedCount = l.Count })];

    /// <summary>Starts a customer with the given lines on the shift's token, and steps until the order is on show.</summary>
    public Task<StoreMinigame.CustomerState> Customer(params (string Item, int Count)[] lines)
    {
        var entries = Lines(lines);
        var task = Start(() => Controller.StartNewCustomer(Controller.OrderAbortCtsToken, "", entries, "...", StoreMinigame.OrderType.SingleFromQueueForce));
        Assert.True(StepUntil(() => Controller.IsOrderWaitPending || task.IsCompleted), "the customer never ordered");
        return task;
    }

    /// <summary>The outcome of a finished step.</summary>
    public static T Outcome<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString() ?? "the step has not finished");
        return task.Result;
    }

    public string Balloon => Controller.LastCustomerGroupPivot?.CustomerGroup.CurrentBalloonText ?? "";

    public string ToastText => StoreGroup.ShortMessage!.Text.Text;

    /// <summary>Draws the window and writes it as a PNG under the test output, returning its path.</summary>
    public string Render(string name)
    {
        // The pointer leaves the window, so that no button shows it hovering.
        Host.Send(new PointerEvent(PointerPhase.Move, -1, new Vector2(4, 110)));
        for (var i = 0; i < 12; i++)
            Step();
        Host.Draw();
        var folder = Path.Combine(AppContext.BaseDirectory, "renders");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        using var image = SKImage.FromBitmap(Host.Picture);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    public void Dispose()
    {
        StoreMinigame.Instance = null;
        SaveLoadManager.Instance = null;
        AsyncResources.Instance = null;
        DialogueTreeController.instance = null;
        DialogueTree.ResetStatics();
        SaveNeighbours.Reset();
        core.Dispose();
        Assets.Reset();
    }
}
