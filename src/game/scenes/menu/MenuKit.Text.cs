using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The pieces the menu's screens are made of, on top of the kit.</summary>
public static partial class MenuKit
{
    /// <summary>A label that shows an interface text by its key in the current language, and follows a change of it.</summary>
    public static SceneObject Localized(string name, string key, TextStyle style, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Label(style, color, alignment, key);
        return new SceneObject(name) { Components = { label, new StaticLocalizedText { Text = label, StrRef = key } } };
    }

    /// <summary>A localized label over its parent's whole rectangle.</summary>
    public static SceneObject LocalizedFill(string name, string key, TextStyle style, Color color, TextAlignment alignment = TextAlignment.Center) =>
        Localized(name, key, style, color, alignment).Fill();

    /// <summary>A fixed height for a child of a vertical layout.</summary>
    public static SceneObject Tall(this SceneObject o, float height)
    {
        o.Components.Add(new LayoutElement { MinHeight = height, PreferredHeight = height, FlexibleHeight = 0 });
        return o;
    }

    /// <summary>A fixed width for a child of a horizontal layout.</summary>
    public static SceneObject Wide(this SceneObject o, float width)
    {
        o.Components.Add(new LayoutElement { MinWidth = width, PreferredWidth = width, FlexibleWidth = 0 });
        return o;
    }

    /// <summary>Takes the room that its siblings leave.</summary>
    public static SceneObject Flexible(this SceneObject o)
    {
        o.Components.Add(new LayoutElement { FlexibleWidth = 1, FlexibleHeight = 1 });
        return o;
    }

    /// <summary>A column that stacks its children from the top at their preferred heights, over its full width.</summary>
    public static SceneObject Column(string name, float spacing, params SceneObject[] children)
    {
        var column = new SceneObject(name)
        {
            Components =
            {
                new VerticalLayoutGroup
                {
                    Spacing = spacing,
                    ChildAlignment = TextAlignment.TopLeft,
                    ChildControlWidth = true,
                    ChildControlHeight = true,
                    ChildForceExpandWidth = true,
                    ChildForceExpandHeight = false,
                },
            },
        };
        foreach (var child in children)
            column.Children.Add(child);
        return column;
    }

    /// <summary>A row that lays its children left to right at their widths, over its full height.</summary>
    public static SceneObject LeftRow(string name, float spacing, params SceneObject[] children)
    {
        var row = Row(name, spacing, children);
        row.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAlignment.Left;
        return row;
    }

    /// <summary>A thin rule between rows.</summary>
    public static SceneObject Rule(string name = "Rule") =>
        new SceneObject(name) { Components = { new Image { Color = MenuLook.Line, RaycastTarget = false } } }.Tall(4);
}
