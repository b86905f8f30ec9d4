using Vornix.Engine;

namespace Vornix.Game.Scenes;

public static partial class Kit
{
    /// <summary>Pressed things shrink a little and hovered ones grow a little; the tint darkens the face.</summary>
    const float HoverScale = 1.04f, PressScale = 0.94f;

    /// <summary>Room between a pill's round ends and its content.</summary>
    const float PillSidePadding = Theme.PillHeight / 4;

    /// <summary>
    /// A pill that can be pressed: a face with half-circle ends and a soft shadow, an optional outline, and a row of
    /// content (an icon, a text, a cost) centred on it. The button answers hover and press by tint and scale.
    /// </summary>
    public static SceneObject Pill(string name, Image face, Button button, Color? outline = null, params SceneObject[] content)
    {
        face.CornerRadius = Theme.PillHeight / 2;
        button.TargetGraphic = face;
        button.HighlightedScale = HoverScale;
        button.PressedScale = PressScale;
        var pill = Box(name, face, outline: outline);
        pill.Components.Add(button);
        pill.Children.Add(Row("Content", Theme.Gap / 2, content).Fill(PillSidePadding, 0, PillSidePadding, 0));
        return pill;
    }

    /// <summary>A pill button with a text and, when given, an icon before it.</summary>
    public static SceneObject PillButton(string name, string text, Action onClick, Color fill, Color textColor, Image? icon = null)
    {
        var button = new Button();
        button.OnClick.AddListener(onClick);
        var label = Label(TextStyle.Button, textColor, text: text);
        SceneObject[] content = icon is null ? [Fitted("Text", label)] : [Icon("Icon", icon), Fitted("Text", label)];
        return Pill(name, Face(fill), button, content: content);
    }

    /// <summary>A row that centres its children at their preferred widths, over its full height.</summary>
    public static SceneObject Row(string name, float spacing, params SceneObject[] children)
    {
        var row = new SceneObject(name)
        {
            Components =
            {
                new HorizontalLayoutGroup
                {
                    Spacing = spacing,
                    ChildAlignment = TextAlignment.Center,
                    ChildControlWidth = true,
                    ChildControlHeight = true,
                    ChildForceExpandWidth = false,
                    ChildForceExpandHeight = true,
                },
            },
        };
        foreach (var child in children)
            row.Children.Add(child);
        return row;
    }

    /// <summary>A label as a child of a row: as wide as its text, as the row allows.</summary>
    public static SceneObject Fitted(string name, Label label) => new(name) { Components = { label } };
}
