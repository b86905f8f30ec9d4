namespace Vornix.Game.Minigames.Store;

/// <summary>The stored store shift: the asset key of the level in play, or null when none.</summary>
public sealed class StoreSnapshot
{
    public string? storeMinigameDefKey;
}
