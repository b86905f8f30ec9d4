using System.Globalization;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Minigames;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// The memory of a whole playthrough at 1280 × 640: a new save read through the first chapter to the lobby, then the
/// second from the lobby's button to the lobby again, each line, question and card drawn once it is on screen. It
/// writes the process's resident memory before the game starts, its peak at the end (the test host's own share
/// included), and the peak less that start (what the playthrough adds to a process that holds the test host) to the
/// file that <see cref="FrameBench.OutputVariable"/> names; without the variable it does nothing. Run it alone in its
/// process, so that no other test's peak counts.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class PlaythroughMemoryBench
{
    [Fact]
    public void Whole_playthrough_memory()
    {
        if (Environment.GetEnvironmentVariable(FrameBench.OutputVariable) is not { Length: > 0 } output)
            return;
        var before = Status("VmRSS");
        using (var player = new StoryPlayer("ko"))
        {
            (StoryPlayer.Wait, string?)? drawn = null;
            bool Draw(StoryPlayer.Wait wait)
            {
                if (drawn is { } seen && seen.Item1 == wait && ReferenceEquals(seen.Item2, StoryPlayer.Line))
                    return false;
                drawn = (wait, StoryPlayer.Line);
                player.Game.Host.Draw();
                return false;
            }
            player.ReadUntil(() => StoryPlayer.LobbyShown, options => 0, atWait: Draw);
            Assert.True(StoryPlayer.LobbyShown, "the first chapter did not reach the lobby");
            player.StartChapterFromLobby(2);
            player.ReadUntil(() => StoryPlayer.LobbyShown, options => 0, atWait: Draw);
            Assert.True(StoryPlayer.LobbyShown, "the second chapter did not reach the lobby");
        }
        var peak = Status("VmHWM");
        File.AppendAllText(output, string.Create(CultureInfo.InvariantCulture,
            $"playthrough_memory_at_start {before:0} MB\nplaythrough_peak_memory {peak:0} MB\nplaythrough_peak_memory_over_start {peak - before:0} MB\n"));
    }

    /// <summary>A line of the process's status in megabytes.</summary>
    static double Status(string key) =>
        File.ReadLines("/proc/self/status").Where(l => l.StartsWith(key + ":", StringComparison.Ordinal))
            .Select(l => double.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024).Single();
}
