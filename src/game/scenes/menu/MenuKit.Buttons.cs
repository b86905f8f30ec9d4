using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

public static partial class MenuKit
{
    /// <summary>A pill button whose label is an interface text, with an icon before it when given.</summary>
    public static SceneObject TextPill(string name, string key, Action onClick, Color fill, Color textColor, string? iconKey = null, Color? outline = null)
    {
        var button = new Button();
        button.OnClick.AddListener(onClick);
        var label = Localized("Text", key, TextStyle.Button, textColor);
        SceneObject[] content = iconKey is null ? [label] : [Icon("Icon", TintedPicture(iconKey, textColor)), label];
        return Pill(name, Face(fill), button, outline, content);
    }

    /// <summary>A cream pill with an ink outline: the quieter buttons of a page.</summary>
    public static SceneObject QuietPill(string name, string key, Action onClick, string? iconKey = null) =>
        TextPill(name, key, onClick, Theme.Cream, Theme.Ink, iconKey, MenuLook.Line);

    /// <summary>A round button with an icon, such as the menu's at the screen's corner.</summary>
    public static SceneObject RoundButton(string name, string iconKey, Action onClick, Color fill, Color iconColor, float size = MenuLook.RoundButton)
    {
        var face = Face(fill, size / 2);
        var button = new Button { TargetGraphic = face, HighlightedScale = 1.05f, PressedScale = 0.92f };
        button.OnClick.AddListener(onClick);
        var round = Box(name, face);
        round.Components.Add(button);
        round.Children.Add(Icon("Icon", TintedPicture(iconKey, iconColor), size * 0.6f).Centered(size * 0.6f, size * 0.6f));
        return round;
    }

    /// <summary>The close button of a card: an ink cross on a touch-sized target.</summary>
    public static SceneObject CloseCross(string name, Action onClick)
    {
        var target = new Image { Color = Color.Clear };
        var button = new Button { TargetGraphic = target, HighlightedScale = 1.1f, PressedScale = 0.9f };
        button.OnClick.AddListener(onClick);
        return new SceneObject(name)
        {
            Components = { target, button },
            Children = { Icon("Cross", TintedPicture(Art.Close, Theme.Ink), Theme.IconSize + 8) },
        };
    }

    /// <summary>One of a group of tabs: a face that is coral while on and cream while off, with its icon and label.</summary>
    public static SceneObject Tab(string name, string iconKey, string labelKey, DorvToggle toggle, float corner)
    {
        var face = Face(Theme.Cream, corner);
        var icon = TintedPicture(iconKey, Theme.Ink);
        var label = Localized("Text", labelKey, TextStyle.Button, Theme.Ink);
        var button = new Button { TargetGraphic = face, HighlightedScale = 1.02f, PressedScale = 0.97f };
        button.OnClick.AddListener(toggle.ToOn);
        var look = new TabLook { Toggle = toggle, Face = face, Icon = icon, Label = label.GetComponent<Label>()! };
        var tab = Box(name, face);
        tab.Components.Add(toggle);
        tab.Components.Add(button);
        tab.Components.Add(look);
        var iconObject = Icon("Icon", icon);
        iconObject.Components.Add(new ButtonIconSelector { portraitSprite = icon.Sprite });
        tab.Children.Add(Row("Content", Theme.Gap / 2, iconObject, label).Fill(Theme.Gap, 0, Theme.Gap, 0));
        return tab;
    }
}
