/*
 * Checks node graphs in two groups: how nodes, graphs, owners and blackboards behave while
 * running, and how a graph survives being written to JSON and read back. The running tests execute
 * nodes directly or start a graph with a callback, then read what a recording owner, a counter or
 * a list of outcomes has gathered. The JSON tests compare a copied graph with its source field by
 * field, and check that an unknown node kind is reported by name.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Engine.Tests;

public class GraphTests
{
    sealed class Chain : Graph;

    sealed class Step : Node
    {
        protected override Status OnExecute(Component? agent, Blackboard blackboard) => Status.Success;
    }

    /// <summary>
    /// Visits and tags go into one list, so a test sees their order as well as their number.
    /// </summary>
    sealed class Owner : GraphOwner
    {
        public List<string> Heard { get; } = [];
        public override void OnVisitNode(Node node) => Heard.Add("visit " + node.UID);
        public override void OnCustomTag(Node node, string tag) => Heard.Add("tag " + tag);
    }

    /// <summary>
    /// A tag is passed on only if colons split it into exactly two parts, and either part may be
    /// empty: ":b" and "a:" count, while "ab" has one part and "a:b:c" has three.
    /// </summary>
    [Theory]
    [InlineData("a:b", true)]
    [InlineData(":b", true)]
    [InlineData("a:", true)]
    [InlineData("a:b:c", false)]
    [InlineData("ab", false)]
    [InlineData("", false)]
    public void A_node_tells_its_owner_of_the_visit_and_of_a_two_part_tag_before_it_runs(string tag, bool tagHeard)
    {
        using var engine = new EngineFixture();
        var owner = new Owner();
        engine.Load("Test", new SceneObject("Owner") { Components = { owner } });
        var graph = new Chain();
        var node = graph.AddNode(new Step { UID = "n1", Tag = tag });

        // The node is executed directly, with no StartGraph before it, so the owner is reached
        // through the agent argument alone.
        Assert.Equal(Status.Success, node.Execute(owner, new Blackboard()));

        Assert.Equal(tagHeard ? ["visit n1", "tag " + tag] : ["visit n1"], owner.Heard);
    }

    [Fact]
    public void An_agent_that_owns_no_graph_hears_nothing_and_a_stop_calls_back_once()
    {
        using var engine = new EngineFixture();
        var graph = new Chain();
        var node = graph.AddNode(new Step { UID = "n1", Tag = "a:b" });
        var outcomes = new List<bool>();
        graph.StartGraph(null, new Blackboard(), UpdateMode.NormalUpdate, outcomes.Add);
        Assert.Equal(Status.Success, node.Execute(null, graph.Blackboard));
        graph.Stop(false);
        graph.Stop(true);
        // Stop(false) reports false to the callback. Stop(true) then finds a graph that has
        // already ended and adds nothing, so its true never appears.
        Assert.Equal([false], outcomes);
        // Execute left the node at Success; stopping the graph puts its nodes back to rest, ready
        // for another run.
        Assert.Equal(Status.Resting, node.Status);
    }

    /// <summary>A node that waits, counting the frames that advance it.</summary>
    sealed class Wait : Node
    {
        public int Updates { get; private set; }
        /// <summary>
        /// Staying in Running is what keeps the node open to OnGraphUpdate on later frames.
        /// </summary>
        protected override Status OnExecute(Component? agent, Blackboard blackboard) => Status.Running;
        protected internal override void OnGraphUpdate() => Updates++;
    }

    [Fact]
    public void A_running_graph_is_no_longer_advanced_once_its_owners_scene_unloads_and_its_end_runs_nothing()
    {
        using var engine = new EngineFixture();
        var owner = new Owner();
        engine.Load("Story", new SceneObject("Owner") { Components = { owner } });
        var graph = new Chain();
        var wait = graph.AddNode(new Wait { UID = "w" });
        var outcomes = new List<bool>();
        graph.StartGraph(owner, new Blackboard(), UpdateMode.NormalUpdate, outcomes.Add);
        wait.Execute(owner, graph.Blackboard);
        engine.Host.Step();
        Assert.Equal(1, wait.Updates);

        // Takes the place of "Story" and so unloads the owner. Two steps follow because a graph
        // still running would have raised Updates to 3.
        engine.Load("Next");
        engine.Host.Step();
        engine.Host.Step();

        // The callback is not called at all, neither with true nor with false: a graph that ends
        // with its scene reports no outcome.
        Assert.Equal((1, 0), (wait.Updates, outcomes.Count));
    }

    [Fact]
    public void A_blackboard_sees_its_parent_and_converts_values_to_the_variable_type()
    {
        var parent = new Blackboard("parent");
        parent.AddVariable("gem", 0);
        var child = new Blackboard("child") { Parent = parent };
        // "gem" exists in the parent as an int, so the write through the child lands there and the
        // long 12 becomes an int. "name" exists in neither, so the child creates it for itself and
        // the parent stays without it.
        child.SetVariableValue("gem", 12L);
        child.SetVariableValue("name", "Tamsi");
        Assert.Equal(12, parent.GetValue<int>("gem"));
        Assert.Equal("Tamsi", child.GetValue<string>("name"));
        Assert.Null(parent.GetVariable("name"));
    }
}

public class GraphJsonTests
{
    public sealed class Chain : Graph;

    public sealed class Say : Node
    {
        public string text = "";
        public bool autoNext;
        public AssetReference? audioRef;
        public List<ActionTask> tasks = [];
        protected override Status OnExecute(Component? agent, Blackboard blackboard) => Status.Success;
    }

    /// <summary>
    /// Serves as data here: the round trip compares its variable field and does not execute the
    /// task.
    /// </summary>
    public sealed class SetFlag : ActionTask
    {
        public string variable = "";
        protected override void OnExecute()
        {
            Blackboard.SetVariableValue(variable, true);
            EndAction();
        }
    }

    [Fact]
    public void A_graph_round_trips_with_node_fields_tasks_connections_and_prime()
    {
        // Tells the serializer about the assembly that declares Say and SetFlag, before the graph
        // is written and read.
        GraphJson.Register(typeof(GraphJsonTests).Assembly);
        var graph = new Chain();
        var first = graph.AddNode(new Say { UID = "a1", Tag = "x:y", text = "안녕", audioRef = new AssetReference("0123456789abcdef0123456789abcdef") });
        var second = graph.AddNode(new Say { UID = "b2", autoNext = true, tasks = { new SetFlag { variable = "met" } } });
        graph.Connect(first, second);
        // The second node is chosen on purpose: a reader that dropped the prime and fell back on
        // the first node would be noticed.
        graph.PrimeNode = second;

        var copy = new Chain();
        GraphJson.Deserialize(copy, GraphJson.Serialize(graph));

        var a = Assert.IsType<Say>(copy.AllNodes[0]);
        var b = Assert.IsType<Say>(copy.AllNodes[1]);
        Assert.Equal(("a1", "x:y", "안녕", "0123456789abcdef0123456789abcdef"), (a.UID, a.Tag, a.text, a.audioRef?.RuntimeKey));
        Assert.True(b.autoNext);
        Assert.Equal("met", Assert.IsType<SetFlag>(Assert.Single(b.tasks)).variable);
        // Compares identity, not content: connections and prime must point at the copy's own node
        // objects, not at further copies of them.
        Assert.Same(b, Assert.Single(a.OutConnections).Target);
        Assert.Same(b, copy.PrimeNode);
        Assert.Equal(Status.Resting, a.Status);
    }

    [Fact]
    public void An_unknown_node_kind_is_an_error_that_names_it()
    {
        var e = Assert.Throws<System.Text.Json.JsonException>(() =>
            GraphJson.Deserialize(new Chain(), """{"nodes":[{"$kind":"NoSuchNode"}],"connections":[],"prime":0}"""));
        // The message has to carry the kind, so that whoever reads the error knows which node type
        // is missing.
        Assert.Contains("NoSuchNode", e.Message);
    }
}
