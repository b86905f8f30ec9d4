namespace Vornix.Game.Menus;

/// <summary>How a reload of the story through the loading screen saves first.</summary>
public enum LoadNewDialogMode
{
    /// <summary>Save, and copy the save to the hosted database.</summary>
    SaveAndRemoteSync = 0,

    /// <summary>Save the local file only.</summary>
    SaveAndSkipRemoteSync = 1,

    /// <summary>Save nothing: the file on disk already holds what the next start must read.</summary>
    DoNotSave = 2,
}
