using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>The colours of one button template of the popup: its face, its text, and an outline when it has one.</summary>
public sealed record ButtonLook(Color Fill, Color Text, Color? Outline = null)
{
    /// <summary>The look of each button skin of the popup.</summary>
    public static ButtonLook Of(ButtonSkin skin) => skin switch
    {
        ButtonSkin.Black => new(Theme.Ink, Theme.Cream),
        ButtonSkin.Orange => new(Theme.Coral, Theme.White),
        ButtonSkin.Classic => new(Theme.Cream, Theme.Ink, Theme.Ink),
        ButtonSkin.White => new(Theme.White, Theme.Ink),
        ButtonSkin.Vibrant => new(Theme.Teal, Theme.White),
        _ => throw new ArgumentOutOfRangeException(nameof(skin), skin, "Only the five drawn skins have a look."),
    };

    /// <summary>The skins that have a template, in the order of their values.</summary>
    public static IReadOnlyList<ButtonSkin> Drawn { get; } =
        [ButtonSkin.Black, ButtonSkin.Orange, ButtonSkin.Classic, ButtonSkin.White, ButtonSkin.Vibrant];
}
