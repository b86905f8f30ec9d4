namespace Vornix.Game.Core;

/// <summary>What the store's timers need to know of the store minigame.</summary>
public interface IStoreMinigameStatus
{
    /// <summary>The store is open and being shown or faded in.</summary>
    bool IsStoreOpen { get; }
}
