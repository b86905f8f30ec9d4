/*
 * Builds the play-log panel as one hidden object and returns it with the canvas component that
 * opens and closes it. The viewer holds the paging and loading: it is given the log label, the
 * page label and the remote button, and the pager's buttons call its methods. It sits on the
 * card's body, while the canvas and fader sit on the panel's root.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.DevTools;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>The play-log panel: a page of entries, the page buttons and position, and the remote load.</summary>
public static class PlayLogPanel
{
    public const string ObjectName = "Palvane Log Viewer Canvas";

    public static (SceneObject Object, PlayLogCanvas Canvas) Build(ConfirmPopup? popup, ShortMessage? toast)
    {
        var fader = DevToolsKit.Fader();
        var logText = DevToolsKit.LongText(Theme.Ink);
        logText.RichText = true;
        var pageText = Label(TextStyle.Button, Theme.Ink);
        // The remote button and the viewer need each other, so the button's lambda reads this
        // variable when clicked, after the viewer has been assigned to it.
        PalvaneLogViewer? made = null;
        var remote = TextPill("Load Remote Log", "원격 로그 불러오기", () => made?.LoadRemoteLog(), Theme.Violet, Theme.Cream).Wide(DevToolsLook.RemoteButtonWidth);
        var viewer = made = new PalvaneLogViewer { logText = logText, pageText = pageText, loadRemoteLogButton = remote };
        var canvas = new PlayLogCanvas { canvasGroupAlpha = fader, confirmPopup = popup, shortMessage = toast, viewer = viewer };
        var content = new SceneObject("Content") { Children = { new SceneObject("Entries") { Components = { logText } } } };
        // These buttons bind to the viewer's methods directly, so the row must be made after the
        // viewer. The scroll view's bottom inset keeps this band's place free; change the two
        // heights together.
        var pager = LeftRow("Pager", Theme.Gap,
            Pager("First", "처음", viewer.GoToFirstPage),
            Pager("Previous", "이전", viewer.GoToPrevPage),
            new SceneObject("Page") { Components = { pageText } }.Wide(DevToolsLook.PagerButtonWidth),
            Pager("Next", "다음", viewer.GoToNextPage),
            Pager("Last", "끝", viewer.GoToLastPage),
            remote).Band(top: false, Theme.PillHeight + Theme.ShadowDrop);
        var body = new SceneObject("Viewer")
        {
            Components = { viewer },
            Children = { DevToolsKit.ScrollColumn("Scroll View", content, MenuLook.Line).Fill(0, Theme.PillHeight + Theme.Gap * 2, 0, 0), pager },
        };
        return (DevToolsKit.Panel(ObjectName, "플레이 로그", fader, canvas, canvas.ClosePopup, body), canvas);
    }

    static SceneObject Pager(string name, string key, Action onClick) => QuietPill(name, key, onClick).Wide(DevToolsLook.PagerButtonWidth);
}
