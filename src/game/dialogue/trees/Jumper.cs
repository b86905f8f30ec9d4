using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>A node that goes on at another node of its tree, named by UID, instead of along a connection.</summary>
[WaitsForPlayer(false)]
public sealed class Jumper : DTNode
{
    /// <summary>The UID of the node to go on at.</summary>
    public string _targetNodeUID { get; set; } = "";

    /// <summary>The node of <see cref="_targetNodeUID"/> in this tree, or none.</summary>
    [JsonIgnore]
    public DTNode? targetNode => Graph?.FindNode(_targetNodeUID) as DTNode;

    public override int MaxOutConnections => 0;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        if (targetNode is not { } target)
        {
            Log.Error($"Jumper '{UID}' has no target node '{_targetNodeUID}'.");
            return Status.Error;
        }
        Status = Status.Success;
        DLGTree.EnterNode(target);
        return Status.Success;
    }
}
