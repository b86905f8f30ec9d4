/*
 * Checks the dialogue script tools on small trees built in memory: the branch counts of
 * DialogDatabase, and the text exports and tree gathering of DialogStringExport. No rig or scene
 * is needed, as the tools work on the trees alone. Tree links its nodes into one chain, while
 * Popup adds a node that nothing leads to, so counting and exporting can be told apart from
 * reachability. Expected values depend on the order in which nodes were added and on the exact
 * UIDs given to them.
 */
using System.Text;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.DevTools;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Tests.DevTools;

public sealed class ScriptToolTests
{
    /// <summary>A tree whose first node leads on through the given nodes, each connected to the next.</summary>
    static DialogueTree Tree(string name, params Node[] nodes)
    {
        var tree = new DialogueTree { Name = name };
        foreach (var node in nodes)
            tree.AddNode(node);
        for (var i = 0; i + 1 < nodes.Length; i++)
            tree.Connect(nodes[i], nodes[i + 1]);
        return tree;
    }

    /// <summary>A popup with the title, costs for its buttons and as many outputs, each to a line of its own.</summary>
    static ConfirmPopupNode Popup(DialogueTree tree, string title, params int[] costs)
    {
        // Costs that are not given become 0, so a quiz of three and one of four differ only in the
        // number of their connected outputs.
        var popup = tree.AddNode(new ConfirmPopupNode { titleText = title, button1Cost = costs.ElementAtOrDefault(0), button2Cost = costs.ElementAtOrDefault(1), button3Cost = costs.ElementAtOrDefault(2), button4Cost = costs.ElementAtOrDefault(3) });
        foreach (var _ in costs)
            tree.Connect(popup, tree.AddNode(Line("Tamsi", "응")));
        return popup;
    }

    /// <summary>
    /// Each line gets a random UID, since the full export prints its first eight characters. A test
    /// that needs them reads them back from the node.
    /// </summary>
    static MyStatementNode Line(string actor, string text, string comment = "") =>
        new() { actorName = actor, statement = new Statement(text), UID = Guid.NewGuid().ToString("N"), Comment = comment };

    static SubDialogueTree Sub(DialogueTree? nested) => new() { subDialogueTree = nested, UID = "5ub7ree0-uid" };

    [Fact]
    public void Only_choices_of_several_outputs_and_quizzes_of_four_count_and_nested_trees_add_up()
    {
        // The chain is reward inside inner, and inner twice inside outer, so that counts have to
        // be carried up through two levels.
        var reward = Tree(DialogDatabase.GemRewardTreeName, Line("Tamsi", "젬!"));
        var gems = Tree("gems-5", new GemAddNode(), Line("Tamsi", "5개!"));
        var inner = Tree("inner", Line("Tamsi", "안"), Sub(reward));
        Popup(inner, ConfirmPopupNode.ChoiceText, 2, 3);
        var outer = Tree("outer", Line("Tamsi", "밖"), Sub(inner), Sub(inner), Sub(null), Sub(gems));
        // One output offers no choice, so neither this popup nor its cost of 9 may show up in the
        // counts.
        Popup(outer, ConfirmPopupNode.ChoiceText, 9);
        Popup(outer, DialogDatabase.QuizTitle, 0, 0, 0, 0);
        Popup(outer, DialogDatabase.QuizTitle, 0, 0, 0);
        // A choice is recognised without the standard title too: three outputs, with costs of 1 +
        // 4 + 0 = 5.
        Popup(outer, "\\떡을 얼마나 살까?", 1, 4, 0);
        var reachable = new HashSet<Node>();

        DialogDatabase.UpdateBranchCacheRecursively(outer, 0, reachable);

        // The numbers are choices, their summed cost, quizzes, and gem rewards. Popups are counted
        // although no path leads to them.
        Assert.Equal(new BranchCache(1, 5, 1, 1), DialogDatabase.StateOf(outer).immediateBranchCache);
        Assert.Equal(new BranchCache(1, 5, 0, 1), DialogDatabase.StateOf(inner).recursiveBranchCache);
        // Inner is added once for each of its two uses: 1 + 2 × 1 = 3 choices, 5 + 2 × 5 = 15 in
        // cost, 1 + 2 × 0 = 1 quiz and 1 + 2 × 1 = 3 rewards.
        Assert.Equal(new BranchCache(3, 15, 1, 3), DialogDatabase.StateOf(outer).recursiveBranchCache);
        // Each tree's chain from its first node, the popups hanging off no path; sub-trees add their own chains.
        Assert.Equal(5 + 2 + 1 + 2, reachable.Count);
        Assert.DoesNotContain(reachable, n => n is ConfirmPopupNode);
    }

    [Fact]
    public void A_clean_nested_tree_keeps_its_counts_and_nesting_past_ten_levels_stops_with_an_error()
    {
        var clean = Tree("clean", Line("Tamsi", "이미 셌다"));
        var state = DialogDatabase.StateOf(clean);
        // The tree really has no choices, so a 7 further up can come only from this stored count,
        // and a recount would give 0.
        state.recursiveBranchCache = new BranchCache(7, 0, 0, 0);
        state.BranchCacheDirty = false;
        var chain = new List<DialogueTree> { Tree("level 12", Line("Tamsi", "끝"), Sub(clean)) };
        // Built from the innermost level outwards and inserted at the front, so that chain[n] is
        // the tree named level n.
        for (var level = 11; level >= 0; level--)
            chain.Insert(0, Tree($"level {level}", Line("Tamsi", "층"), Sub(chain[0])));
        Popup(chain[^1], ConfirmPopupNode.ChoiceText, 1, 1);
        var logged = new List<LogEntry>();
        using (Log.Subscribe(logged.Add))
            DialogDatabase.UpdateBranchCacheRecursively(chain[0], 0, []);

        Assert.Contains(logged, e => e.Level == LogLevel.Error && e.Message == "Depth too deep. Code error.");
        // The outermost tree has depth 0. Level 10 is still counted and marked clean, while level
        // 11 is refused and stays dirty, so that it can be counted later from a nearer start.
        Assert.True(DialogDatabase.StateOf(chain[11]).BranchCacheDirty);
        Assert.False(DialogDatabase.StateOf(chain[10]).BranchCacheDirty);

        var shallow = Tree("shallow", Line("Tamsi", "얕다"), Sub(clean));
        DialogDatabase.UpdateBranchCacheRecursively(shallow, 0, []);
        Assert.Equal(7, DialogDatabase.StateOf(shallow).recursiveBranchCache.choiceCount);
    }

    [Fact]
    public void The_full_export_boxes_backgrounds_choices_and_nested_trees_and_splits_lines_into_trimmed_pieces()
    {
        var nested = Tree("errand", Line("Bora", "심부름"));
        var line = Line("Tamsi", "하나;둘\n\n  셋  ");
        // One node for each case: the isolated line and the empty one must leave no trace, not
        // even a UID, while the missing nested tree still gets a heading.
        var tree = Tree("day1", new BackgroundNode { UID = "bg000001xyz" }, line, Line("Tamsi", "안 보임", DTNode.IsolatedNodeToken), Line("Tamsi", ""), Sub(nested), Sub(null));
        var popup = tree.AddNode(new ConfirmPopupNode { UID = "c0ffee00", statement = new Statement("도와줄까?") });
        var text = new StringBuilder();

        DialogStringExport.BuildStringFromDialogTree(text, tree);

        // UIDs are pushed 88 columns to the right and cut to eight characters, so bg000001xyz
        // shows as bg000001.
        var uid = new string(' ', 88);
        var stars = new string('*', 25);
        var banner = new string('*', 81);
        // The nested tree is written in full right after its heading, before the parent goes on.
        // The popup comes last because it was added last, though nothing connects to it. The
        // missing tree's heading has no closing row of stars.
        string[] expected =
        [
            "", banner, "    day1", banner,
            uid + "bg000001", stars, "** 배경: <NULL> **", stars,
            uid + line.UID[..8], "[Tamsi]", "    하나", "    둘", "    셋",
            uid + "5ub7ree0", stars, "** SubDialogTree: errand **", stars,
            "", banner, "    errand", banner, uid + nested.AllNodes[0].UID[..8], "[Bora]", "    심부름",
            uid + "5ub7ree0", stars, "** SubDialogTree: ~~~~~~~~~미지정~~~~~~~ **",
            uid + "c0ffee00", stars, "** 선택지: 도와줄까? **", stars,
        ];
        // The text ends with a line break, so the split leaves an empty last piece, which is
        // dropped here.
        Assert.Equal(expected, text.ToString().Split(Environment.NewLine)[..^1]);
        _ = popup;
    }

    [Fact]
    public void The_speaker_export_keeps_the_people_who_speak_and_follows_nested_trees()
    {
        // Speakers are cut at the first space, so 보라 언니 is exported as 보라. The chapter title and
        // INSTIGATOR are not people who speak, and their lines are left out.
        var nested = Tree("errand", Line("보라 언니", "심부름 가자"), Line("Bora", "Let's go"), Line("Chapter Title", "1장"), Line("INSTIGATOR", "누구?"));
        var tree = Tree("day1", Line("탐시", "안녕;반가워"), Sub(nested), Line("탐시", "숨김", DTNode.IsolatedNodeToken));
        var text = new StringBuilder();

        DialogStringExport.BuildStringFromDialogTreePair(text, tree);

        Assert.Equal(["탐시: 안녕", "탐시: 반가워", "보라: 심부름 가자", "Bora: Let's go"], text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Gathering_collects_each_nested_tree_once_and_refuses_a_missing_tree()
    {
        var leaf = Tree("leaf", Line("Tamsi", "잎"));
        var tree = Tree("root", Sub(leaf), Sub(leaf), Sub(null), Sub(Tree("branch", Sub(leaf))));
        var set = new HashSet<DialogueTree>();

        DialogStringExport.GatherDialogTreeFromDialogTreeRecursive(set, tree);

        // Leaf is met three times and kept once. A nested reference without a tree is skipped,
        // whereas a null starting tree is an error.
        Assert.Equal(["root", "leaf", "branch"], set.Select(t => t.Name));
        Assert.Throws<ArgumentNullException>(() => DialogStringExport.GatherDialogTreeFromDialogTreeRecursive(set, null!));
    }
}
