using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>A place-holder for a customer's entrance that does nothing of its own: the story passes straight through it.</summary>
[WaitsForPlayer(false)]
public sealed class CustomerEnterNode : BaseDTNode
{
    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard) => FinishAndContinue();
}
