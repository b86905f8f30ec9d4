using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>A line of the heroine's during a shift, shown without a speaker's portrait.</summary>
[WaitsForPlayer(true)]
public sealed class TamsiStatementNode : BaseDTNode
{
    public Statement statement = new(CustomerStatementNode.NewStatementText);

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(null, Localized(statement).BlackboardReplace(blackboard), OnStatementFinish, null, null));
        return Status.Running;
    }

    /// <summary>Ends the line once; a second call does nothing.</summary>
    public void OnStatementFinish()
    {
        if (Status != Status.Success)
            FinishAndContinue();
    }
}
