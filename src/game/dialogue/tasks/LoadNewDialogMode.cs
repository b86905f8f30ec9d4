namespace Vornix.Game.Dialogue;

/// <summary>How the game saves before it changes scene.</summary>
public enum LoadNewDialogMode { SaveAndRemoteSync = 0, SaveAndSkipRemoteSync = 1, DoNotSave = 2 }
