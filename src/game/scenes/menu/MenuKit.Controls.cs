using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

public static partial class MenuKit
{
    /// <summary>An on/off switch: a pill track, coral when on, with a cream knob that slides. A tap flips it.</summary>
    public static SceneObject Switch(string name, DorvToggle toggle)
    {
        var track = new Image { Color = MenuLook.Track, CornerRadius = MenuLook.SwitchHeight / 2 };
        var knobSize = MenuLook.SwitchHeight - 2 * MenuLook.SwitchKnobInset;
        var knob = new SceneObject("Knob") { Components = { SoftShadow(4), new Image { Color = Theme.Cream, CornerRadius = knobSize / 2, RaycastTarget = false } } }
            .Centered(knobSize, knobSize);
        var button = new Button { TargetGraphic = track, HighlightedScale = 1.04f, PressedScale = 0.96f };
        button.OnClick.AddListener(toggle.Toggle);
        var look = new SwitchLook
        {
            Toggle = toggle,
            Track = track,
            Knob = knob.Rect,
            OnColor = Theme.Coral,
            OffColor = MenuLook.Track,
            Travel = (MenuLook.SwitchWidth - MenuLook.SwitchHeight) / 2,
        };
        return new SceneObject(name) { Components = { track, toggle, button, look }, Children = { knob } }
            .Centered(MenuLook.SwitchWidth, MenuLook.SwitchHeight)
            .Wide(MenuLook.SwitchWidth);
    }

    /// <summary>A volume bar: a coral fill over a pale track and a cream knob; pressing or dragging anywhere on it sets it.</summary>
    public static SceneObject Slider(string name, out DorvSlider slider, float initial = 1)
    {
        var fill = new Image
        {
            Color = Theme.Coral,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            CornerRadius = MenuLook.SliderHeight / 2,
            RaycastTarget = false,
        };
        var knobImage = new Image { Color = Theme.Coral, CornerRadius = MenuLook.SliderKnob / 2, RaycastTarget = false };
        var knobFaceSize = MenuLook.SliderKnob - 3 * Theme.Outline;
        var knob = new SceneObject("Knob")
        {
            Components = { SoftShadow(4), knobImage },
            Children = { new SceneObject("Face") { Components = { new Image { Color = Theme.Cream, CornerRadius = knobFaceSize / 2, RaycastTarget = false } } }.Centered(knobFaceSize, knobFaceSize) },
        }.Centered(MenuLook.SliderKnob, MenuLook.SliderKnob);
        slider = new DorvSlider { SliderFg = fill, KnobImage = knobImage, InitialFillAmount = initial };
        // The whole row takes presses, over the knob's height, so that the thin bar is still easy to hit.
        var bar = new SceneObject("Bar")
        {
            Components = { new Image { Color = MenuLook.Track, CornerRadius = MenuLook.SliderHeight / 2, RaycastTarget = false } },
            Children = { new SceneObject("Fill") { Components = { fill } }.Fill() },
        }.Centered(MenuLook.SliderWidth - MenuLook.SliderKnob / 2, MenuLook.SliderHeight);
        // The knob shares the bar's centre, which is where the slider measures its travel from; it stands a quarter of
        // itself past either end of the bar, so the bar is that much shorter than the row it sits in.
        return new SceneObject(name) { Components = { new Image { Color = Color.Clear }, slider }, Children = { bar, knob } }
            .Centered(MenuLook.SliderWidth, MenuLook.SliderKnob)
            .Wide(MenuLook.SliderWidth);
    }

    /// <summary>A dropdown in a cream box with an ink outline and a chevron; its list opens over everything.</summary>
    public static SceneObject Dropdown(string name, Dropdown dropdown, IEnumerable<string> options)
    {
        var caption = Label(TextStyle.Button, Theme.Ink, TextAlignment.Left);
        var face = Face(Theme.White, Theme.SmallCorner);
        var box = Box(name, face, shadow: false, outline: Theme.Ink);
        dropdown.TargetGraphic = face;
        dropdown.CaptionText = caption;
        dropdown.ItemFontSize = Theme.ButtonText;
        dropdown.ItemTextColor = Theme.Ink;
        dropdown.ItemHeight = Theme.TouchSize + 8;
        dropdown.ListColor = Theme.Cream;
        dropdown.ItemColor = Theme.Cream;
        dropdown.SelectedItemColor = Theme.Coral.WithAlpha(0.25f);
        dropdown.ListCornerRadius = Theme.SmallCorner;
        dropdown.AddOptions(options);
        box.Components.Add(dropdown);
        box.Children.Add(Text("Caption", caption).Fill(Theme.Margin, 0, Theme.Margin + Theme.IconSize, 0));
        box.Children.Add(Icon("Chevron", TintedPicture(MenuArt.ChevronDown, Theme.Ink)).At(Anchor.Right, -Theme.Margin / 2, 0, Theme.IconSize, Theme.IconSize));
        return box.Centered(MenuLook.DropdownWidth, Theme.TouchSize + 16).Wide(MenuLook.DropdownWidth);
    }

    /// <summary>A preloaded picture drawn in one colour.</summary>
    public static Image TintedPicture(string key, Color color)
    {
        var image = Picture(key);
        image.Color = color;
        image.Recolor = true;
        return image;
    }

    /// <summary>A row of a settings list: an icon and a label on the left, the control on the right.</summary>
    public static SceneObject SettingRow(string name, string iconKey, string labelKey, SceneObject control)
    {
        var label = Localized("Label", labelKey, TextStyle.Button, Theme.Ink, TextAlignment.Left);
        label.Components.Add(new LayoutElement { FlexibleWidth = 1, MinWidth = MenuLook.RowLabelWidth });
        return LeftRow(name, Theme.Gap, Icon("Icon", TintedPicture(iconKey, Theme.Coral)), label, control).Tall(MenuLook.RowHeight);
    }
}
