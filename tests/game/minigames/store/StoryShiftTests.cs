using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Dialogue;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>
/// The shipped shifts played to their end by players who see only the screen and tap at a human pace: the story's own
/// shift trees, and every shipped level in a plain shift of rounds, each over several seeds of customers for a careful
/// player and for an idle one.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoryShiftTests
{
    static readonly (int Seed, bool Careful)[] Plays = [(1, true), (2, true), (3, true), (4, true), (5, false), (6, false)];

    /// <summary>Once the target is met the gauge stands still, but the round's last customers are still served.</summary>
    const float MaxShiftSeconds = 900;

    /// <summary>Every level a story may open; the goods, customers and shelves are not levels.</summary>
    static readonly string[] ShippedLevels = [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "data", "levels", "store"), "*.json")
        .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)];

    public static TheoryData<string> Levels() => [.. ShippedLevels];

    /// <summary>A shift as a story writes one: open the level, rounds of customers until the target, close.</summary>
    static DialogueTree PlainShift(StoreRig rig, string level) => new NodeRigTrees().Row(
        new StoreNode { storeDef = rig.Cached(level), UID = "open" }, new StoreCustomerBatchNode { UID = "rounds" }, new StoreCloseNode { UID = "close" });

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_shipped_level_is_won_by_a_careful_player_and_lost_by_an_idle_one(string level)
    {
        foreach (var (seed, careful) in Plays)
        {
            using var rig = new StoreRig(seed: seed);
            using var player = new ShiftPlayer(rig, careful);
            var verdict = rig.Run(PlainShift(rig, level));
            var def = rig.Controller.StoreDef!;

            var result = player.Play(verdict, MaxShiftSeconds);

            var what = $"{level}, seed {seed}, {(careful ? "careful" : "idle")}";
            Assert.True(result == careful, $"{what}: ended {result?.ToString() ?? "not at all"} with {rig.Manager.DailyEarned} of {def.targetSales}");
            Assert.Equal(careful, rig.Manager.DailyEarned >= def.targetSales);
        }
    }

    [Theory]
    [InlineData("first-shift")]
    [InlineData("second-shift")]
    public void The_story_shifts_end_in_success_for_a_careful_player_and_in_failure_for_an_idle_one(string name)
    {
        foreach (var (seed, careful) in Plays)
        {
            using var rig = new StoreRig(seed: seed);
            using var player = new ShiftPlayer(rig, careful);
            var verdict = rig.Run(rig.Tree(name));

            var result = player.Play(verdict, MaxShiftSeconds);

            Assert.True(result == careful, $"{name}, seed {seed}, {(careful ? "careful" : "idle")}: ended {result?.ToString() ?? "not at all"}; {string.Join(" | ", rig.Warnings)}");
            Assert.Equal(careful, rig.Controller.IsTargetSalesReached);
            Assert.False(rig.Controller.IsStoreOpen);
        }
    }

    [Fact]
    public void A_shift_played_inside_a_day_resumes_at_its_start_until_its_failure_is_confirmed_and_then_takes_the_failure_output()
    {
        using var rig = new StoreRig();
        using var player = new ShiftPlayer(rig, careful: false);
        var day = new DialogueTree { Name = "Day", guid = "day-tree" };
        var shift = new SubDialogueTree { UID = "shift-in-day", subDialogueTree = rig.Tree("first-shift") };
        day.AddNode(shift);
        day.Connect(shift, day.AddNode(new Stop("won") { UID = "won" }));
        day.Connect(shift, day.AddNode(new Stop("lost") { UID = "lost" }));
        rig.Run(day);
        var record = rig.Manager.SaveData!;

        Assert.True(rig.StepUntil(() => rig.Controller.IsStoreOpen, 2400) || rig.StoreGroup.ConfirmPopup!.IsOpened);
        player.Play(() => rig.Controller.IsStoreOpen ? true : null, 30);
        Assert.Equal("day-tree", record.lastStoreStartStacktrace!.rootDialogTreeGuid);
        Assert.Equal("shift-in-day", record.lastStoreStartStacktrace.dialogTreeNodeUidStack![0]);
        Assert.Equal(2, record.lastStoreStartStacktrace.dialogTreeNodeUidStack.Count);
        Assert.False(record.lastStoreFailureConfirmed);
        Assert.Same(record.lastStoreStartStacktrace, SaveLoadManager.GetLastStacktrace());

        player.Play(() => day.currentNode is Stop ? true : null, MaxShiftSeconds);

        Assert.Equal("lost", ((Stop)day.currentNode!).Label);
        Assert.True(record.lastStoreFailureConfirmed);
        Assert.NotSame(record.lastStoreStartStacktrace, SaveLoadManager.GetLastStacktrace());
    }
}

/// <summary>Trees of nodes in a row, built in code as <see cref="NodeRig"/> builds them, without its scene.</summary>
sealed class NodeRigTrees
{
    public DialogueTree Row(params DTNode[] nodes)
    {
        var tree = new DialogueTree { Name = "Shift", chapter = 1 };
        DTNode? previous = null;
        foreach (var node in nodes)
        {
            tree.AddNode(node);
            if (previous is not null)
                tree.Connect(previous, node);
            previous = node;
        }
        return tree;
    }
}
