namespace Vornix.Game.Minigames.Link;

/// <summary>What the pointer does on the board: drag links, or knock single balls out with the hammer.</summary>
public enum BoardInputMode
{
    Drag = 0,
    Hammer = 1,
}
