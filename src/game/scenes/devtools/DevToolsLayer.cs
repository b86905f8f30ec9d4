using Vornix.Engine;
using Vornix.Game.DevTools;
using Vornix.Game.Menus;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// The developer tools of the menu layer: the admin page for the menu's rail and the panels it opens, made only
/// under the editor; and the play log's manager, which every game has.
/// </summary>
public static class DevToolsLayer
{
    public const string LogManagerName = "Palvane Log Manager";

    /// <summary>The panels and overlays that the admin page opens.</summary>
    public sealed record Panels(
        DialogTreeSelectionCanvas TreePicker, SaveDataDebugCanvas SaveInspector, PlayLogCanvas PlayLog, WebToolsCanvas WebTools,
        SceneObject TreeNameOverlay, SceneObject ActorSwitchOverlay);

    /// <summary>
    /// What the layer is made of: the admin page (none outside the editor), the objects that lie under the menu card
    /// (the overlays) and over it (the panels), and the objects every game has.
    /// </summary>
    public sealed record Made(AdminPage.Made? Admin, IReadOnlyList<SceneObject> Under, IReadOnlyList<SceneObject> Over, IReadOnlyList<SceneObject> Always)
    {
        public SceneObject? TreeNameOverlay => Under.Count > 0 ? Under[0] : null;
        public SceneObject? ActorSwitchOverlay => Under.Count > 1 ? Under[1] : null;
    }

    public static Made Build(SceneGroup group)
    {
        SceneObject manager = new(LogManagerName) { Components = { new PalvaneLogManager() } };
        if (!Menu.EnableAdmin)
            return new Made(null, [], [], [manager]);
        var (pickerObject, picker) = TreePickerPanel.Build(group.ConfirmPopup, group.ShortMessage);
        var (inspectorObject, inspector) = SaveInspectorPanel.Build(group.ConfirmPopup, group.ShortMessage);
        var (logObject, log) = PlayLogPanel.Build(group.ConfirmPopup, group.ShortMessage);
        var (webObject, web, authObject) = WebToolsPanel.Build(group.ConfirmPopup, group.ShortMessage);
        var (treeName, actorSwitch) = DebugOverlays.Build();
        var admin = AdminPage.Build(new Panels(picker, inspector, log, web, treeName, actorSwitch));
        return new Made(admin, [treeName, actorSwitch], [pickerObject, inspectorObject, logObject, webObject, authObject], [manager]);
    }
}
