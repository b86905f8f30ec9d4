/*
 * Builds the save inspector as a hidden panel around one wrapping label in a scrolling column, and
 * returns it with the canvas component, which holds that label as its text.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.DevTools;

namespace Vornix.Game.Scenes;

/// <summary>The save inspector: the save record as indented JSON on a dark ground, scrolling.</summary>
public static class SaveInspectorPanel
{
    public const string ObjectName = "Save Data Debug Canvas";

    public static (SceneObject Object, SaveDataDebugCanvas Canvas) Build(ConfirmPopup? popup, ShortMessage? toast)
    {
        var fader = DevToolsKit.Fader();
        var text = DevToolsKit.LongText(Color.White);
        var canvas = new SaveDataDebugCanvas { canvasGroupAlpha = fader, confirmPopup = popup, shortMessage = toast, text = text };
        var content = new SceneObject("Content") { Children = { new SceneObject("Text") { Components = { text } } } };
        // The white text needs this dark ground behind it; the card around it stays cream, since
        // Panel gets no card colour.
        var body = DevToolsKit.ScrollColumn("Scroll View", content, DevToolsLook.Console);
        return (DevToolsKit.Panel(ObjectName, "세이브 보기", fader, canvas, canvas.ClosePopup, body), canvas);
    }
}
