namespace Vornix.Game.DevTools;

/// <summary>The play-log panel's layer: opening it shows this device's log again from its first page.</summary>
public sealed class PlayLogCanvas : DevToolsSceneGroup
{
    public required PalvaneLogViewer viewer { get; init; }

    public override void OpenPopup()
    {
        base.OpenPopup();
        viewer.Activate();
    }
}
