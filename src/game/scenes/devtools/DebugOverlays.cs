/*
 * Builds two text boxes that differ only in name, behaviour and height on the screen, both through
 * one helper. Each label is shared: the box shows it and the box's behaviour holds it as its text.
 */
using Vornix.Engine;
using Vornix.Game.DevTools;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The two developer overlays at the screen's top left: the running tree and node, and the actor substitutions.</summary>
public static class DebugOverlays
{
    public const string TreeNameName = "Dialog Tree Name Debug Text Canvas";
    public const string ActorSwitchName = "Actor Switch Debug Text Canvas";

    public static (SceneObject TreeName, SceneObject ActorSwitch) Build()
    {
        var treeLabel = Label(TextStyle.Small, Theme.Cream, TextAlignment.TopLeft);
        var switchLabel = Label(TextStyle.Small, Theme.Cream, TextAlignment.TopLeft);
        var treeName = Overlay(TreeNameName, treeLabel, new DialogTreeNameDebugText { text = treeLabel }, 0);
        // Starts one box and one gap lower, so the two never overlap even when both are shown.
        var actorSwitch = Overlay(ActorSwitchName, switchLabel, new ActorSwitchDebugText { text = switchLabel }, DevToolsLook.OverlayHeight + Theme.Gap);
        return (treeName, actorSwitch);
    }

    /// <summary>
    /// The offset is negated because y grows upwards from the top-left anchor: with a margin of 40,
    /// the first box sits at -40. Neither box takes presses, so the game beneath stays playable.
    /// </summary>
    static SceneObject Overlay(string name, Label label, Component behaviour, float below) =>
        new SceneObject(name)
        {
            Components = { new CanvasGroup { Interactable = false, BlocksRaycasts = false }, new Image { Color = DevToolsLook.OverlayBack, CornerRadius = Theme.SmallCorner, RaycastTarget = false }, behaviour },
            Children = { Text("Text", label).Inset(Theme.Gap, Theme.Gap / 2) },
        }.At(Anchor.TopLeft, Theme.Margin, -(Theme.Margin + below), DevToolsLook.OverlayWidth, DevToolsLook.OverlayHeight, Anchor.TopLeft);
}
