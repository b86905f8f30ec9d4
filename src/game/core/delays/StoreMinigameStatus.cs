namespace Vornix.Game.Core;

/// <summary>The main scene's store minigame as the core sees it; the store publishes itself here through the hub.</summary>
public static class StoreMinigameStatus
{
    public static IStoreMinigameStatus? Instance { get; set; }
}
