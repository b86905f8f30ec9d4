/*
 * Takes an output without asking the player: OnExecute reads the number saved under the tag and
 * hands it to OnStatementFinish, which continues the tree there.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>Repeats a remembered choice: goes on along the output of the index saved under the node's tag.</summary>
[WaitsForPlayer(false)]
public sealed class AutoBranchNode : BaseDTNode, IDialogueNodeContinuable
{
    public const string MissingTagMessage = "자동분기 노드는 반드시 태그를 지정해서 사용해야 합니다.";

    public override int MaxOutConnections => ConfirmPopupNode.ButtonCount;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var index = 0;
        if (Singleton.Get<SaveLoadManager>() is { } manager)
        {
            if (string.IsNullOrEmpty(Tag))
                Log.Error(MissingTagMessage);
            // A negative saved value becomes 0, so -1 takes the first output, as does a missing
            // save manager.
            index = Math.Max(0, manager.GetChoiceTagValue(Tag ?? ""));
        }
        OnStatementFinish(agent, index);
        return Status.Success;
    }

    public void OnStatementFinish(Component? agent, int index)
    {
        // Set before Continue, because the next node runs inside that call.
        Status = Status.Success;
        DLGTree.Continue(index);
    }
}
