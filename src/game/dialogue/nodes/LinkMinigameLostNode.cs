using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>
/// Ends a link level's tree in failure once its links have run out, so that the story that called the level goes on
/// along its failure output.
/// </summary>
[WaitsForPlayer(false)]
public sealed class LinkMinigameLostNode : BaseDTNode
{
    public override int MaxOutConnections => 0;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        Status = Status.Failure;
        DLGTree.Stop(false);
        return Status.Failure;
    }
}
