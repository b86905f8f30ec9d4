using System.Diagnostics;
using System.Globalization;
using Vornix.Game.Dialogue;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Minigames.Link;
using Vornix.Game.Tests.Minigames.Store;

namespace Vornix.Game.Tests.Minigames;

/// <summary>
/// The frame cost of both minigames in play at 1280 × 640 and at 1920 × 960 (figures of the larger size end in its
/// size): each frame's update and draw, measured on the real clock
/// and written as the 99th percentile to the file that <see cref="OutputVariable"/> names. It measures, and judges
/// nothing; without the variable (an ordinary test run) it does nothing.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class FrameBench
{
    public const string OutputVariable = "VORNIX_BENCH_OUT";

    const int WarmUpFrames = 120, MeasuredFrames = 3600, FramesPerTap = 30;
    const float Frame = 1 / 60f;
    const double Percentile = 0.99;

    static string? Output => Environment.GetEnvironmentVariable(OutputVariable) is { Length: > 0 } path ? path : null;

    static double P99(List<double> milliseconds)
    {
        milliseconds.Sort();
        return milliseconds[(int)Math.Ceiling(Percentile * milliseconds.Count) - 1];
    }

    static void Write(string name, double value) =>
        File.AppendAllText(Output!, string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.00} ms\n"));

    /// <summary>One frame: its update, then its draw, each timed once the warm-up is over.</summary>
    static void Measure(Engine.HeadlessHost host, int frame, List<double> times, List<double> updates, List<double> draws, Stopwatch clock)
    {
        clock.Restart();
        host.Step(Frame, draw: false);
        var update = clock.Elapsed.TotalMilliseconds;
        host.Draw();
        var total = clock.Elapsed.TotalMilliseconds;
        if (frame < WarmUpFrames)
            return;
        times.Add(total);
        updates.Add(update);
        draws.Add(total - update);
    }

    static string Suffix(int width, int height) => width == 1280 ? "" : $"_{width}x{height}";

    /// <summary>Sizes the screen and lets the layout settle before the measure.</summary>
    static void Resize(Engine.HeadlessHost host, int width, int height)
    {
        host.Width = width;
        host.Height = height;
        host.StepSeconds(0.5f);
    }

    [Theory]
    [InlineData(1280, 640)]
    [InlineData(1920, 960)]
    public void Store_frames(int width, int height)
    {
        if (Output is null)
            return;
        using var rig = new StoreRig();
        Resize(rig.Host, width, height);
        using var player = new ShiftPlayer(rig, careful: true);
        rig.Run(new NodeRigTrees().Row(new StoreNode { storeDef = rig.Cached("day7-mega") }, new StoreCustomerBatchNode(), new StoreCloseNode()));
        List<double> times = [], updates = [], draws = [];
        var clock = new Stopwatch();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            if (frame % FramesPerTap == 0)
                player.Act();
            Measure(rig.Host, frame, times, updates, draws, clock);
        }
        Write("store_frame_p99" + Suffix(width, height), P99(times));
        Write("store_update_p99" + Suffix(width, height), P99(updates));
        Write("store_draw_p99" + Suffix(width, height), P99(draws));
    }

    [Theory]
    [InlineData(1280, 640)]
    [InlineData(1920, 960)]
    public void Board_frames(int width, int height)
    {
        if (Output is null)
            return;
        using var rig = new LinkRig();
        Resize(rig.Host, width, height);
        var level = rig.Start(LinkRig.JunsChallenge);
        List<double> times = [], updates = [], draws = [];
        var clock = new Stopwatch();
        // Every frame the rig steps is measured, the frames of a drag and of the balls falling after it included.
        var frame = 0;
        rig.Stepping = () => Measure(rig.Host, frame++, times, updates, draws, clock);
        while (frame < WarmUpFrames + MeasuredFrames)
        {
            // A level won or out of links starts again, as the story would set up the next one.
            if (rig.Minigame.IsAccomplished || rig.Minigame.IsNoMoreLinkAllowed)
            {
                rig.Minigame.SetDefAndClear(level);
                rig.Minigame.Open();
                rig.Minigame.Play();
            }
            else if (rig.ChooseLink(careful: false) is { } path)
            {
                rig.Drag([.. path.Select(c => (c.X, c.Y))]);
            }
            rig.Steps(FramesPerTap);
        }
        rig.Stepping = null;
        Write("board_frame_p99" + Suffix(width, height), P99(times));
        Write("board_update_p99" + Suffix(width, height), P99(updates));
        Write("board_draw_p99" + Suffix(width, height), P99(draws));
    }
}
