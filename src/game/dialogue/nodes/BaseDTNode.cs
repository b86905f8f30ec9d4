using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>
/// The base of the story's own dialogue nodes: it finds the controller running the tree and resolves actors
/// through its actor switch, and the two ways a node ends (at once, or when the story loop calls back).
/// </summary>
public abstract class BaseDTNode : DTNode
{
    /// <summary>The controller that runs the tree; nodes get it as their agent.</summary>
    public static DialogueTreeController? GetController(Component? agent) => agent as DialogueTreeController;

    /// <summary>The actor of a name in the controller's tree, before any switch.</summary>
    public static IDialogueActor? GetFinalActorWithoutSwitch(Component? agent, string actorName) =>
        GetController(agent)?.graph?.GetActorReferenceByName(actorName);

    /// <summary>The actor of a name, replaced by the actor that stands in for it now.</summary>
    public static IDialogueActor? GetFinalActorWithSwitch(Component? agent, string actorName) =>
        GetFinalActorWithoutSwitch(agent, actorName) is { } actor ? GetFinalActorWithSwitch(agent, actor) : null;

    public static IDialogueActor GetFinalActorWithSwitch(Component? agent, IDialogueActor actor) =>
        GetController(agent)?.ApplyActorSwitch(actor) ?? actor;

    /// <summary>The node's own actor, through the switch.</summary>
    public IDialogueActor? GetFinalActorWithSwitch(Component? agent) => GetFinalActorWithSwitch(agent, actorName);

    /// <summary>A saved position is being re-entered: presentations show their end state at once.</summary>
    public static bool IsFastforward(Component? agent) => GetController(agent)?.isFastforward ?? false;

    /// <summary>A copy of a line in the current language, found under the node's identifier; the authored line stays as it is.</summary>
    protected Statement Localized(Statement statement)
    {
        var copy = statement.DeepCopy();
        copy.text = Data.Instance?.GetLocalizedDialogString(UID, statement.text) ?? statement.text;
        return copy;
    }

    /// <summary>Ends the node and goes on along an output; the next node runs inside this call.</summary>
    protected Status FinishAndContinue(int port = 0)
    {
        Status = Status.Success;
        DLGTree.Continue(port);
        return Status.Success;
    }

    /// <summary>The scene object of an actor, or none for an actor that has no place in the scene.</summary>
    protected static SceneObject? ObjectOf(IDialogueActor? actor) => actor?.transform?.Object;
}
