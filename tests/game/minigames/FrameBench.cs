using System.Diagnostics;
using System.Globalization;
using Vornix.Game.Dialogue;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Minigames.Link;
using Vornix.Game.Tests.Minigames.Store;

namespace Vornix.Game.Tests.Minigames;

/// <summary>
/// The frame cost of both minigames in play at 1280 × 640: each frame's update and draw, measured on the real clock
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

    [Fact]
    public void Store_frames()
    {
        if (Output is null)
            return;
        using var rig = new StoreRig();
        using var player = new ShiftPlayer(rig, careful: true);
        rig.Run(new NodeRigTrees().Row(new StoreNode { storeDef = rig.Cached("day7-mega") }, new StoreCustomerBatchNode(), new StoreCloseNode()));
        var times = new List<double>();
        var clock = new Stopwatch();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            if (frame % FramesPerTap == 0)
                player.Act();
            clock.Restart();
            rig.Host.Step(Frame, draw: true);
            if (frame >= WarmUpFrames)
                times.Add(clock.Elapsed.TotalMilliseconds);
        }
        Write("store_frame_p99", P99(times));
    }

    [Fact]
    public void Board_frames()
    {
        if (Output is null)
            return;
        using var rig = new LinkRig();
        rig.Start(LinkRig.JunsChallenge);
        var times = new List<double>();
        var clock = new Stopwatch();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            if (frame % (FramesPerTap * 2) == 0 && ShippedLevelTests.Choose(rig, careful: false) is { } path)
                rig.Drag([.. path.Select(c => (c.X, c.Y))]);
            clock.Restart();
            rig.Host.Step(Frame, draw: true);
            if (frame >= WarmUpFrames)
                times.Add(clock.Elapsed.TotalMilliseconds);
        }
        Write("board_frame_p99", P99(times));
    }
}
