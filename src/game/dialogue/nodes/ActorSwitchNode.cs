using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>From now on one actor stands in for another: lines of the first are spoken by the second.</summary>
[WaitsForPlayer(false)]
public sealed class ActorSwitchNode : BaseDTNode
{
    /// <summary>An actor named by name and actor-parameter identifier.</summary>
    public sealed class ActorPositionData
    {
        public string actorName = "";
        public string? actorParameterId;
    }

    public ActorPositionData fromActor = new();
    public ActorPositionData toActor = new();

    [JsonIgnore]
    public string fromActorName { get => NameOf(fromActor); set => SetName(fromActor, value); }

    [JsonIgnore]
    public string toActorName { get => NameOf(toActor); set => SetName(toActor, value); }

    string NameOf(ActorPositionData actor) => (Graph as DialogueTree)?.GetParameterByID(actor.actorParameterId)?.keyName ?? actor.actorName;

    void SetName(ActorPositionData actor, string value)
    {
        if (string.IsNullOrEmpty(value))
            return;
        actor.actorName = value;
        actor.actorParameterId = (Graph as DialogueTree)?.GetParameterByName(value)?.ID;
    }

    public override IEnumerable<string> GetDependentActorNameList() => [fromActorName, toActorName];

    public override string ToProfileGroupSummaryString() => "액터스위치: " + fromActorName + " -> " + toActorName;

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        // The stored names, not the identifiers: a switch names the actors as written.
        var from = GetFinalActorWithoutSwitch(agent, fromActor.actorName);
        var to = GetFinalActorWithoutSwitch(agent, toActor.actorName);
        GetController(agent)?.SetActorSwitch(from, to);
        return FinishAndContinue();
    }
}
