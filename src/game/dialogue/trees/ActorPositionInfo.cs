namespace Vornix.Game.Dialogue;

/// <summary>Default sides of actors by name, as an actor-position node sends them.</summary>
public sealed class ActorPositionInfo
{
    public List<(string actorName, bool rightSide)> actorSideList = [];
}
