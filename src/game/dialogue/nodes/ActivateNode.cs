using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>Shows or hides the scene object of the node's actor.</summary>
[WaitsForPlayer(false)]
public sealed class ActivateNode : BaseDTNode
{
    public bool activate;

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        ObjectOf(GetFinalActorWithSwitch(agent))?.SetActive(activate);
        return FinishAndContinue();
    }
}
