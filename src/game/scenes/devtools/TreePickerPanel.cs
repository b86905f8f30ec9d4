/*
 * Builds the hidden tree picker panel from the content catalog and returns it with its canvas
 * component. The catalog is read once, during the build, into pairs of shown name and asset Guid;
 * the list component takes those pairs together with a method that makes one button.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.DevTools;
using Vornix.Game.Dialogue;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>The tree picker: every story tree of the content, by name, in a scrolling list.</summary>
public static class TreePickerPanel
{
    public const string ObjectName = "Dialog Tree Selection Canvas";
    /// <summary>
    /// Cut from the front of the shown name only, with case respected: "story/chapter1" is listed
    /// as "chapter1", while an address without the prefix is listed whole.
    /// </summary>
    const string StoryPrefix = "story/";

    public static (SceneObject Object, DialogTreeSelectionCanvas Canvas) Build(ConfirmPopup? popup, ShortMessage? toast)
    {
        var fader = DevToolsKit.Fader();
        var canvas = new DialogTreeSelectionCanvas { canvasGroupAlpha = fader, confirmPopup = popup, shortMessage = toast };
        var entries = Entries();
        // The template is passed as a method, not as an object, so each call makes a new button
        // with its own label and choice component.
        var list = new SceneObject("List") { Components = { new DialogTreeSelection { buttonTemplate = ButtonTemplate, dialogTreeResourceNameList = entries } } };
        var body = new SceneObject("Body") { Children = { DevToolsKit.ScrollColumn("Scroll View", list, MenuLook.Line).Fill() } };
        // A missing catalog also ends here, because Entries turns null into an empty list.
        if (entries.Count == 0)
            body.Children.Add(LocalizedFill("Empty", "이야기 트리가 아직 없습니다.", TextStyle.Dialogue, MenuLook.Muted));
        return (DevToolsKit.Panel(ObjectName, "트리 선택", fader, canvas, canvas.ClosePopup, body), canvas);
    }

    /// <summary>The trees the content build wrote, in catalog order.</summary>
    static List<DialogTreeSelection.DialogEntry> Entries() =>
        [.. (Assets.Catalog?.Entries ?? []).Where(e => e.Kind == DialogueTreeAsset.Kind)
            .Select(e => new DialogTreeSelection.DialogEntry(e.Address.StartsWith(StoryPrefix, StringComparison.Ordinal) ? e.Address[StoryPrefix.Length..] : e.Address, e.Guid))];

    static SceneObject ButtonTemplate()
    {
        var label = Label(TextStyle.Button, Theme.Ink, TextAlignment.Left);
        var button = new Button();
        var choice = new DialogTreeSelectionButton { text = label };
        button.OnClick.AddListener(choice.OnClick);
        var pill = Pill("Tree", Face(Theme.Cream), button, MenuLook.Line, new SceneObject("Text") { Components = { label } }.Flexible());
        pill.Components.Add(choice);
        // The scroll column sets its children's heights from their layout values, so the row
        // states its own: 112 units as both minimum and preferred.
        pill.Components.Add(new LayoutElement { MinHeight = DevToolsLook.ListButtonHeight, PreferredHeight = DevToolsLook.ListButtonHeight });
        return pill;
    }
}
