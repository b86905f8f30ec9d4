/*
 * Drives DialogueTree and its controller with lines that stay Running until a test finishes them,
 * so each step of a tree can be observed. The constructor starts a headless host, loads a scene
 * holding the controller and records static tree events in heard; Dispose resets those statics and
 * removes the host's folder. WaitingLine.Shown is static and shared between tests, so tests that
 * read it clear it first.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Tests.Dialogue;

public sealed class DialogueTreeTests : IDisposable
{
    /// <summary>
    /// The random part gives each test instance its own folder, so deleting it cannot touch another
    /// run's data.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-tree-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost host;
    readonly DialogueTreeController controller = new();
    readonly List<string> heard = [];

    public DialogueTreeTests()
    {
        host = new HeadlessHost(folder);
        SceneManager.LoadNow(new SceneFromFunction("Test", () => [new SceneObject("Controller") { Components = { controller } }]));
        // Reset comes before the handlers are added, so heard starts from clean static state and
        // the new handlers are not lost.
        DialogueTree.ResetStatics();
        DialogueTree.OnVisitNode += n => heard.Add("visit " + n.UID);
        DialogueTree.OnProcessTag += (n, t) => heard.Add("tag " + t);
        DialogueTree.OnDialogueFinished += t => heard.Add("finished");
    }

    /// <summary>A line that waits for the player, then goes on along its first output.</summary>
    public sealed class WaitingLine : DTNode
    {
        public static readonly List<WaitingLine> Shown = [];
        protected override Status OnExecute(Component? agent, Blackboard blackboard)
        {
            Shown.Add(this);
            return Status.Running;
        }
        /// <summary>
        /// The status is set before continuing, as the line is finished by the time the tree leaves
        /// it. Output 0 leads to the next line, or ends the tree if there is none.
        /// </summary>
        public void Finish() { Status = Status.Success; DLGTree.Continue(0); }
    }

    /// <summary>
    /// Chains the nodes in the given order, one output each. A node named "b" also carries a tag,
    /// which lets a test see when tags are processed.
    /// </summary>
    DialogueTree Tree(params string[] uids)
    {
        var tree = new DialogueTree { Name = "Test" };
        DTNode? previous = null;
        foreach (var uid in uids)
        {
            var node = tree.AddNode(new WaitingLine { UID = uid, Tag = uid == "b" ? "chapter:2" : "" });
            if (previous is not null) tree.Connect(previous, node);
            previous = node;
        }
        return tree;
    }

    [Fact]
    public void A_tree_runs_its_lines_in_order_hears_visits_and_tags_and_ends_past_its_last_output()
    {
        WaitingLine.Shown.Clear();
        controller.graph = Tree("a", "b");
        var outcome = new List<bool>();
        controller.StartDialogueWithBinder(controller, outcome.Add, _ => { });
        Assert.Equal("a", controller.graph.currentNode?.UID);
        // Finishing "a" enters "b" at once, and "b" adds itself to Shown, so the same expression
        // on the next line finishes "b". That line has no output, which ends the tree and reports
        // true.
        WaitingLine.Shown[^1].Finish();
        WaitingLine.Shown[^1].Finish();
        Assert.Equal(["visit a", "visit b", "tag chapter:2", "finished"], heard);
        Assert.Equal([true], outcome);
        Assert.Null(controller.graph.currentNode);
    }

    [Fact]
    public void A_start_with_skip_enter_places_the_node_of_the_override_uid_without_entering_it()
    {
        WaitingLine.Shown.Clear();
        controller.graph = Tree("a", "b", "c");
        controller.isSkipEnterNodeOnStart = true;
        controller.StartDialogueWithBinder(controller, null, _ => { }, "b");
        // The node is current but its OnExecute has not run, so Shown is empty until EnterNode is
        // called below.
        Assert.Equal("b", controller.graph.currentNode?.UID);
        Assert.Empty(WaitingLine.Shown);

        controller.isSkipEnterNodeOnStart = false;
        controller.graph.EnterNode(controller.graph.currentNode);
        Assert.Equal("b", Assert.Single(WaitingLine.Shown).UID);
    }

    [Fact]
    public void A_clone_builds_its_nodes_from_the_stored_form()
    {
        GraphJson.Register(typeof(DialogueTreeTests).Assembly);
        // The asset has just the serialized text and no live nodes. The clone reads its nodes from
        // that text, and the asset's own list stays empty.
        var asset = new DialogueTree { Name = "Asset", serializedGraph = GraphJson.Serialize(Tree("a", "b")) };
        var clone = asset.Clone();
        Assert.Equal(["a", "b"], clone.AllNodes.Select(n => n.UID));
        Assert.Empty(asset.AllNodes);
    }

    [Fact]
    public void Actor_switches_substitute_one_step_and_a_switch_to_itself_removes_it()
    {
        var a = new ProxyDialogueActor("A");
        var b = new ProxyDialogueActor("B");
        // With A switched to B, applying it to A gives B, and applying it to B gives B again.
        // Switching A to itself then removes the entry, so A comes back as itself.
        controller.SetActorSwitch(a, b);
        Assert.Same(b, controller.ApplyActorSwitch(a));
        Assert.Same(b, controller.ApplyActorSwitch(b));
        controller.SetActorSwitch(a, a);
        Assert.Same(a, controller.ApplyActorSwitch(a));
    }

    public void Dispose()
    {
        DialogueTree.ResetStatics();
        host.Dispose();
        // A folder that is still in use must not turn a passed test into a failed one.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
