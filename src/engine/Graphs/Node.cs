using System.Text.Json.Serialization;

namespace Vornix.Engine.Graphs;

/// <summary>
/// A node of a graph: a stable identifier, a tag and a comment for authors, its connections in and out, and a
/// status. Running a node first tells the graph's owner that it was visited (and of a two-part tag), then runs it.
/// </summary>
public abstract class Node
{
    [JsonIgnore]
    public Graph Graph { get; internal set; } = null!;

    /// <summary>A stable identifier; saves keep it, so it never changes when other nodes do.</summary>
    public string UID { get; set; } = "";

    public string Tag { get; set; } = "";

    public string Comment { get; set; } = "";

    /// <summary>A name for authors and logs.</summary>
    public string Name { get; set; } = "";

    [JsonIgnore]
    public Status Status { get; set; } = Status.Resting;

    [JsonIgnore]
    public List<Connection> InConnections { get; } = [];

    [JsonIgnore]
    public List<Connection> OutConnections { get; } = [];

    /// <summary>The graph's elapsed time when the node last began to run.</summary>
    [JsonIgnore]
    public float StartTime { get; private set; }

    /// <summary>Seconds of graph time since the node began to run.</summary>
    [JsonIgnore]
    public float ElapsedTime => Graph is null ? 0 : Graph.ElapsedTime - StartTime;

    /// <summary>How many connections may leave the node; −1 for any number.</summary>
    [JsonIgnore]
    public virtual int MaxOutConnections => 1;

    public IEnumerable<Node> GetChildNodes() => OutConnections.Select(c => c.Target);

    public Status Execute(Component? agent, Blackboard blackboard)
    {
        if (agent is GraphOwner owner && owner.IsAlive)
        {
            owner.OnVisitNode(this);
            if (!string.IsNullOrEmpty(Tag) && Tag.Split(':').Length == 2)
                owner.OnCustomTag(this, Tag);
        }
        var wasResting = Status == Status.Resting;
        var result = OnExecute(agent, blackboard);
        if (result == Status.Running && wasResting)
            StartTime = Graph?.ElapsedTime ?? 0;
        Status = result;
        return result;
    }

    /// <summary>Puts the node back at rest, and its connections; with <paramref name="recursively"/> also the nodes after it.</summary>
    public void Reset(bool recursively = true)
    {
        if (Status == Status.Resting)
            return;
        Status = Status.Resting;
        OnReset();
        foreach (var c in OutConnections)
        {
            c.Status = Status.Resting;
            if (recursively)
                c.Target.Reset(recursively);
        }
    }

    protected abstract Status OnExecute(Component? agent, Blackboard blackboard);

    protected virtual void OnReset() { }

    /// <summary>Called on every node when its graph starts and stops.</summary>
    protected internal virtual void OnGraphStarted() { }

    protected internal virtual void OnGraphStopped() { }

    /// <summary>Called once a frame while the graph runs, for nodes that count time.</summary>
    protected internal virtual void OnGraphUpdate() { }

    /// <summary>Called after the graph has been read from its stored form.</summary>
    protected internal virtual void OnAfterDeserialize() { }

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}

/// <summary>A connection from one node's output to another node.</summary>
public sealed class Connection(Node source, Node target)
{
    public Node Source { get; } = source;
    public Node Target { get; } = target;
    public Status Status { get; set; } = Status.Resting;
}
