namespace Vornix.Engine.Graphs;

/// <summary>A component that runs a graph on its object, with its own blackboard, and hears every node it visits.</summary>
public abstract class GraphOwner : Component
{
    public Blackboard Blackboard { get; set; } = new();

    public UpdateMode UpdateMode { get; set; } = UpdateMode.NormalUpdate;

    /// <summary>Told before a node runs.</summary>
    public abstract void OnVisitNode(Node node);

    /// <summary>Told before a node with a tag of the form "a:b" runs, with the whole tag.</summary>
    public abstract void OnCustomTag(Node node, string tag);
}
