namespace Vornix.Game.Platform;

/// <summary>
/// The phone's saved-game service for the signed-in player. Every open asks the network, never a cached copy, and
/// settles a conflict by keeping the version with the longest play time. Each call answers through its callback,
/// possibly in a later frame.
/// </summary>
public interface ISavedGameClient
{
    void OpenWithAutomaticConflictResolution(string filename, Action<SavedGameStatus, SavedGameMetadata?> onOpened);

    void ReadBinaryData(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> onRead);

    /// <summary>Replaces the opened game's data and metadata.</summary>
    void CommitUpdate(SavedGameMetadata game, string description, TimeSpan played, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> onWritten);

    /// <summary>The service's own list of the player's saved games, from which one may be picked or deleted.</summary>
    void ShowSelectSavedGameUI(string title, int maxDisplayed, bool showCreate, bool showDelete, Action<SavedGameStatus, SavedGameMetadata?> onSelected);
}
