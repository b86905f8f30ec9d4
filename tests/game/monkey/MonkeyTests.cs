using Vornix.Game.Tests.Core;
using Xunit.Abstractions;

namespace Vornix.Game.Tests.Monkey;

/// <summary>
/// The seeded monkey on the real game. The short run stays in the suite; the long one runs when
/// <see cref="SeedsVariable"/> names how many seeds (and <see cref="ActionsVariable"/> how many actions each, and
/// <see cref="FirstSeedVariable"/> the first seed), so that whoever has the time runs it.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public const string SeedsVariable = "VORNIX_MONKEY_SEEDS";
    public const string ActionsVariable = "VORNIX_MONKEY_ACTIONS";
    public const string FirstSeedVariable = "VORNIX_MONKEY_FIRST_SEED";

    /// <summary>A few seeds that between them start in both chapters and run into a shift.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_short_monkey_run_leaves_the_game_playable(int seed) => Play(seed, 300);

    [Fact]
    public void The_long_monkey_run_leaves_the_game_playable()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(SeedsVariable), out var seeds))
            return;
        var actions = int.TryParse(Environment.GetEnvironmentVariable(ActionsVariable), out var a) ? a : 5000;
        var first = int.TryParse(Environment.GetEnvironmentVariable(FirstSeedVariable), out var f) ? f : 1000;
        var faults = new List<string>();
        for (var seed = first; seed < first + seeds; seed++)
        {
            try
            {
                Play(seed, actions);
            }
            catch (MonkeyFault e)
            {
                faults.Add(e.Message);
                output.WriteLine(e.ToString());
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} of {seeds} seeds failed:\n" + string.Join("\n\n", faults));
    }

    void Play(int seed, int actions)
    {
        using var monkey = new Monkey(seed);
        monkey.Run(actions);
        output.WriteLine($"seed {seed}: from {monkey.StartPoint}, {monkey.Actions} actions, {monkey.Checks} checks");
    }
}
