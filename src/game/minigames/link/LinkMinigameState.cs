namespace Vornix.Game.Minigames.Link;

/// <summary>Whether a link board is in play.</summary>
public enum LinkMinigameState
{
    Stopped = 0,
    Playing = 1,
}
