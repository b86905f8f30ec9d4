using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A node that runs one action task and goes on when the task ends: along output 0 on success, along output 1 on
/// failure (which ends the tree when the node has no second output).
/// </summary>
[WaitsForPlayer(false)]
public sealed class ActionNode : DTNode
{
    public ActionTask? action { get; set; }

    public override int MaxOutConnections => 2;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        if (action is null)
        {
            Status = Status.Success;
            DLGTree.Continue(0);
            return Status.Success;
        }
        var running = true;
        Status = Status.Running;
        action.Execute(agent, blackboard, success =>
        {
            running = false;
            Status = success ? Status.Success : Status.Failure;
            if (DLGTree.currentNode == this)
                DLGTree.Continue(success ? 0 : 1);
        });
        return running ? Status.Running : Status;
    }
}
