using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// A button of the confirmation popup in one of its skins: a pill with the text and, for a price, the gem and the
/// number after it. A price already paid shows faded.
/// </summary>
public static class PopupButtonTemplate
{
    const float GemSize = 52;

    /// <summary>Room for a price of three digits, so that a long text shrinks before the price does.</summary>
    const float AmountMinWidth = 64;

    const float MinTextSize = Theme.ButtonText / 2;

    /// <summary>Vibrant buttons take turns along this ramp: a coloured pill, then a white one in the next colour.</summary>
    static readonly Color[] VibrantRamp = [Theme.Teal, Theme.White, Theme.Coral, Theme.White];

    /// <summary>Makers of a button of each skin, by the skin's value, as the popup asks for them.</summary>
    public static IReadOnlyList<Func<SceneObject>?> Makers { get; } = [.. ButtonLook.Drawn.Select(skin => (Func<SceneObject>?)(() => Make(skin)))];

    public static SceneObject Make(ButtonSkin skin)
    {
        var look = ButtonLook.Of(skin);
        var face = Face(look.Fill);
        // A pill holds one line: a long text shrinks on it, below the theme's small size if four buttons share a
        // narrow row, rather than wrapping out of the pill.
        var text = Label(TextStyle.Button, look.Text);
        text.Wrap = false;
        text.MinFontSize = MinTextSize;
        var gem = Picture(Art.Gem);
        var amount = Label(TextStyle.Button, look.Text);
        amount.Wrap = false;
        amount.AutoSize = false;
        var price = Fitted("Amount", amount);
        price.Components.Add(new LayoutElement { MinWidth = AmountMinWidth });
        var cost = Row("Cost", Theme.Gap / 3, Icon("Gem", gem, GemSize), price);
        cost.SetActive(false);
        var button = new ConfirmPopupButton { Image = face, TextLabel = text, CostImage = gem, CostText = amount, CostArea = cost };
        var pill = Pill($"{skin} Button", face, new Button(), look.Outline, Fitted("Text", text), cost);
        pill.Components.Add(button);
        if (skin == ButtonSkin.Vibrant)
            pill.Components.Add(new VibrantButtonColor { buttonColorArray = VibrantRamp, confirmPopupButton = button });
        // Buttons share their row's width equally.
        pill.Components.Add(new LayoutElement { FlexibleWidth = 1, MinHeight = Theme.PillHeight, PreferredHeight = Theme.PillHeight });
        return pill;
    }
}
