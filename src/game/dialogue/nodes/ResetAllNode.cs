using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>Clears every presenter of the story screen: the story loop knows the request by its text.</summary>
[WaitsForPlayer(false)]
public sealed class ResetAllNode : BaseDTNode
{
    public static readonly string StatementText = "Reset All";

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(GetFinalActorWithSwitch(agent), new Statement(StatementText), () => { }, null, null));
        return FinishAndContinue();
    }
}
