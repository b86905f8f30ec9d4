namespace Vornix.Game.Dialogue;

/// <summary>An actor named by name and actor-parameter identifier, with the side it stands on by default.</summary>
public struct ActorPositionData
{
    public string? actorName { get; set; }
    public string? actorParameterID { get; set; }
    public bool rightSide { get; set; }
}
