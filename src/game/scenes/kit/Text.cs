using Vornix.Engine;

namespace Vornix.Game.Scenes;

public static partial class Kit
{
    /// <summary>
    /// A label in one of the theme's sizes. It wraps and shrinks to fit, never below the smallest size, so a longer
    /// translation keeps the layout.
    /// </summary>
    public static Label Label(TextStyle style, Color color, TextAlignment alignment = TextAlignment.Center, string text = "")
    {
        var size = Size(style);
        return new Label
        {
            Text = text,
            Color = color,
            Alignment = alignment,
            FontSize = size,
            MaxFontSize = size,
            MinFontSize = Theme.SmallText,
            AutoSize = true,
            Bold = style is TextStyle.Title or TextStyle.Button,
            RaycastTarget = false,
        };
    }

    public static float Size(TextStyle style) => style switch
    {
        TextStyle.Title => Theme.TitleText,
        TextStyle.Dialogue => Theme.DialogueText,
        TextStyle.Button => Theme.ButtonText,
        _ => Theme.SmallText,
    };

    /// <summary>An object that shows a label over its parent's whole rectangle.</summary>
    public static SceneObject Text(string name, Label label) => new SceneObject(name) { Components = { label } }.Fill();
}
