/*
 * Assembles the object tree of one customer and wires its parts to the components that drive them.
 * Build makes the figure, heart, balloon and ID card, passes their faders, labels and objects to
 * CustomerImage and CustomerGroup, and nests everything in a group inside a pivot of fixed size.
 * Balloon builds the talk balloon and returns the parts that Build has to wire. Each call makes a
 * fresh tree and returns its pivot, which the caller has to add to a scene.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// One customer as the store makes them: a queue place standing on the counter, the figure cut off by the counter's
/// edge, a talk balloon to the right with a small next button, a heart for a happy customer and the ID card.
/// </summary>
public static class StoreCustomerTemplate
{
    public const float PlaceWidth = 520, PlaceHeight = 640;
    /// <summary>
    /// FigureSink is applied as a negative offset, so a larger value lowers the figure further past
    /// the place's bottom edge.
    /// </summary>
    const float FigureWidth = 640, FigureHeight = 960, FigureSink = 330;
    /// <summary>
    /// Measured from the middle of the place's bottom edge. The balloon's left side lies at 600 -
    /// 310 = 290, which is 30 units outside the place, whose half width is 260.
    /// </summary>
    static readonly Vector2 BalloonCentre = new(600, 461), BalloonSize = new(620, 230);
    /// <summary>
    /// X is the card's middle but Y is its lower edge, because the card is placed by a bottom
    /// pivot: it reaches from 150 up to 425.
    /// </summary>
    static readonly Vector2 CardCentre = new(120, 150), CardSize = new(440, 275);

    public static SceneObject Build()
    {
        var groupFader = new CanvasGroupAlpha();
        // Starts fully transparent, and Build never raises this alpha. The body is handed to
        // CustomerGroup, so the figure stays unseen until the group's alpha here is changed.
        var body = new SceneObject("Body") { Components = { new CanvasGroup { Alpha = 0 } } }.Fill();
        var figure = new Image { PreserveAspect = true, RaycastTarget = false };
        body.Children.Add(new SceneObject("Figure") { Components = { figure } }
            .At(Anchor.Bottom, 0, -FigureSink, FigureWidth, FigureHeight));

        var heartFader = new CanvasGroupAlpha();
        // The fader sits beside a CanvasGroup of its own, as on the balloon, the next button and
        // the whole group, so that each can fade separately.
        var heart = new SceneObject("Satisfied") { Components = { new CanvasGroup(), heartFader } }
            .At(Anchor.Top, 170, 20, 110, 110);
        heart.Children.Add(Icon("Heart", Picture(StoreArt.Heart), 110));

        var (balloon, balloonFader, balloonText, nextFader, nextButton) = Balloon();

        var portrait = new Image { PreserveAspect = true, RaycastTarget = false };
        var cardText = Label(TextStyle.Small, Theme.Ink, TextAlignment.Left);
        cardText.FontSize = cardText.MaxFontSize = 30;
        cardText.MinFontSize = 22;
        var card = new SceneObject("Identification Card") { Components = { Picture(StoreArt.IdCard) } }
            .At(Anchor.Bottom, CardCentre.X, CardCentre.Y, CardSize.X, CardSize.Y, new Vector2(0.5f, 0));
        card.Children.Add(new SceneObject("Portrait Mask") { Components = { new Image { Color = Color.Hex("#D3E6F4"), CornerRadius = 18 }, new Mask() } }
            .At(Anchor.Left, 36, 0, 150, 190));
        // Looks the mask up by its name, so renaming it above without changing this line makes the
        // build fail on null. The portrait is a child of the mask so that the rounded shape clips
        // it.
        card.Find("Portrait Mask")!.Children.Add(new SceneObject("Portrait") { Components = { portrait } }.Centered(150, 190));
        card.Children.Add(new SceneObject("Card Text") { Components = { cardText } }.Fill(210, 30, 30, 30));

        var image = new CustomerImage { image = figure, identificationCardPortraitImage = portrait, identificationCardText = cardText };
        // The body serves twice, as the figure's holder and as the point where items gather, so
        // moving it moves both.
        var customer = new CustomerGroup
        {
            canvasGroupAlpha = groupFader,
            balloonTmpText = balloonText,
            balloonImageAlpha = balloonFader,
            satisfiedImageAlpha = heartFader,
            nextButtonAlpha = nextFader,
            customerImage = image,
            balloonCanvas = balloon,
            body = body,
            identificationCard = card,
            customerItemGatherPoint = body,
        };
        // The minigame is looked up at the click, not at the build, so a customer can be made
        // before it exists; with no instance the click does nothing.
        nextButton.OnClick.AddListener(() => StoreMinigame.Instance?.ContinueDialog());
        var group = new SceneObject("Customer Group") { Components = { new CanvasGroup(), groupFader, image, customer } }.Fill();
        group.Children.Add(body);
        group.Children.Add(heart);
        group.Children.Add(balloon);
        group.Children.Add(card);
        // The pivot carries the place's size and the group fills it, so the caller can position
        // the pivot without disturbing the offsets inside.
        var pivot = new SceneObject("Customer Group Pivot") { Components = { new CustomerGroupPivot { customerGroup = customer } } }
            .At(Anchor.Bottom, 0, 0, PlaceWidth, PlaceHeight);
        pivot.Children.Add(group);
        return pivot;
    }

    /// <summary>
    /// The second and fourth results are both CanvasGroupAlpha, the balloon's and the next
    /// button's. Swapping them would still compile and would fade the wrong part.
    /// </summary>
    static (SceneObject, CanvasGroupAlpha, Label, CanvasGroupAlpha, Button) Balloon()
    {
        var fader = new CanvasGroupAlpha();
        // BalloonCentre is a true centre while the pivot is at the bottom, so half the height is
        // taken off: 461 - 115 = 346.
        var balloon = new SceneObject("Balloon") { Components = { new CanvasGroup(), fader } }
            .At(Anchor.Bottom, BalloonCentre.X, BalloonCentre.Y - BalloonSize.Y / 2, BalloonSize.X, BalloonSize.Y, new Vector2(0.5f, 0));
        // A square turned by 45 degrees, added before the box so that the box covers its inner
        // half. Its half diagonal is about 34 units, so with the offset of -4 the tip shows some
        // 38 units left of the balloon.
        var tail = new SceneObject("Tail") { Components = { new Image { Color = Theme.White } } }.At(Anchor.Left, -4, -30, 48, 48, new Vector2(0.5f));
        tail.Transform.LocalRotationDegrees = 45;
        balloon.Children.Add(tail);
        balloon.Children.Add(Box("Box", Face(Theme.White, Theme.LargeCorner)).Fill());
        var text = Label(TextStyle.Dialogue, Theme.Ink, TextAlignment.Left);
        text.FontSize = text.MaxFontSize = 46;
        text.MinFontSize = 28;
        text.LineSpacing = 1.15f;
        balloon.Children.Add(new SceneObject("Text") { Components = { text } }.Fill(48, 28, 48, 28));
        var nextFader = new CanvasGroupAlpha();
        var button = new Button();
        // Placed by its centre, 10 units in from the balloon's bottom-right corner; half of 72 is
        // 36, so the button overhangs both edges by 26.
        var next = new SceneObject("Next Button") { Components = { new CanvasGroup(), nextFader, Face(Theme.Teal, 36), button } }
            .At(Anchor.BottomRight, -10, 10, 72, 72, new Vector2(0.5f));
        next.Children.Add(Icon("Next", new Image { Sprite = Art.Sprite(StoreArt.Next), Color = Theme.White, Recolor = true }, 44));
        balloon.Children.Add(next);
        return (balloon, fader, text, nextFader, button);
    }
}
