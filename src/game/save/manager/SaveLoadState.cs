namespace Vornix.Game.Save;

/// <summary>Where the save manager is in its life; only <see cref="Loaded"/> allows writes of the save file.</summary>
public enum SaveLoadState
{
    /// <summary>Not started; no record.</summary>
    Created,

    /// <summary>The start-up load runs; a record may already be adopted, but nothing is written yet.</summary>
    Loading,

    /// <summary>The record is loaded; saves write the file.</summary>
    Loaded,

    /// <summary>The file exists but could not be used. Nothing is written for the rest of the run and the story does not start.</summary>
    LoadFailed,

    /// <summary>
    /// The file was rewritten for the next load (a chapter start or a restore) and the game is on its way there:
    /// writing the live record now would put the old position back.
    /// </summary>
    HandedOver,
}
