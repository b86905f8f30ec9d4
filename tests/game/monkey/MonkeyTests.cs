using System.Diagnostics;
using Vornix.Engine;
using Vornix.Game.Tests.Core;
using Xunit.Abstractions;

namespace Vornix.Game.Tests.Monkey;

/// <summary>
/// The seeded monkey on the real game. The short run stays in the suite; the long one runs when
/// <see cref="SeedsVariable"/> names how many seeds (and <see cref="ActionsVariable"/> how many actions each, and
/// <see cref="FirstSeedVariable"/> the first seed), so that whoever has the time runs it. With <see cref="LogVariable"/>
/// naming a file, the long run adds a line to it as each seed ends, so that a run of hours can be followed. The game
/// flushes every file it writes to the disk, and the monkey's data folders lie in the temporary folder: a temporary
/// folder in memory (TMPDIR) spares a long run those waits. A Release build runs it several times faster than Debug.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public const string SeedsVariable = "VORNIX_MONKEY_SEEDS";
    public const string ActionsVariable = "VORNIX_MONKEY_ACTIONS";
    public const string FirstSeedVariable = "VORNIX_MONKEY_FIRST_SEED";
    public const string LogVariable = "VORNIX_MONKEY_LOG";

    /// <summary>A few seeds that between them start in both chapters and run into a shift.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_short_monkey_run_leaves_the_game_playable(int seed) => SharingPictures(() => Play(seed, 300));

    [Fact]
    public void The_long_monkey_run_leaves_the_game_playable()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(SeedsVariable), out var seeds))
            return;
        var actions = int.TryParse(Environment.GetEnvironmentVariable(ActionsVariable), out var a) ? a : 5000;
        var first = int.TryParse(Environment.GetEnvironmentVariable(FirstSeedVariable), out var f) ? f : 1000;
        var log = Environment.GetEnvironmentVariable(LogVariable);
        var faults = new List<string>();
        SharingPictures(() =>
        {
            for (var seed = first; seed < first + seeds; seed++)
            {
                var clock = Stopwatch.StartNew();
                string line;
                try
                {
                    line = Play(seed, actions);
                }
                catch (MonkeyFault e)
                {
                    faults.Add(e.Message);
                    output.WriteLine(e.ToString());
                    line = $"FAULT {e}";
                }
                if (log is { Length: > 0 })
                    File.AppendAllText(log, $"{line} [{clock.Elapsed.TotalSeconds:0.0} s]\n");
            }
        });
        Assert.True(faults.Count == 0, $"{faults.Count} of {seeds} seeds failed:\n" + string.Join("\n\n", faults));
    }

    /// <summary>Every start of every seed shows the same pictures: they are decoded once for the run, not once per start.</summary>
    static void SharingPictures(Action run)
    {
        var previous = Assets.SharedImages;
        Assets.SharedImages ??= [];
        try
        {
            run();
        }
        finally
        {
            Assets.SharedImages = previous;
        }
    }

    string Play(int seed, int actions)
    {
        using var monkey = new Monkey(seed);
        monkey.Run(actions);
        var line = $"seed {seed}: from {monkey.StartPoint}, {monkey.Actions} actions, {monkey.Checks} checks, {monkey.Starts} starts";
        output.WriteLine(line);
        return line;
    }
}
