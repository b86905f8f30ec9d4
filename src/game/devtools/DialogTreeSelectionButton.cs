using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Save;

namespace Vornix.Game.DevTools;

/// <summary>One button of the tree picker: it writes the save, makes its tree the story's start and restarts there.</summary>
public sealed class DialogTreeSelectionButton : Component
{
    public required Label text { get; init; }

    public string dialogTreeGuid { get; set; } = "";

    public string Text
    {
        get => text.Text;
        set => text.Text = value;
    }

    public string DialogTreeGuid
    {
        get => dialogTreeGuid;
        set => dialogTreeGuid = value ?? "";
    }

    public void OnClick()
    {
        if (string.IsNullOrEmpty(dialogTreeGuid))
            return;
        StartAtTreeAsync(dialogTreeGuid).LogFaults(this);
    }

    /// <summary>
    /// The record is written with the story's flags first, then its start is rewritten in the file, which the next load
    /// reads; the restart itself saves nothing, so the rewrite stands.
    /// </summary>
    public static async Task StartAtTreeAsync(string guid)
    {
        if (SaveLoadManager.Instance is { IsAlive: true } manager && manager.WriteSaveData(fillFromBlackboard: true) == SaveOutcome.LocalWriteFailed)
            throw new IOException("The save file could not be written.");
        SaveFileUtil.ModifyStartDialogTreeInFile(guid);
        await ConfigPopup.GoToSplashSceneAsync(LoadNewDialogMode.DoNotSave);
    }
}
