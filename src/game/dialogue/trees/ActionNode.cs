using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A node that runs one action task and goes on when the task ends: along output 0 on success, along output 1 on
/// failure (which ends the tree when the node has no second output). The task acts on the node's actor: the
/// controller itself for the usual INSTIGATOR, or a named presenter or person.
/// </summary>
[WaitsForPlayer(false)]
public sealed class ActionNode : DTNode
{
    public ActionTask? action { get; set; }

    public override int MaxOutConnections => 2;

    public override IEnumerable<string> GetDependentActorNameList() => actorName == "INSTIGATOR" ? [] : [actorName];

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
        action.Execute(AgentFor(agent), blackboard, success =>
        {
            running = false;
            Status = success ? Status.Success : Status.Failure;
            if (DLGTree.currentNode == this)
                DLGTree.Continue(success ? 0 : 1);
        });
        return running ? Status.Running : Status;
    }

    /// <summary>The actor's component; the tree's agent for a name that no scene element answers to.</summary>
    Component? AgentFor(Component? agent) => Graph is DialogueTree && finalActor is Component actor ? actor : agent;
}
