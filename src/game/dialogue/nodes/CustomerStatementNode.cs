using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>An ordinary dialogue line spoken by the customer now in the store.</summary>
[WaitsForPlayer(true)]
public sealed class CustomerStatementNode : BaseDTNode
{
    public const string NewStatementText = "대사를 여기에 씁니다.";

    public Statement statement = new(NewStatementText);

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var speaker = Singleton.Get<StoreMinigame>()?.CurrentCustomerDialogueActor;
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(speaker, Localized(statement).BlackboardReplace(blackboard), OnStatementFinish, null, null));
        return Status.Running;
    }

    /// <summary>Ends the line once; a second call does nothing.</summary>
    public void OnStatementFinish()
    {
        if (Status != Status.Success)
            FinishAndContinue();
    }
}
