/*
 * Resolves three actor names against the running tree and requests their staging, then lets the
 * story go on at once. Each actor is kept as a stored name plus a parameter identifier, and the
 * name properties read and write the two together through StagedActors. On execution each name
 * becomes a scene actor, then its switched form, and the number found decides between a trio
 * request and CoupleActorNode.
 */
using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>Stages three actors; when one is missing the other two are staged as a couple.</summary>
[WaitsForPlayer(false)]
public sealed class TrioActorNode : BaseDTNode
{
    public string _actorName1 = StagedActors.Instigator;
    /// <summary>
    /// While this identifier finds a parameter in the tree, that parameter's current name wins over
    /// the stored one.
    /// </summary>
    public string? _actorParameterID1;
    public string _actorName2 = StagedActors.Instigator;
    public string? _actorParameterID2;
    public string _actorName3 = StagedActors.Instigator;
    public string? _actorParameterID3;
    public float fadeInDuration;
    public bool rightSide;

    /// <summary>
    /// Derived from the two fields, so kept out of the JSON; setting null stores an empty name.
    /// </summary>
    [JsonIgnore]
    public string actorName1 { get => StagedActors.NameOf(this, _actorParameterID1, _actorName1); set => (_actorName1, _actorParameterID1) = StagedActors.Named(this, value); }

    [JsonIgnore]
    public string actorName2 { get => StagedActors.NameOf(this, _actorParameterID2, _actorName2); set => (_actorName2, _actorParameterID2) = StagedActors.Named(this, value); }

    [JsonIgnore]
    public string actorName3 { get => StagedActors.NameOf(this, _actorParameterID3, _actorName3); set => (_actorName3, _actorParameterID3) = StagedActors.Named(this, value); }

    public override IEnumerable<string> GetDependentActorNameList() => [actorName1, actorName2, actorName3];

    /// <summary>
    /// Compares resolved names, so a slot whose parameter already bears the new name does not
    /// match. Several slots may change in one call.
    /// </summary>
    public bool RefactorActorName(string oldName, string newName)
    {
        var any = false;
        if (actorName1 == oldName) { actorName1 = newName; any = true; }
        if (actorName2 == oldName) { actorName2 = newName; any = true; }
        if (actorName3 == oldName) { actorName3 = newName; any = true; }
        return any;
    }

    public static IDialogueActor? GetFinalActorFromActorName(Component? agent, string actorName) => StagedActors.Find(agent, actorName);

    public IDialogueActor? GetFinalActor1(Component? agent) => GetFinalActorFromActorName(agent, actorName1);

    public IDialogueActor? GetFinalActor2(Component? agent) => GetFinalActorFromActorName(agent, actorName2);

    public IDialogueActor? GetFinalActor3(Component? agent) => GetFinalActorFromActorName(agent, actorName3);

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        // Throws before anything is staged if the agent is null or runs no tree.
        var a1 = StagedActors.Switched(agent, GetFinalActor1(agent));
        var a2 = StagedActors.Switched(agent, GetFinalActor2(agent));
        var a3 = StagedActors.Switched(agent, GetFinalActor3(agent));
        // The first gap decides: with actors 1 and 3 missing, the couple is actor 2 and null.
        if (a1 is null)
            CoupleActorNode.OnExecuteCoupleActorNode(a2, a3, fadeInDuration, rightSide);
        else if (a2 is null)
            CoupleActorNode.OnExecuteCoupleActorNode(a1, a3, fadeInDuration, rightSide);
        else if (a3 is null)
            CoupleActorNode.OnExecuteCoupleActorNode(a1, a2, fadeInDuration, rightSide);
        else
            DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(a1, a2, a3, fadeInDuration, rightSide));
        return FinishAndContinue();
    }
}
