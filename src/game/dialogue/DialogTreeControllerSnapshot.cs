namespace Vornix.Game.Dialogue;

/// <summary>The stored actor substitutions of the dialogue controller: actor name to the name that stands in for it.</summary>
public sealed class DialogTreeControllerSnapshot
{
    public Dictionary<string, string?>? actorSwitchDict;
}
