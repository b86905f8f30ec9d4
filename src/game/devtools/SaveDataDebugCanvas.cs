/*
 * Opening the layer greys the text left from the last showing, awaits a save, then puts the
 * record's JSON there in white, or empties the text when no live save manager exists.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.DevTools;

/// <summary>The save inspector: it saves, then shows the save record as indented JSON.</summary>
public sealed class SaveDataDebugCanvas : DevToolsSceneGroup
{
    static readonly Color Saving = new(0.5f, 0.5f, 0.5f, 1);

    public required Label text { get; init; }

    public override void OpenPopup()
    {
        base.OpenPopup();
        // Not awaited, so OpenPopup returns while the save is still running.
        ShowAsync().LogFaults(this);
    }

    async Task ShowAsync()
    {
        text.Color = Saving;
        if (SaveLoadManager.Instance is not { IsAlive: true } manager)
        {
            text.Color = Color.White;
            text.Text = "";
            return;
        }
        // The layer may be destroyed during this wait, hence the IsAlive check before the label is
        // touched again.
        await manager.SaveAsync(skipRemoteSync: false);
        if (!IsAlive)
            return;
        text.Color = Color.White;
        text.Text = manager.saveData is { } data ? SaveLoadManager.SerializeSaveDataToSummaryJson(data, pretty: true) : "";
    }
}
