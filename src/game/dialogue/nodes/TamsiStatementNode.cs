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
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(null, Localized().BlackboardReplace(blackboard), OnStatementFinish, null, null));
        return Status.Running;
    }

    /// <summary>The line in the current language; the authored statement stays as it is.</summary>
    Statement Localized()
    {
        var copy = statement.DeepCopy();
        copy.text = Data.Instance?.GetLocalizedDialogString(UID, statement.text) ?? statement.text;
        return copy;
    }

    /// <summary>Ends the line once; a second call does nothing.</summary>
    public void OnStatementFinish()
    {
        if (Status != Status.Success)
            FinishAndContinue();
    }
}
