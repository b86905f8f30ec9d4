/*
 * Assembles a complete confirmation popup in code, so that tests can open it without a designed
 * scene. The constructor builds three views, one toggle per view that makes it current, and the
 * popup with five button factories, and then mounts them under one object. Tests add that object
 * to a scene and load it, drive the popup, and read the current view, its buttons and the number
 * of buttons made. Each component is both referenced by its owner and mounted in the tree.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

/// <summary>A confirmation popup with a view per window skin, each with four button slots, and counted button templates.</summary>
public sealed class PopupRig
{
    public const int Slots = 4;

    public PopupRig()
    {
        // The views come first because the toggle listeners below are bound to them.
        Views = [.. Enumerable.Range(0, 3).Select(MakeView)];
        var toggles = Views.Select(v =>
        {
            // All toggles start off, so the popup begins with the first view assigned below, and a
            // view becomes current only when its toggle turns on.
            var toggle = new DorvToggle { InitiallyOn = false };
            toggle.OnTurnOn.AddListener(v.View.SetThisViewToCurrent);
            return toggle;
        }).ToArray();
        var toggleGroup = new DorvToggleGroup { ToggleList = toggles };
        // The group's alpha and the fader's initial target are both 0, so the popup starts hidden
        // and has nothing to fade toward.
        var group = new CanvasGroup { Alpha = 0 };
        Fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        // Each factory captures its own skin number and builds nothing until it is called, so the
        // counts in Made stay at 0 until the popup asks for a button.
        Popup = new ConfirmPopup
        {
            CanvasGroupAlpha = Fader,
            ToggleGroup = toggleGroup,
            View = Views[0].View,
            ButtonPrefabList = [.. Enumerable.Range(0, 5).Select(skin => (Func<SceneObject>)(() => MakeButton(skin)))],
        };
        Object = new SceneObject("Popup")
        {
            Components = { group, Fader, Popup, toggleGroup },
            Children = { Views.Select(v => v.Object), toggles.Select((t, i) => new SceneObject($"Skin {i}") { Components = { t } }) },
        };
    }

    public SceneObject Object { get; }
    public ConfirmPopup Popup { get; }
    public CanvasGroupAlpha Fader { get; }
    public (SceneObject Object, ConfirmPopupView View)[] Views { get; }

    /// <summary>Buttons made from the templates, by button skin.</summary>
    public int[] Made { get; } = new int[5];

    /// <summary>
    /// Read from the popup on each access, so after a skin change this and Button refer to the view
    /// now in use, not to the first one.
    /// </summary>
    public ConfirmPopupView View => Popup.View;

    /// <summary>
    /// The slots are nullable, and the index refers to the current view's list. Asking for an
    /// emptied slot gives null despite the declared type.
    /// </summary>
    public ConfirmPopupButton Button(int i) => View.ButtonList[i]!;

    (SceneObject, ConfirmPopupView) MakeView(int skin)
    {
        var buttons = new ConfirmPopupButton?[Slots];
        var buttonGroup = new SceneObject("Buttons");
        for (var i = 0; i < Slots; i++)
        {
            // The buttons already in a view are built directly, bypassing MakeButton, so they do
            // not count as made from a template.
            var made = MakeButtonObject($"Designed {i}");
            buttons[i] = made.GetComponent<ConfirmPopupButton>();
            buttonGroup.Children.Add(made);
        }
        var field = new InputField { TextLabel = new Label() };
        var close = new Button();
        var view = new ConfirmPopupView
        {
            TitleText = new Label(),
            MessageText = new Label(),
            InputField = field,
            ButtonList = buttons,
            CloseButton = close,
            ButtonGroup = buttonGroup,
        };
        // The same instances that the view refers to are mounted here. A part that was only
        // referenced would not belong to the loaded scene.
        var obj = new SceneObject($"View {skin}")
        {
            Components = { view },
            Children =
            {
                new SceneObject("Title") { Components = { view.TitleText } },
                new SceneObject("Message") { Components = { view.MessageText } },
                new SceneObject("Field") { Components = { field.TextLabel, field } },
                new SceneObject("Close") { Components = { close } },
                buttonGroup,
            },
        };
        return (obj, view);
    }

    SceneObject MakeButton(int skin)
    {
        // Counting happens on each call, so a test can tell a reused button from a newly made one.
        Made[skin]++;
        return MakeButtonObject($"Skin {skin}");
    }

    static SceneObject MakeButtonObject(string name)
    {
        var costImage = new Image();
        var costText = new Label();
        // The cost image and amount share one parent, so the price can be shown or hidden as a
        // whole through the button's CostArea.
        var costArea = new SceneObject("Cost") { Children = { new SceneObject("Gem") { Components = { costImage } }, new SceneObject("Amount") { Components = { costText } } } };
        var button = new ConfirmPopupButton { Image = new Image(), TextLabel = new Label(), CostImage = costImage, CostText = costText, CostArea = costArea };
        return new SceneObject(name)
        {
            Components = { button.Image, button, new Button() },
            Children =
            {
                new SceneObject("Text") { Components = { button.TextLabel } },
                button.CostArea,
            },
        };
    }
}
