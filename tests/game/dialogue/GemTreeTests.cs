/*
 * Checks that a gem node inside a sub-tree grants once per calling place, using a parent tree that
 * jumps back to call the same sub-tree again. RunTwice stores both trees as assets, loads the
 * parent with its dependencies, and then plays three lines: the gem outcome, the parent's "again"
 * line and the second gem outcome. The tests compare those lines with the save data that the node
 * writes through SaveLoadManager.Instance, which is set for the test and cleared in Dispose.
 */
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Dialogue;

/// <summary>A gem tree run as a sub-tree, twice from the same place of its parent.</summary>
public sealed class GemTreeTests : IDisposable
{
    readonly TreeRig rig = new();
    readonly SaveLoadManager save = new() { saveData = new VornixSaveData() };

    public GemTreeTests() => SaveLoadManager.Instance = save;

    public void Dispose()
    {
        SaveLoadManager.Instance = null;
        rig.Dispose();
    }

    /// <summary>The lines shown, running a parent whose sub-tree node calls the gem tree, then comes back to call it again.</summary>
    List<string> RunTwice(bool silent)
    {
        WaitLine.Shown.Clear();
        var gems = new DialogueTree { Name = "gems" };
        var grant = gems.AddNode(new GemAddNode { UID = "grant", gem = new(5), silent = new(silent) });
        // The order of connection fixes the meaning of the outputs: 0 for granted, 1 for already
        // granted, 2 for silent.
        foreach (var outcome in new[] { "granted", "already", "silent" })
            gems.Connect(grant, gems.AddNode(new WaitLine { UID = outcome, text = outcome }));
        var gemAsset = rig.TreeAsset("gems", gems);

        var parent = new DialogueTree { Name = "parent" };
        var call = parent.AddNode(new SubDialogueTree { UID = "callplace-1", subDialogueTreeRef = gemAsset });
        var again = parent.AddNode(new WaitLine { UID = "again", text = "again" });
        // Jumps by UID to the sub-tree node, so both entries share one calling place.
        var back = parent.AddNode(new Jumper { UID = "back", _targetNodeUID = "callplace-1" });
        parent.Connect(call, again);
        parent.Connect(again, back);
        var tree = rig.LoadTree(rig.TreeAsset("parent", parent, gemAsset));
        // The sub-tree must be loaded before the parent starts, since the parent refers to it by
        // asset reference.
        Assert.True(rig.Await(rig.Start(() => DialogueTree.LoadDialogDependenciesAsync(rig.Controller, tree, null, null))));
        rig.Controller.graph = tree;

        rig.Start(() => { rig.Controller.StartDialogueWithBinder(rig.Controller, null, _ => { }); return 0; });
        // Waits for each line in turn and finishes the first two. The third is left waiting,
        // because finishing it would lead to "again" and round the loop once more.
        for (var shown = 1; shown <= 3; shown++)
        {
            rig.StepUntil(() => WaitLine.Shown.Count == shown);
            // The line being shown may lie in the sub-tree, so the search goes down from the
            // parent's current node.
            var deepest = (WaitLine)tree.GetCurrentNodeIncludingSubGraphsNode(tree.currentNode, out _)!;
            if (shown < 3)
                rig.Start(() => { deepest.Finish(); return 0; });
        }
        return WaitLine.Shown;
    }

    [Fact]
    public void A_gem_tree_entered_twice_from_the_same_place_grants_once()
    {
        Assert.Equal(["granted", "again", "already"], RunTwice(silent: false));
        Assert.Equal(5, save.FreeGem);
        // The stored mark is the first eight characters of the calling node's UID "callplace-1",
        // and it is present once after two entries.
        Assert.Equal(["callplac"], save.saveData!.visitGemAddUidStack!);
    }

    [Fact]
    public void A_silent_gem_tree_goes_the_same_way_whether_or_not_it_grants()
    {
        // Both visits take the silent output, so the lines cannot tell whether gems were given.
        // The total of 5 shows that just one visit granted them.
        Assert.Equal(["silent", "again", "silent"], RunTwice(silent: true));
        Assert.Equal(5, save.FreeGem);
    }
}
