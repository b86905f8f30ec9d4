using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.Platform.Cloud;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.Settings;
using Vornix.Game.Tests.Platform.Cloud;
using Vornix.Game.Tests.Scenes;
using Vornix.Game.Tests.Story;

namespace Vornix.Game.Tests.Monkey;

/// <summary>
/// A seeded monkey on the real game, headless: from a point of the story that the seed picks, it taps, drags and
/// presses keys anywhere, steps long and short frames, resizes the window, pauses, quits and starts again on the same
/// data folder, changes the language, and lets the hosted services fail. After each burst an ordinary player must
/// reach the next line, the save must load and nothing may have been logged as an error. A failure names the seed.
/// </summary>
sealed class Monkey : IDisposable
{
    /// <summary>The chapters, each of which a start may enter at the beginning of any of its days.</summary>
    static readonly string[] chapters = ["chapter1", "chapter2"];

    /// <summary>Each chapter's days: the sub-tree nodes of its main line, by the name of the day they run.</summary>
    static readonly Lazy<(string Chapter, string Day, string Uid)[]> days = new(() =>
        [.. chapters.SelectMany(c => ShippedStory.MainLine(ShippedStory.Tree(c)).OfType<SubDialogueTree>()
            .Select(d => (c, ShippedStory.TreeNameOf(d), d.UID)))]);

    static readonly string[] languages = ["ko", "en", "es"];

    static readonly KeyCode[] keys =
    [
        KeyCode.Escape, KeyCode.Space, KeyCode.Return, KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.F1, KeyCode.F2, KeyCode.F3, KeyCode.F4, KeyCode.F8, KeyCode.F12, KeyCode.A, KeyCode.D, KeyCode.S, KeyCode.W, KeyCode.M,
        KeyCode.Q, KeyCode.Alpha1, KeyCode.Alpha0, KeyCode.LeftShift, KeyCode.LeftControl,
    ];

    /// <summary>Most actions between two checks.</summary>
    const int LongestBurst = 60;

    readonly int seed;
    readonly Random random;
    readonly FlakyCloud cloud = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-monkey-" + Guid.NewGuid().ToString("N"));
    readonly List<string> journal = [];
    string language;
    GameRig? game;
    StoryPlayer? player;
    int starts;

    public Monkey(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        language = languages[random.Next(languages.Length)];
        startDay = days.Value[random.Next(days.Value.Length)];
    }

    readonly (string Chapter, string Day, string Uid) startDay;

    /// <summary>Where the run began: a chapter and the day it was entered at.</summary>
    public string StartPoint => $"{startDay.Chapter} at {startDay.Day}";

    public int Actions { get; private set; }

    public int Checks { get; private set; }

    /// <summary>How many times the program was started, the first start included.</summary>
    public int Starts => starts;

    GameRig Game => game!;

    HeadlessHost Host => Game.Host;

    /// <summary>Plays the given number of actions in bursts, checking after each; throws with the seed on a fault.</summary>
    public void Run(int actions)
    {
        try
        {
            Start(startDay);
            // Points all over the story: an ordinary player reads a stretch of the day first.
            player!.ReadUntil(() => false, Choose, maxSteps: random.Next(0, 120));
            Check("the warm-up");
            while (Actions < actions)
            {
                var burst = Math.Min(actions - Actions, random.Next(1, LongestBurst + 1));
                for (var i = 0; i < burst; i++)
                {
                    Act();
                    Actions++;
                }
                Check($"the burst ending at action {Actions}");
            }
        }
        catch (MonkeyFault)
        {
            faulted = true;
            throw;
        }
        catch (Exception e)
        {
            faulted = true;
            throw new MonkeyFault(Describe($"{e.GetType().Name}: {e.Message}"), e);
        }
    }

    /// <summary>Whether the run has thrown its fault, which the quit at the end must not hide behind one of its own.</summary>
    bool faulted;

    string Describe(string what) =>
        $"Monkey seed {seed} (start {StartPoint}, {Actions} actions, {starts} starts, language {language}): {what}\n" +
        $"Last actions: {string.Join(" | ", journal.TakeLast(25))}\n" +
        $"To repeat it: {MonkeyTests.FirstSeedVariable}={seed} {MonkeyTests.SeedsVariable}=1 {MonkeyTests.ActionsVariable}={Math.Max(Actions, 1)}";

    int Choose(int count) => random.Next(count);

    void Note(string action)
    {
        journal.Add(action);
        if (journal.Count > 200)
            journal.RemoveRange(0, 100);
    }

    // ---- starts and quits ----

    /// <summary>
    /// Starts the program on the data folder as a new process would; given a day, the save first says that the story
    /// stands at that day's node of its chapter, as a save made when the day began does.
    /// </summary>
    void Start((string Chapter, string Day, string Uid)? at = null, int width = 1280, int height = 640)
    {
        ResetProcess();
        starts++;
        game = new GameRig(width, height, language, dataFolder: folder);
        // The monkey judges the log itself, after each burst; the rig's own check at the end would repeat it without the seed.
        Game.ExpectedErrors.Add("");
        CloudServices.Current = cloud.Wrap(CloudServices.FromSettings(GameSettings.Current, folder));
        if (at is { } day)
        {
            var data = SaveFileUtil.LoadOrCreateSaveData(SaveLoadManager.SaveDataPath);
            SaveFileUtil.SetRootDialogTreeNameForce(DialogStarter.StoryAssetFolder + day.Chapter, data);
            data.lastStacktrace!.dialogTreeNodeUidStack = [day.Uid];
            SaveFileUtil.WriteSaveData(SaveLoadManager.SaveDataPath, data);
        }
        // A start in the middle of a shift opens the store, or asks in its popup, rather than showing a line.
        Game.BootToDialog(() => StoryPlayer.InShift);
        player = new StoryPlayer(Game, language);
    }

    /// <summary>Quits as the desktop loop does, keeps what was logged, and starts again in a window of the same size.</summary>
    void QuitAndRestart()
    {
        var (width, height) = (Host.Width, Host.Height);
        Host.Runtime.Quit();
        Close();
        Start(width: width, height: height);
    }

    /// <summary>
    /// Ends the running program. Its rig goes in any case, so that the next start, or the next seed, does not find the
    /// last runtime still standing; a fault found here is thrown once it has gone, unless one was found already.
    /// </summary>
    void Close(bool check = true)
    {
        if (game is not { } current)
            return;
        MonkeyFault? fault = null;
        try
        {
            if (check)
                AssertNoErrors("the quit");
        }
        catch (MonkeyFault f)
        {
            fault = f;
        }
        game = null;
        try
        {
            current.Dispose();
        }
        catch (Exception e)
        {
            fault ??= new MonkeyFault(Describe("quitting: " + e.Message), e);
        }
        if (fault is not null && check)
            throw fault;
    }

    /// <summary>What a new process would not carry over from the last one.</summary>
    static void ResetProcess()
    {
        CloudRig.ResetServiceState();
        DialogueTree.ResetStatics();
        GameSettings.Current = GameSettings.With();
    }

    // ---- actions ----

    void Act()
    {
        var roll = random.Next(100);
        switch (roll)
        {
            case < 22: TapAnywhere(); break;
            case < 34: TapStory(); break;
            case < 52: TapButton(); break;
            case < 60: Drag(); break;
            case < 70: PressKey(); break;
            case < 78: ShortFrames(); break;
            case < 84: LongFrame(); break;
            case < 88: Resize(); break;
            case < 92: Pause(); break;
            case < 95: ToggleCloud(); break;
            case < 97: ChangeLanguage(); break;
            default: Note("quit"); QuitAndRestart(); break;
        }
        if (Host.QuitRequested)
        {
            Note("the game quit");
            QuitAndRestart();
        }
    }

    Vector2 AnyPoint() => new(random.Next(-5, Host.Width + 5), random.Next(-5, Host.Height + 5));

    void TapAnywhere()
    {
        var at = AnyPoint();
        Note($"tap {at.X},{at.Y}");
        Host.Click(at);
        StepSome();
    }

    void TapStory()
    {
        Note("tap the story");
        Host.Click(new Vector2(Host.Width / 2f, Host.Height / 3f));
        StepSome();
    }

    /// <summary>A tap on one of the buttons on screen, the way a curious player tries them all.</summary>
    void TapButton()
    {
        var buttons = SceneManager.FindAll<Selectable>().Where(b => b.IsInteractable() && b.Object.ActiveInHierarchy && b.Object.GetComponentInParent<Canvas>() is not null).ToList();
        if (buttons.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var button = buttons[random.Next(buttons.Count)];
        Note($"button {button.Object.Name}");
        Game.Tap(button.Object);
        StepSome();
    }

    void Drag()
    {
        var points = Enumerable.Range(0, random.Next(2, 12)).Select(_ => AnyPoint()).ToList();
        Note($"drag {points.Count} points from {points[0].X},{points[0].Y}");
        var id = random.Next(3) - 1;
        Host.Send(new PointerEvent(PointerPhase.Move, id, points[0]));
        Host.Send(new PointerEvent(PointerPhase.Down, id, points[0]));
        Host.Step();
        foreach (var p in points.Skip(1))
        {
            Host.Send(new PointerEvent(PointerPhase.Move, id, p));
            for (var f = random.Next(1, 4); f > 0; f--)
                Host.Step();
        }
        // Now and then the finger is lifted somewhere the game never hears of, as a pause does.
        if (random.Next(8) > 0)
            Host.Send(new PointerEvent(PointerPhase.Up, id, points[^1]));
        Host.Step();
    }

    void PressKey()
    {
        var key = keys[random.Next(keys.Length)];
        Note($"key {key}");
        Host.Key(key);
        StepSome();
    }

    void ShortFrames()
    {
        var n = random.Next(1, 30);
        var length = random.Next(3) switch { 0 => 0f, 1 => 0.0005f, _ => (float)random.NextDouble() / 30 };
        Note($"{n} frames of {length:0.####} s");
        for (var i = 0; i < n; i++)
            Host.Step(length);
    }

    void LongFrame()
    {
        var length = random.Next(4) == 0 ? (float)(random.NextDouble() * 120) : (float)(random.NextDouble() * 3);
        Note($"a frame of {length:0.##} s");
        Host.Step(length);
    }

    void Resize()
    {
        Host.Width = random.Next(320, 2561);
        Host.Height = random.Next(160, 1601);
        Note($"resize {Host.Width}x{Host.Height}");
        StepSome();
    }

    void Pause()
    {
        var frames = random.Next(0, 20);
        Note($"pause for {frames} frames");
        Host.Runtime.SetPaused(true);
        for (var i = 0; i < frames; i++)
            Host.Step((float)random.NextDouble());
        Host.Runtime.SetPaused(false);
        StepSome();
    }

    void ToggleCloud()
    {
        cloud.Failing = !cloud.Failing;
        Note(cloud.Failing ? "the services fail" : "the services answer");
    }

    /// <summary>
    /// Picks a language in the settings when a finger can reach the menu's choice of language, and lets the game
    /// restart; while the menu is closed, a tap on its button opens it first.
    /// </summary>
    void ChangeLanguage()
    {
        if (SceneManager.FindFirst<Menu>() is not { } menu || menu.languageDropdown.Options.Count == 0)
            return;
        if (!menu.IsOpen && SceneManager.FindAll<Button>().FirstOrDefault(b => b.Object.Name == "Menu Button" && Reachable(b.Object)) is { } open)
        {
            Note("open the menu");
            Game.Tap(open.Object);
            Game.StepSeconds(0.5f);
        }
        if (!Reachable(menu.languageDropdown.Object))
            return;
        var code = random.Next(menu.languageDropdown.Options.Count);
        Note($"language {code}");
        menu.languageDropdown.Value = code;
        language = languages[code];
        StepSome();
    }

    void StepSome()
    {
        for (var f = random.Next(0, 12); f > 0; f--)
            Host.Step();
    }

    // ---- checks ----

    void Check(string when)
    {
        Checks++;
        Host.Runtime.SetPaused(false);
        if (Host.QuitRequested)
            QuitAndRestart();
        AssertNoErrors(when);
        if (!ReachNextLine())
            throw new MonkeyFault(Describe($"after {when} an ordinary player could not reach the next line. {State()}"));
        AssertNoErrors(when + " and the reading after it");
        AssertSaveLoads(when);
    }

    /// <summary>The lines that the game logs when a hosted service refuses, which are its answer and not a fault.</summary>
    static readonly string[] refusalCompanions = ["FirebaseUser reload failed with exception.", "Platform auth failed."];

    bool CausedByRefusal(LogEntry e) =>
        cloud.Failures > 0 && (e.Message.Contains(FlakyCloud.Refusal, StringComparison.Ordinal) || refusalCompanions.Contains(e.Message)
            || e.Exception?.ToString().Contains(FlakyCloud.Refusal, StringComparison.Ordinal) == true);

    /// <summary>What stood on the screen, for the message of a failure; with the variable set, its picture as well.</summary>
    string State()
    {
        if (Environment.GetEnvironmentVariable(PicturesVariable) is { Length: > 0 } pictures)
        {
            Directory.CreateDirectory(pictures);
            Game.SavePicture(Path.Combine(pictures, $"monkey-{seed}.png"));
        }
        var root = DialogueTreeController.instance?.graph;
        var node = root is null ? null : root.GetCurrentNodeIncludingSubGraphsNode(root.currentNode, out _);
        var popups = SceneManager.FindAll<ConfirmPopup>().Where(p => p.IsOpened).Select(p => $"{p.Object.Name} \"{p.View.MessageText.Text}\"");
        var loop = DialogInterface.Instance;
        var crosses = SceneManager.FindAll<Button>().Where(b => b.Object.Name == "Close" && b.Object.ActiveInHierarchy)
            .Select(b => $"{b.Object.Parent?.Name} {b.IsInteractable()} hits {PathOf(ScreenTaps.HitAtCentre(b.Object))}");
        return $"On \"{StoryPlayer.Line}\" in scene {SceneManager.ActiveScene?.Name}, node {node?.GetType().Name} \"{(node as MyStatementNode)?.statement?.text}\", " +
            $"story runs {StoryPlayer.StoryRuns}, waits {loop?.ShouldWait}, loading {DialogueTreeController.instance?.LoadingLock}, can go on {loop?.CanInteractContinueDialog}, " +
            $"the story's tap hits {PathOf(EventSystem.Raycast(new Vector2(Host.Width / 2f, Host.Height * 2 / 3f)).hit)}, menu open {SceneManager.FindFirst<Menu>()?.IsOpen}, " +
            $"popups [{string.Join(", ", popups)}], window {Host.Width}x{Host.Height}, crosses [{string.Join(", ", crosses)}].";
    }

    /// <summary>An object's place in the tree, from its root canvas down.</summary>
    static string PathOf(SceneObject? o)
    {
        var names = new List<string>();
        for (; o is not null; o = o.Parent)
            names.Insert(0, o.Name);
        return string.Join("/", names);
    }

    public const string PicturesVariable = "VORNIX_MONKEY_PICTURES";

    void AssertNoErrors(string when)
    {
        var errors = Game.Logged.Where(e => (e.Level == LogLevel.Error || e.Exception is not null) && !CausedByRefusal(e)).ToList();
        if (errors.Count > 0)
            throw new MonkeyFault(Describe($"after {when}, logged: {string.Join("; ", errors.Select(e => e.Message + (e.Exception is null ? "" : " " + e.Exception)))}"));
    }

    /// <summary>
    /// Reads on as an ordinary player: closes what is open over the story by its own close or last button, answers the
    /// story's questions, draws links, and taps until a line other than the one on screen shows, or the chapter ends.
    /// </summary>
    bool ReachNextLine()
    {
        var before = DialogInterface.Instance?.CurrentInfo;
        var tapped = false;
        for (var attempt = 0; attempt < 60; attempt++)
        {
            Game.StepSeconds(0.3f);
            if (Host.QuitRequested)
                QuitAndRestart();
            var now = DialogInterface.Instance?.CurrentInfo;
            if (tapped && now is not null && !ReferenceEquals(now, before) || StoryPlayer.LobbyShown)
                return true;
            if (CloseSomething())
                continue;
            before ??= now;
            var seen = now;
            player!.ReadUntil(() => DialogInterface.Instance?.CurrentInfo is { } info && !ReferenceEquals(info, seen) || StoryPlayer.LobbyShown, Choose, maxSteps: 8);
            tapped = true;
        }
        return false;
    }

    /// <summary>
    /// Closes the topmost thing that is not the story by its cross, or a popup other than the story's question by its
    /// last button when it has no cross; only what a finger can reach at that point counts.
    /// </summary>
    bool CloseSomething()
    {
        var crosses = SceneManager.FindAll<Button>().Where(b => b.Object.Name == "Close" && Reachable(b.Object)).ToList();
        if (crosses.Count > 0)
        {
            Note("the player closes " + crosses[0].Object.Parent?.Name);
            Game.Tap(crosses[0].Object);
            return true;
        }
        var question = SceneManager.FindFirst<Vornix.Game.StoryScreen.DialogSceneGroup>()?.ConfirmPopup;
        foreach (var popup in SceneManager.FindAll<ConfirmPopup>().Where(p => p.IsOpened && p != question && p.CanvasGroupAlpha.TargetReached))
        {
            if (popup.View.ButtonList.LastOrDefault(b => b is not null && Reachable(b.Object)) is not { } last)
                continue;
            Note("the player answers " + popup.View.MessageText.Text);
            Game.Tap(last.Object);
            return true;
        }
        return false;
    }

    /// <summary>Whether a tap on the middle of the object, a control that takes taps, reaches it.</summary>
    static bool Reachable(SceneObject target) =>
        target.ActiveInHierarchy && (target.GetComponent<Selectable>() is not { } s || s.IsInteractable()) && ScreenTaps.Reaches(target);

    void AssertSaveLoads(string when)
    {
        // A pause writes the save, as going to the background does.
        Host.Runtime.SetPaused(true);
        Host.Step();
        Host.Runtime.SetPaused(false);
        Game.StepSeconds(0.2f);
        var path = Path.Combine(folder, SaveLoadManager.localSaveFileName);
        try
        {
            if (SaveFileUtil.DeserializeSaveData(path) is null)
                throw new MonkeyFault(Describe($"after {when} there is no save to load."));
        }
        catch (Exception e) when (e is not MonkeyFault)
        {
            throw new MonkeyFault(Describe($"after {when} the save does not load: {e.Message}"), e);
        }
    }

    public void Dispose()
    {
        try
        {
            Close(check: !faulted);
        }
        finally
        {
            ResetProcess();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}

/// <summary>A fault that the monkey found, with the seed that repeats it.</summary>
sealed class MonkeyFault(string message, Exception? inner = null) : Exception(message, inner);
