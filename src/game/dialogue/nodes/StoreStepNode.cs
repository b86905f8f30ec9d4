using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A step of a store shift that runs on its own and ends the node itself. A step of a shift that was aborted ends as
/// cancelled and leaves the node running: whoever aborted the shift takes the story on.
/// </summary>
[WaitsForPlayer(true)]
public abstract class StoreStepNode : BaseDTNode, IDialogueNodeContinuable
{
    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        RunAsync().LogFaultsUnlessCancelled(agent);
        return Status.Running;
    }

    /// <summary>The step; it calls <see cref="BaseDTNode.FinishAndContinue"/> when the story may go on.</summary>
    protected abstract Task RunAsync();

    public void OnStatementFinish(Component? agent, int index) { }
}
