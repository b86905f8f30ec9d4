using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>Marks where a new conversation begins; it passes straight on.</summary>
[WaitsForPlayer(false)]
public sealed class StartNewDialogNode : BaseDTNode
{
    /// <summary>The conversation meant to follow, for the authors; the node does not read it.</summary>
    public BBParameter<AssetReference?> dialogueTree = new();

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard) => FinishAndContinue();
}
