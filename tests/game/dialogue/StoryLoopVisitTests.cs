/*
 * Checks what the story loop writes to the save record when nodes are visited, custom tags are
 * processed and requests are shown. The tests raise DialogueTree's static triggers or send
 * requests, then read the VornixSaveData that was put behind SaveLoadManager.Instance. That
 * instance is static and StoryLoopRig does not clear it, so VisitRig does so on disposal and the
 * context test in a finally block.
 */
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Dialogue;

public sealed class StoryLoopVisitTests
{
    /// <summary>The story loop with a save record in memory and a small chapter-2 tree a → b.</summary>
    sealed class VisitRig : IDisposable
    {
        /// <summary>
        /// Property initializers run before this body, so the story loop is already built when the
        /// save manager is put in place.
        /// </summary>
        public VisitRig()
        {
            SaveLoadManager.Instance = new SaveLoadManager { SaveData = Record };
            Tree = new DialogueTree { Name = "Chapter", chapter = 2 };
            // The part after the dash is there to be cut off: the visit is recorded under the
            // short key "aaaaaaaa".
            A = Tree.AddNode(new WaitLine { UID = "aaaaaaaa-1" });
            B = Tree.AddNode(new WaitLine { UID = "bbbbbbbb-1" });
            Tree.Connect(A, B);
        }

        public StoryLoopRig Loop { get; } = new();
        public VornixSaveData Record { get; } = new();
        public DialogueTree Tree { get; }
        public Node A { get; }
        public Node B { get; }

        public void Dispose()
        {
            SaveLoadManager.Instance = null;
            Loop.Dispose();
        }
    }

    [Fact]
    public void A_visit_records_the_short_key_and_the_chapter_and_fast_forward_needs_a_visited_next_node()
    {
        using var rig = new VisitRig();
        rig.Loop.Loop.FastforwardLock = true;

        // The next node b is not in the record yet, so fast-forward is switched off on this visit.
        DialogueTree.TriggerOnVisitNode(rig.A);
        Assert.Contains("aaaaaaaa", rig.Record.visitNodeUidSet!);
        Assert.Equal(2, rig.Loop.Loop.LastGraphChapter);
        Assert.False(rig.Loop.Loop.FastforwardLock);

        // With a recorded by the first visit and b added by hand, both nodes count as read and
        // fast-forward survives the second visit.
        rig.Record.visitNodeUidSet!.Add("bbbbbbbb");
        rig.Loop.Loop.FastforwardLock = true;
        DialogueTree.TriggerOnVisitNode(rig.A);
        Assert.True(rig.Loop.Loop.FastforwardLock);
    }

    /// <summary>A branch taken for the first time that joins one read before: its first line was never read.</summary>
    [Fact]
    public void Fast_forward_stops_on_a_node_never_visited_even_when_the_next_one_was()
    {
        using var rig = new VisitRig();
        rig.Record.visitNodeUidSet = ["bbbbbbbb"];
        rig.Loop.Loop.FastforwardLock = true;

        // The loop must look up a before it records this visit. In the opposite order a would
        // already seem read and fast-forward would run over a new line.
        DialogueTree.TriggerOnVisitNode(rig.A);

        Assert.False(rig.Loop.Loop.FastforwardLock);
    }

    [Theory]
    [InlineData("태그지정:cake", 1)]
    [InlineData("업적:cake", 0)]
    [InlineData("기타:cake", 0)]
    public void Only_a_set_tag_marks_the_choice_of_the_nodes_chapter(string tag, int expected)
    {
        using var rig = new VisitRig();
        DialogueTree.TriggerOnProcessCustomTag(rig.A, tag);
        // A choice without a record may be reported as a negative number, so it is folded to 0
        // before the comparison.
        Assert.Equal(expected, Math.Max(0, SaveLoadManager.Instance!.GetChoiceTagValueForEachChapter(2, "cake")));
        Assert.True(SaveLoadManager.Instance.GetChoiceTagValueForEachChapter(1, "cake") <= 0);
    }
}

public sealed class StoryLoopContextTests
{
    [Fact]
    public void A_stored_screen_shares_the_default_sides_and_stores_once_a_frame()
    {
        using var loop = new StoryLoopRig();
        var record = new VornixSaveData();
        SaveLoadManager.Instance = new SaveLoadManager { SaveData = record };
        try
        {
            loop.Request(null, new Statement("하나"));
            // Plants a marker that a new store would overwrite. It survives the second request in
            // the same frame and is back at 0 after the third, one frame later.
            record.dialog!.mergedStatementIndex = 5;
            loop.Request(null, new Statement("둘"));
            Assert.Equal(5, record.dialog.mergedStatementIndex);
            loop.Story.Step();
            loop.Request(null, new Statement("셋"));
            Assert.Equal(0, record.dialog.mergedStatementIndex);

            DialogueTree.RequestActorPosition(new ActorPositionInfo { actorSideList = [("Tamsi", true)] });
            // No request was sent since the last store, yet the record shows the new side, because
            // it holds the loop's own dictionary and not a copy. For the same reason ResetAll
            // empties it below.
            Assert.True(record.dialog.defaultActorPosition!["Tamsi"]);
            loop.Loop.ResetAll();
            Assert.Empty(record.dialog.defaultActorPosition);
        }
        finally
        {
            SaveLoadManager.Instance = null;
        }
    }
}
