using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The layout that every window skin of the popup shares: a card with the title at the top, the close button at its
/// corner, the message (and the input field when asked for) in the middle and a row of up to four buttons below.
/// </summary>
public static class WindowTemplate
{
    public const int ButtonSlots = 4;

    const float RuleWidth = 160, RuleHeight = 10, RuleY = 8;
    const float BandEdgeHeight = Theme.Outline;
    const float CloseInset = (Theme.TitleBandHeight - Theme.TouchSize) / 2;

    public static (SceneObject Object, ConfirmPopupView View) Build(string name, WindowLook look)
    {
        var title = Label(TextStyle.Title, look.Title);
        title.Wrap = false;
        var message = Label(TextStyle.Dialogue, look.Message);
        message.LineSpacing = 1.1f;
        message.MinFontSize = Theme.FinePrint;
        var field = InputBox(out var input);
        field.SetActive(false);
        var buttons = new ConfirmPopupButton?[ButtonSlots];
        var row = ButtonRow();
        for (var i = 0; i < ButtonSlots; i++)
        {
            var made = PopupButtonTemplate.Make(ButtonSkin.Black);
            made.SetActive(false);
            buttons[i] = made.GetComponent<ConfirmPopupButton>();
            row.Children.Add(made);
        }
        var close = new Button();
        var view = new ConfirmPopupView
        {
            TitleText = title,
            MessageText = message,
            InputField = input,
            ButtonList = buttons,
            CloseButton = close,
            ButtonGroup = row,
        };

        var inset = look.Outline is null ? 0 : Theme.Outline;
        var card = Box("Card", Face(look.Card, Theme.LargeCorner), outline: look.Outline).Fill();
        var inner = new SceneObject("Inner").Fill(inset, inset, inset, inset);
        if (look.Band is { } band)
            inner.Children.Add(Band(band, look.BandEdge, Theme.LargeCorner - inset));
        inner.Children.Add(Text("Title", title).Band(top: true, Theme.TitleBandHeight).Inset(Theme.CardPadding + Theme.TouchSize, 0));
        if (look.Rule is { } rule)
            inner.Children.Add(new SceneObject("Rule") { Components = { Face(rule, RuleHeight / 2) } }
                .At(Anchor.Top, 0, -(Theme.TitleBandHeight - RuleY), RuleWidth, RuleHeight));
        inner.Children.Add(Body(message, field));
        inner.Children.Add(row.Band(top: false, Theme.PillHeight, Theme.CardPadding).Inset(Theme.CardPadding, 0));
        inner.Children.Add(CloseButton(close).At(Anchor.TopRight, -CloseInset, -CloseInset, Theme.TouchSize, Theme.TouchSize));

        var window = new SceneObject(name) { Components = { view }, Children = { card, inner } }.Centered(Theme.CardWidth, Theme.CardHeight);
        return (window, view);
    }

    /// <summary>The band behind the title: rounded at the top like the card, straight where it meets the body.</summary>
    static SceneObject Band(Color color, Color? edge, float corner)
    {
        var straight = Theme.TitleBandHeight / 2;
        var band = new SceneObject("Band")
        {
            Components = { Face(color, corner) },
            Children = { new SceneObject("Straight Edge") { Components = { Face(color, 0) } }.Band(top: false, straight) },
        }.Band(top: true, Theme.TitleBandHeight);
        if (edge is { } line)
            band.Children.Add(new SceneObject("Edge") { Components = { Face(line, 0) } }.Band(top: false, BandEdgeHeight, -BandEdgeHeight));
        return band;
    }

    /// <summary>The message over the room between title and buttons; an input field, when shown, takes its share below it.</summary>
    static SceneObject Body(Label message, SceneObject field) => new SceneObject("Body")
    {
        Components =
        {
            new VerticalLayoutGroup
            {
                Spacing = Theme.Gap,
                ChildAlignment = TextAlignment.Center,
                ChildControlWidth = true,
                ChildControlHeight = true,
                ChildForceExpandWidth = true,
                ChildForceExpandHeight = false,
            },
        },
        Children =
        {
            new SceneObject("Message") { Components = { message, new LayoutElement { MinHeight = 0, PreferredHeight = 0, FlexibleHeight = 1 } } },
            field,
        },
    }.Fill(Theme.CardPadding, Theme.CardPadding + Theme.PillHeight + Theme.Margin, Theme.CardPadding, Theme.TitleBandHeight + Theme.Gap);

    /// <summary>A white field with an ink outline for a line of text, with a hint while it is empty.</summary>
    static SceneObject InputBox(out InputField input)
    {
        var text = Label(TextStyle.Dialogue, Theme.Ink, TextAlignment.Left);
        var hint = Label(TextStyle.Dialogue, Theme.Ink.WithAlpha(0.4f), TextAlignment.Left, "…");
        input = new InputField { TextLabel = text, Placeholder = hint, CaretColor = Theme.Ink };
        var box = Box("Input Field", Face(Theme.White, Theme.SmallCorner), shadow: false, outline: Theme.Ink);
        box.Components.Add(input);
        box.Components.Add(new LayoutElement { MinHeight = Theme.FieldHeight, PreferredHeight = Theme.FieldHeight, FlexibleHeight = 0 });
        box.Children.Add(Text("Placeholder", hint).Inset(Theme.Margin, 0));
        box.Children.Add(Text("Text", text).Inset(Theme.Margin, 0));
        return box;
    }

    /// <summary>The row the popup fills with buttons of its skin: equal widths, centred, at the pill's height.</summary>
    static SceneObject ButtonRow() => new("Buttons")
    {
        Components =
        {
            new HorizontalLayoutGroup
            {
                Spacing = Theme.Gap,
                ChildAlignment = TextAlignment.Center,
                ChildControlWidth = true,
                ChildControlHeight = true,
                ChildForceExpandWidth = true,
                ChildForceExpandHeight = true,
            },
        },
    };

    /// <summary>A cream circle with the cross, at least as large as a fingertip.</summary>
    static SceneObject CloseButton(Button button)
    {
        var face = Face(Theme.Cream, Theme.TouchSize / 2);
        button.TargetGraphic = face;
        var circle = Box("Close Button", face);
        circle.Components.Add(button);
        circle.Children.Add(Icon("Cross", Picture(Art.Close), Theme.TouchSize).Fill());
        return circle;
    }
}
