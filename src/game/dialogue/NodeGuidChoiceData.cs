namespace Vornix.Game.Dialogue;

/// <summary>A paid choice the player made: the choice node and the option taken.</summary>
public record struct NodeGuidChoiceData(string? nodeUid, int choice)
{
    public string? nodeUid = nodeUid;
    public int choice = choice;
}
