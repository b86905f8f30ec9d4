namespace Vornix.Game.Dialogue;

/// <summary>Asks the story loop to change the current dialogue group's portrait; it carries nothing else.</summary>
public sealed class PortraitChangeStatement : NeutralStatement;
