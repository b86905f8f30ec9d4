using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>Declares an actor of the tree for the authors; it is never run and never goes on.</summary>
[WaitsForPlayer(true)]
public sealed class ActorDeclNode : BaseDTNode
{
    public bool isActorDecl => true;

    protected override Status OnExecute(Component? agent, Blackboard blackboard) => Status;
}
