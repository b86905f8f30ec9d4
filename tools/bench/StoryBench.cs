using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Bench;

/// <summary>
/// The story screen's figures, on the real story scene booted headless: a frame's update and draw while a line types
/// over three portraits and while the menu's pages change, at 1280 × 640 and at 1920 × 960, each frame drawing the
/// whole screen, and the menu's again as the window draws, only where something changed (menu_window_*); the cost of
/// a tap in a small and in a large tree, and the load of the large tree; and what 50 loads of the story scene leave
/// behind.
/// </summary>
public sealed class StoryBench : IDisposable
{
    const int Width = 1280, Height = 640, LargeWidth = 1920, LargeHeight = 960;
    const float Frame = 1 / 60f;
    const int SmallTree = 50, LargeTree = 5000, FrameCount = 900;

    /// <summary>
    /// Lines read in each tree for the tap figures: fewer than the small tree holds, so that both trees read the same
    /// lines and grow the same backlog, and differ only in their size.
    /// </summary>
    const int Taps = 40;

    /// <summary>Lines read before the late taps are timed, to show what a tap costs once the backlog is long.</summary>
    const int LongBacklogLines = 200;

    const string LongLine = "오늘부터 이 편의점의 저녁은 내가 책임진다! 간판은 깜빡이고 문은 안 열리지만, 우리는 해낼 수 있어. 손님이 오면 웃으면서 인사하고, 계산은 천천히 정확하게.";

    readonly HeadlessHost host;

    /// <summary>Frames are drawn into a surface of the platform's pixel order, as the window's is.</summary>
    SKSurface screen = Screen(Width, Height);
    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-bench-" + Guid.NewGuid().ToString("N"));

    public StoryBench()
    {
        host = new HeadlessHost(folder) { Width = Width, Height = Height };
        Preferences.Load(folder);
        Assets.Initialize(Path.Combine(AppContext.BaseDirectory, "content"));
        GameBoot.RegisterScenes();
        ContentLoaders.RegisterAll();
        SceneManager.LoadAsync(GameBoot.FirstScene);
        StepUntil(() => DialogInterface.Instance?.CurrentInfo is not null);
    }

    static SKSurface Screen(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    static DialogueTreeController Controller => DialogueTreeController.instance!;

    /// <summary>Sizes the headless screen and the surface drawn into, and lets the layout settle.</summary>
    void Resize(int width, int height)
    {
        host.Width = width;
        host.Height = height;
        screen.Dispose();
        screen = Screen(width, height);
        for (var f = 0; f < 30; f++)
            host.Step(Frame, draw: false);
    }

    public IEnumerable<Figure> Run()
    {
        foreach (var (width, height, suffix) in new[] { (Width, Height, ""), (LargeWidth, LargeHeight, $"_{LargeWidth}x{LargeHeight}") })
        {
            Resize(width, height);
            var (frame, update, draw, median) = Frames(TypingFrame);
            yield return new Figure("story_frame_p99" + suffix, frame, "ms");
            // The median beside the tail: on a shared machine the tail is noisy, the middle tells a change apart.
            yield return new Figure("story_frame_median" + suffix, median, "ms");
            yield return new Figure("story_update_p99" + suffix, update, "ms");
            yield return new Figure("story_draw_p99" + suffix, draw, "ms");
            (frame, update, draw, median) = MenuFrames(onlyChanges: false);
            yield return new Figure("menu_frame_p99" + suffix, frame, "ms");
            yield return new Figure("menu_frame_median" + suffix, median, "ms");
            yield return new Figure("menu_update_p99" + suffix, update, "ms");
            yield return new Figure("menu_draw_p99" + suffix, draw, "ms");
            // As the window draws: only where something changed, on pixels that keep the last picture.
            (frame, _, draw, median) = MenuFrames(onlyChanges: true);
            yield return new Figure("menu_window_frame_p99" + suffix, frame, "ms");
            yield return new Figure("menu_window_frame_median" + suffix, median, "ms");
            yield return new Figure("menu_window_draw_p99" + suffix, draw, "ms");
        }
        Resize(Width, Height);
        // A first run, not counted, so that neither tree pays for the first use of code and pictures.
        TapCost(SmallTree, skip: 0);
        var small = TapCost(SmallTree, skip: 0);
        var large = TapCost(LargeTree, skip: 0);
        var late = TapCost(LargeTree, skip: LongBacklogLines);
        yield return new Figure("story_tap_50_nodes", small * 1000, "us");
        yield return new Figure("story_tap_5000_nodes", large * 1000, "us");
        yield return new Figure("story_tap_after_200_lines", late * 1000, "us");
        yield return new Figure("story_tree_load_5000_nodes", TreeLoad(LargeTree), "ms");
        var (resident, managed) = ReloadGrowth();
        yield return new Figure("dialog_reload_50_growth", resident, "MB");
        yield return new Figure("dialog_reload_50_managed_growth", managed, "MB");
    }

    const int Reloads = 50, WarmUpReloads = 3;

    /// <summary>
    /// What 50 loads of the story scene, each to its first line and drawn, leave in the process's resident memory and
    /// in the managed heap, after a full collection before and after; a few loads first, not counted, for code and
    /// caches that fill once.
    /// </summary>
    (double Resident, double Managed) ReloadGrowth()
    {
        for (var i = 0; i < WarmUpReloads; i++)
            Reload();
        var (residentBefore, managedBefore) = Memory();
        for (var i = 0; i < Reloads; i++)
            Reload();
        var (residentAfter, managedAfter) = Memory();
        return (residentAfter - residentBefore, managedAfter - managedBefore);
    }

    void Reload()
    {
        var before = DialogInterface.Instance;
        var load = SceneManager.LoadAsync(SceneLoading.DialogSceneName);
        StepUntil(() => load.IsDone && DialogInterface.Instance is { CurrentInfo: not null } && DialogInterface.Instance != before);
        host.Runtime.Draw(screen.Canvas);
    }

    /// <summary>
    /// Resident memory and managed heap in megabytes, after a full collection; on Linux the native heap first gives
    /// back what it holds free, or the figure would swing by a hundred megabytes with what it happens to keep.
    /// </summary>
    static (double Resident, double Managed) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        if (OperatingSystem.IsLinux())
            _ = malloc_trim(0);
        using var process = Process.GetCurrentProcess();
        const double Megabyte = 1024 * 1024;
        return (process.WorkingSet64 / Megabyte, GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
    }

    /// <summary>Before each frame, a long line types in the box with a trio on stage, and starts again once whole.</summary>
    void TypingFrame(int frame)
    {
        if (frame == 0 || DialogInterface.Instance?.CurrentDialogGroup is not { IsTypeMessageCoroutineRunning: true })
            Play(Chain(3, trio: true));
    }

    /// <summary>
    /// Frames with the menu open, going to its next page each second, as a player looks through it; each drawn whole,
    /// or only where it changed, as the window draws.
    /// </summary>
    (double Frame, double Update, double Draw, double Median) MenuFrames(bool onlyChanges)
    {
        var toggle = SceneManager.FindFirst<MenuButton>()?.toggle ?? throw new InvalidOperationException("The story screen has no menu button.");
        var pages = Menu.instance!.sceneGroup.Object.GetComponentsInChildren<DorvToggleGroup>().First(g => g.ToggleList.Count >= 3);
        toggle.IsOn = true;
        try
        {
            return Frames(frame =>
            {
                if (frame % 60 == 0)
                    pages.ToggleList[frame / 60 % pages.ToggleList.Count].IsOn = true;
            }, onlyChanges);
        }
        finally
        {
            toggle.IsOn = false;
            for (var f = 0; f < 60; f++)
                host.Step(Frame, draw: false);
        }
    }

    /// <summary>
    /// The update and draw of <see cref="FrameCount"/> frames, each after the given step of play; the first second is
    /// left out of the figures. Each frame draws the whole screen, or, as the window does, only what changed since
    /// the last picture (the surface keeps it), and nothing when nothing that shows changed.
    /// </summary>
    (double Frame, double Update, double Draw, double Median) Frames(Action<int> play, bool onlyChanges = false)
    {
        if (onlyChanges)
            host.Runtime.Draw(screen.Canvas);
        var frames = new List<double>();
        var updates = new List<double>();
        var draws = new List<double>();
        for (var i = 0; i < FrameCount; i++)
        {
            play(i);
            var start = Stopwatch.GetTimestamp();
            host.Step(Frame, draw: false);
            var updated = Stopwatch.GetTimestamp();
            if (!onlyChanges)
                host.Runtime.Draw(screen.Canvas);
            else if (host.Runtime.NeedsDraw)
                host.Runtime.DrawChanges(screen.Canvas);
            var drawn = Stopwatch.GetTimestamp();
            updates.Add(Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds);
            draws.Add(Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds);
            frames.Add(Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds);
        }
        double P99(List<double> times) => Samples.Percentile([.. times.Skip(60)], 0.99);
        return (P99(frames), P99(updates), P99(draws), Samples.Median([.. frames.Skip(60)]));
    }

    /// <summary>
    /// The mean time of a tap that finishes one line and shows the next, frames included, in milliseconds, over
    /// <see cref="Taps"/> lines read after the first <paramref name="skip"/> lines of a fresh story.
    /// </summary>
    double TapCost(int nodes, int skip)
    {
        ClearBacklog();
        Play(Chain(nodes, trio: false));
        var loop = DialogInterface.Instance!;
        var total = 0.0;
        for (var i = 0; i < skip + Taps; i++)
        {
            loop.CurrentDialogGroup?.FlagStopTypingAndShowAllAtOnce();
            for (var f = 0; f < 3; f++)
                host.Step(Frame, draw: false);
            var start = Stopwatch.GetTimestamp();
            loop.ContinueDialog();
            host.Step(Frame, draw: false);
            if (i >= skip)
                total += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return total / Taps;
    }

    /// <summary>Empties the backlog, so that each run grows its own from nothing.</summary>
    static void ClearBacklog()
    {
        var backlog = Singleton.Get<LogPopup>() ?? throw new InvalidOperationException("The story screen has no backlog.");
        foreach (var entry in backlog.LogEntryParent.Children.ToArray())
            entry.DestroyImmediate();
    }

    static double TreeLoad(int nodes)
    {
        var json = GraphJson.Serialize(Chain(nodes, trio: false));
        return Samples.Median(Samples.Time(5, () => new DialogueTree { Name = "Bench", serializedGraph = json }.SelfDeserialize()));
    }

    /// <summary>A tree of lines one after the other; the first stages a trio when asked.</summary>
    static DialogueTree Chain(int count, bool trio)
    {
        var tree = new DialogueTree { Name = "Bench" };
        Node? previous = null;
        if (trio)
            previous = tree.AddNode(new TrioActorNode { UID = "trio", actorName = "Tamsi", additionalActorName1 = "Gu", additionalActorName2 = "Ok" });
        for (var i = 0; i < count; i++)
        {
            var line = tree.AddNode(new MyStatementNode { UID = $"line-{i:D5}", actorName = "Tamsi", statement = new Statement(LongLine) });
            if (previous is not null)
                tree.Connect(previous, line);
            previous = line;
        }
        tree.PrimeNode = tree.AllNodes[0];
        return tree;
    }

    void Play(DialogueTree tree)
    {
        Controller.StopDialogue();
        Controller.graph = tree;
        Controller.StartDialogueWithBinder(Controller, null, _ => { });
        for (var f = 0; f < 30; f++)
            host.Step(Frame, draw: false);
    }

    void StepUntil(Func<bool> condition)
    {
        for (var i = 0; i < 3000 && !condition(); i++)
            host.Step(Frame, draw: false);
        if (!condition())
            throw new InvalidOperationException("The story did not start.");
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int malloc_trim(nuint pad);

    public void Dispose()
    {
        host.Dispose();
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
