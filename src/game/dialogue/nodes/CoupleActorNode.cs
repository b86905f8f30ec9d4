/*
 * Shows a pair of actors through a single subtitles request and goes on without waiting for the
 * player. OnExecute resolves both names to actors, passes each through the actor switch, and
 * leaves the filling of gaps to the static method, which needs no node and takes actors already
 * resolved.
 */
using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>Stages two actors side by side; one that is missing leaves the other in both places.</summary>
[WaitsForPlayer(false)]
public sealed class CoupleActorNode : BaseDTNode
{
    public string _actorName1 = StagedActors.Instigator;
    public string? _actorParameterID1;
    public string _actorName2 = StagedActors.Instigator;
    public string? _actorParameterID2;
    public float fadeInDuration;
    public bool rightSide;

    /// <summary>
    /// The setter replaces the name and the identifier together, so the two stored fields keep
    /// describing the same actor; only those fields are serialized.
    /// </summary>
    [JsonIgnore]
    public string actorName1 { get => StagedActors.NameOf(this, _actorParameterID1, _actorName1); set => (_actorName1, _actorParameterID1) = StagedActors.Named(this, value); }

    [JsonIgnore]
    public string actorName2 { get => StagedActors.NameOf(this, _actorParameterID2, _actorName2); set => (_actorName2, _actorParameterID2) = StagedActors.Named(this, value); }

    public override IEnumerable<string> GetDependentActorNameList() => [actorName1, actorName2];

    /// <summary>Renames every actor of the node named <paramref name="oldName"/>; tells whether any was.</summary>
    public bool RefactorActorName(string oldName, string newName)
    {
        var any = false;
        if (actorName1 == oldName) { actorName1 = newName; any = true; }
        // Tested on its own rather than as an else, since both places may hold the same name and
        // then both must change.
        if (actorName2 == oldName) { actorName2 = newName; any = true; }
        return any;
    }

    public static IDialogueActor? GetFinalActorFromActorName(Component? agent, string actorName) => StagedActors.Find(agent, actorName);

    public IDialogueActor? GetFinalActor1(Component? agent) => GetFinalActorFromActorName(agent, actorName1);

    public IDialogueActor? GetFinalActor2(Component? agent) => GetFinalActorFromActorName(agent, actorName2);

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        OnExecuteCoupleActorNode(StagedActors.Switched(agent, GetFinalActor1(agent)), StagedActors.Switched(agent, GetFinalActor2(agent)), fadeInDuration, rightSide);
        // Comes after the request, because the next node runs inside this call and may send
        // requests of its own.
        return FinishAndContinue();
    }

    /// <summary>Asks the story loop to show two actors; a missing one is replaced by the other.</summary>
    public static void OnExecuteCoupleActorNode(IDialogueActor? actor1, IDialogueActor? actor2, float fadeInDuration, bool rightSide)
    {
        // With only B given, (none, B) becomes (B, B); with only A, the next line makes (A, A). If
        // both are missing they stay null and the request is still sent.
        actor1 ??= actor2;
        actor2 ??= actor1;
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(actor1, actor2, fadeInDuration, rightSide));
    }
}
