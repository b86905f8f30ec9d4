namespace Vornix.Engine.Graphs;

/// <summary>How a running graph is advanced: by the frame loop, or only when its owner asks.</summary>
public enum UpdateMode { NormalUpdate, Manual }

/// <summary>
/// A graph of nodes with a prime node, an agent that it runs for and a blackboard of variables. It starts, runs
/// its update once a frame while it runs, and stops with success or failure, calling the callback given to the start.
/// </summary>
public abstract class Graph
{
    readonly List<Node> nodes = [];
    Action<bool>? onFinish;

    public string Name { get; set; } = "";

    /// <summary>The graph's identifier; story positions name their root graph by it.</summary>
    public string Guid { get; set; } = "";

    public IReadOnlyList<Node> AllNodes => nodes;

    public Node? PrimeNode { get; set; }

    public Component? Agent { get; private set; }

    public Blackboard Blackboard { get; private set; } = new();

    public bool IsRunning { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds of frame time since the graph started.</summary>
    public float ElapsedTime { get; private set; }

    public UpdateMode UpdateMode { get; private set; }

    /// <summary>The asset the graph was made from, when it is an instance or a clone; itself otherwise.</summary>
    public Graph Source { get; set; }

    protected Graph() => Source = this;

    public T AddNode<T>(T node) where T : Node
    {
        node.Graph = this;
        nodes.Add(node);
        PrimeNode ??= node;
        return node;
    }

    public void RemoveNode(Node node)
    {
        foreach (var c in node.InConnections.ToArray()) Disconnect(c);
        foreach (var c in node.OutConnections.ToArray()) Disconnect(c);
        nodes.Remove(node);
        if (PrimeNode == node)
            PrimeNode = nodes.FirstOrDefault();
    }

    public Connection Connect(Node source, Node target)
    {
        var connection = new Connection(source, target);
        source.OutConnections.Add(connection);
        target.InConnections.Add(connection);
        return connection;
    }

    public static void Disconnect(Connection connection)
    {
        connection.Source.OutConnections.Remove(connection);
        connection.Target.InConnections.Remove(connection);
    }

    public Node? FindNode(string uid) => nodes.FirstOrDefault(n => n.UID == uid);

    /// <summary>Starts the graph for an agent; the callback hears whether it ended in success.</summary>
    public void StartGraph(Component? agent, Blackboard blackboard, UpdateMode updateMode, Action<bool>? callback = null)
    {
        if (IsRunning)
        {
            Log.Warning($"Graph '{Name}' is already running.");
            return;
        }
        Agent = agent;
        Blackboard = blackboard;
        UpdateMode = updateMode;
        onFinish = callback;
        ElapsedTime = 0;
        IsRunning = true;
        IsPaused = false;
        if (updateMode == UpdateMode.NormalUpdate)
            GraphRunner.Add(this);
        foreach (var node in nodes.ToArray())
            node.OnGraphStarted();
        OnGraphStarted();
    }

    /// <summary>Ends the graph; nodes go back to rest and the start's callback hears the outcome.</summary>
    public void Stop(bool success = true)
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        IsPaused = false;
        GraphRunner.Remove(this);
        foreach (var node in nodes.ToArray())
        {
            node.Reset(recursively: false);
            node.OnGraphStopped();
        }
        OnGraphStopped(success);
        var callback = onFinish;
        onFinish = null;
        if (ShouldCallFinish())
            callback?.Invoke(success);
        OnGraphStoppedAfterCallback();
    }

    public void Pause()
    {
        if (IsRunning && !IsPaused)
        {
            IsPaused = true;
            OnGraphPaused();
        }
    }

    public void Resume() => IsPaused = false;

    /// <summary>Advances the graph by a frame; the runner calls it, or the owner in manual mode.</summary>
    public void UpdateGraph(float delta)
    {
        if (!IsRunning || IsPaused)
            return;
        ElapsedTime += delta;
        foreach (var node in nodes.ToArray())
            if (node.Status == Status.Running)
                node.OnGraphUpdate();
        OnGraphUpdate();
    }

    protected virtual void OnGraphStarted() { }
    protected virtual void OnGraphUpdate() { }
    protected virtual void OnGraphPaused() { }
    protected virtual void OnGraphStopped(bool success) { }

    /// <summary>Whether the start's callback is called on this stop; a quitting program skips it.</summary>
    protected virtual bool ShouldCallFinish() => true;

    protected virtual void OnGraphStoppedAfterCallback() { }
}

/// <summary>Runs the update of every graph in normal update mode once a frame.</summary>
static class GraphRunner
{
    static readonly List<Graph> running = [];

    public static void Add(Graph graph)
    {
        if (!running.Contains(graph))
            running.Add(graph);
    }

    public static void Remove(Graph graph) => running.Remove(graph);

    /// <summary>
    /// Lets go of the graphs whose owner belongs to a scene that unloads: nothing can go on with them, and each would
    /// otherwise keep the whole scene alive and be advanced every frame. They are not stopped, so that their ends run
    /// no story code for a scene that is gone.
    /// </summary>
    public static void Forget(Scene scene) => running.RemoveAll(g => g.Agent?.objectOrNull?.Scene == scene);

    public static void UpdateAll()
    {
        foreach (var graph in running.ToArray())
        {
            try { graph.UpdateGraph(Time.Delta); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public static void Reset() => running.Clear();
}
