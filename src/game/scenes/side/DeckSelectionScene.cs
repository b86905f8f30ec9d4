/*
 * Offers one large button for each deck in SideDecks.All. Build puts them in a row and adds the
 * title, profile header and back pill; DeckButton makes each card with its fan of pictures and its
 * name. A press goes to the DeckSelectionButton on the same card, which carries the deck's name
 * into StartDeck.
 */
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Cards;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The question-card mode's first screen: a button per deck, each under a fan of its cards, and the profile header.</summary>
public sealed class DeckSelectionScene : SceneDefinition
{
    const float DeckWidth = 760, DeckHeight = 620, DeckY = -110, FanWidth = 220, FanHeight = 308, FanSpread = 120, FanTilt = 10;
    /// <summary>
    /// The title is 800 wide around -420, so it spans -820 to -20 and stays left of the centre.
    /// </summary>
    const float NameHeight = 120, TitleX = -420, TitleWidth = 800;

    public override string Name => SideSceneNames.DeckSelection;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, .. SideDecks.Pictures, SideArt.HeartSolid, SideArt.CardFace, SideArt.StoreInsideNight];

    public override IEnumerable<SceneObject> Build()
    {
        var row = Row("Decks", Theme.Margin * 3);
        var layout = row.GetComponent<HorizontalLayoutGroup>()!;
        // The row must not resize its children, because each deck card brings its own size from
        // DeckButton.
        layout.ChildControlWidth = layout.ChildControlHeight = layout.ChildForceExpandHeight = false;
        // Colours repeat in turn: the index is taken modulo 2, so a third deck would be violet
        // again.
        Color[] fills = [Theme.Violet, Theme.Coral];
        var i = 0;
        foreach (var deck in SideDecks.All)
            row.Children.Add(DeckButton(deck, fills[i++ % fills.Length]));
        var background = new Image { Sprite = Art.Sprite(SideArt.StoreInsideNight), Dim = 0.45f };
        yield return SideKit.Services();
        // The row's width is worked out for two decks, 2 × 760 plus the spacing, and does not
        // follow the number of decks.
        yield return SideKit.Screen("Deck Selection Canvas", 0,
            Backdrop("Background", background, 2),
            SideKit.Title("\\덱을 고르세요").At(Anchor.Top, TitleX, SideLook.TitleY, TitleWidth, SideLook.TitleHeight),
            row.At(Anchor.Center, 0, DeckY, 2 * DeckWidth + Theme.Margin * 3, DeckHeight),
            ProfileHeaderTemplate.Build(),
            SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName)));
    }

    static SceneObject DeckButton(QuestionDeck deck, Color fill)
    {
        // The visible name uses the deck name behind a backslash as its text key, while DeckName
        // below keeps the plain name.
        var (name, label) = SideKit.Localized("Name", "\\" + deck.Name, TextStyle.Title, Theme.White);
        var selection = new DeckSelectionButton { text = label, DeckName = deck.Name };
        var button = new Button();
        button.OnClick.AddListener(selection.StartDeck);
        var face = Face(fill, Theme.LargeCorner);
        var card = Box(deck.Name, face);
        button.TargetGraphic = face;
        button.HighlightedScale = 1.03f;
        button.PressedScale = 0.96f;
        card.Components.Add(button);
        card.Components.Add(selection);
        // A fan of the deck's first pictures on card faces.
        var fan = new SceneObject("Fan");
        // Takes at most three pictures, and fewer are fine. Each question it takes must have a
        // left image, since the null check is waved through here.
        var pictures = deck.Questions.Select(q => q.leftImage!).Take(3).ToArray();
        for (var k = 0; k < pictures.Length; k++)
        {
            // Spreads the cards evenly around the middle: three give -1, 0 and 1, two give -0.5
            // and 0.5, and a single one stays at 0.
            var offset = k - (pictures.Length - 1) / 2f;
            var cardFace = new SceneObject($"Card {k + 1}") { Components = { new Image { Sprite = Art.Sprite(SideArt.CardFace), RaycastTarget = false } } };
            // Insets of 36, with 120 at the bottom, leave a picture area of 148 by 152 on the 220
            // by 308 card.
            cardFace.Children.Add(new SceneObject("Picture") { Components = { new Image { Sprite = Art.Sprite(pictures[k]), PreserveAspect = true, RaycastTarget = false } } }.Fill(36, 120, 36, 36));
            cardFace.At(Anchor.Center, offset * FanSpread, 0, FanWidth, FanHeight);
            // The sign is turned so that the left card tilts by +10 degrees and the right one by
            // -10, opening the fan upward.
            cardFace.Transform.LocalRotationDegrees = -offset * FanTilt;
            fan.Children.Add(cardFace);
        }
        card.Children.Add(fan.Fill(0, NameHeight, 0, 0));
        card.Children.Add(name.Band(top: false, NameHeight, Theme.Gap));
        card.Rect.SizeDelta = new(DeckWidth, DeckHeight);
        return card;
    }
}
