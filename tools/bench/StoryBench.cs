using System.Diagnostics;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;

namespace Vornix.Bench;

/// <summary>
/// The story screen's figures, on the real story scene booted headless: a frame's update and draw while a line types
/// over three portraits, the cost of a tap in a small and in a large tree, and the load of the large tree.
/// </summary>
public sealed class StoryBench : IDisposable
{
    const int Width = 1280, Height = 640;
    const float Frame = 1 / 60f;
    const int SmallTree = 50, LargeTree = 5000, Taps = 200, FrameCount = 900;

    const string LongLine = "오늘부터 이 편의점의 저녁은 내가 책임진다! 간판은 깜빡이고 문은 안 열리지만, 우리는 해낼 수 있어. 손님이 오면 웃으면서 인사하고, 계산은 천천히 정확하게.";

    readonly HeadlessHost host;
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

    static DialogueTreeController Controller => DialogueTreeController.instance!;

    public IEnumerable<Figure> Run()
    {
        var (frame, update, draw) = TypingFrames();
        yield return new Figure("story_frame_p99", frame, "ms");
        yield return new Figure("story_update_p99", update, "ms");
        yield return new Figure("story_draw_p99", draw, "ms");
        var small = TapCost(SmallTree);
        var large = TapCost(LargeTree);
        yield return new Figure("story_tap_50_nodes", small * 1000, "us");
        yield return new Figure("story_tap_5000_nodes", large * 1000, "us");
        yield return new Figure("story_tree_load_5000_nodes", TreeLoad(LargeTree), "ms");
    }

    /// <summary>Frames of update and draw while a long line types in the box with a trio on stage.</summary>
    (double Frame, double Update, double Draw) TypingFrames()
    {
        Play(Chain(3, trio: true));
        var frames = new List<double>();
        var updates = new List<double>();
        var draws = new List<double>();
        for (var i = 0; i < FrameCount; i++)
        {
            if (DialogInterface.Instance?.CurrentDialogGroup is not { IsTypeMessageCoroutineRunning: true })
                Play(Chain(3, trio: true));
            var start = Stopwatch.GetTimestamp();
            host.Step(Frame, draw: false);
            var updated = Stopwatch.GetTimestamp();
            host.Draw();
            var drawn = Stopwatch.GetTimestamp();
            updates.Add(Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds);
            draws.Add(Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds);
            frames.Add(Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds);
        }
        double P99(List<double> times) => Samples.Percentile([.. times.Skip(60)], 0.99);
        return (P99(frames), P99(updates), P99(draws));
    }

    /// <summary>The mean time of a tap that finishes one line and shows the next, frames included, in milliseconds.</summary>
    double TapCost(int nodes)
    {
        Play(Chain(nodes, trio: false));
        var loop = DialogInterface.Instance!;
        var total = 0.0;
        for (var i = 0; i < Taps; i++)
        {
            loop.CurrentDialogGroup?.FlagStopTypingAndShowAllAtOnce();
            for (var f = 0; f < 3; f++)
                host.Step(Frame, draw: false);
            var start = Stopwatch.GetTimestamp();
            loop.ContinueDialog();
            host.Step(Frame, draw: false);
            total += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return total / Taps;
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

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
