using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>What the staging nodes share: actors kept as (name, parameter identifier) pairs, and their lookup.</summary>
static class StagedActors
{
    /// <summary>The framework's name for whoever started the tree.</summary>
    public const string Instigator = "INSTIGATOR";

    public static string NameOf(DTNode node, string? id, string stored) => (node.Graph as DialogueTree)?.GetParameterByID(id)?.keyName ?? stored;

    public static (string Name, string? Id) Named(DTNode node, string? name) => (name ?? "", (node.Graph as DialogueTree)?.GetParameterByName(name)?.ID);

    /// <summary>The tree's actor of a name; none for a name without a bound scene actor.</summary>
    public static IDialogueActor? Find(Component? agent, string actorName)
    {
        var controller = (DialogueTreeController?)agent ?? throw new InvalidCastException("The agent is no dialogue-tree controller.");
        var tree = controller.graph ?? throw new InvalidCastException("The controller runs no dialogue tree.");
        return tree.GetActorReferenceByName(actorName) is { } actor and not ProxyDialogueActor ? actor : null;
    }

    public static IDialogueActor? Switched(Component? agent, IDialogueActor? actor) =>
        actor is null ? null : BaseDTNode.GetFinalActorWithSwitch(agent, actor);
}
