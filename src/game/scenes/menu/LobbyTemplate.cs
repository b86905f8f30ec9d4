/*
 * Builds the chapter lobby's object tree and wires its parts to the component that runs it. Build
 * makes one card per chapter through ChapterCard, collects each card's LobbyChapterButton in
 * chapter order, and hands that array and the fader to a LobbyActor on the root. Presses travel
 * the other way: a card's Button calls a delegate from Build, which forwards to the actor's
 * handler for that chapter. The tree comes back transparent and closed to input, together with its
 * actor.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The chapter lobby, for the story layer's content: a title over three chapter cards. A card shows its part number
/// and name; a locked one lies under a veil with a padlock, a cleared one wears a star badge.
/// </summary>
public static class LobbyTemplate
{
    public const string ObjectName = "Lobby Actor";

    const float StripeHeight = 28;
    const float PartHeight = 110;
    const float NameHeight = 180;

    /// <summary>Each chapter's name, by its key.</summary>
    static readonly string[] chapterNames = ["첫 출근", "단골손님", "별이 뜨는 간판"];

    public static (SceneObject Object, LobbyActor Lobby) Build()
    {
        // Declared before the cards because their press delegates capture the variable, not its
        // value; they see the actor once it is assigned below, and a press before that does
        // nothing.
        LobbyActor? lobby = null;
        var buttons = new LobbyChapterButton[LobbyActor.ChapterCount];
        var row = Row("Chapters", Theme.Margin * 2);
        var layout = row.GetComponent<HorizontalLayoutGroup>()!;
        // The row only positions the cards; each keeps the fixed size that ChapterCard gives it.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        // In chapter order, like chapterNames; both need at least LobbyActor.ChapterCount entries,
        // or the loop below runs past their end.
        Action[] presses = [() => lobby?.OnChapter1Button(), () => lobby?.OnChapter2Button(), () => lobby?.OnChapter3Button()];
        for (var i = 0; i < LobbyActor.ChapterCount; i++)
        {
            var (card, button) = ChapterCard(i, presses[i]);
            buttons[i] = button;
            row.Children.Add(card);
        }
        // The target of 0 matches the root CanvasGroup's starting alpha, so the lobby stays hidden
        // until something raises it.
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        lobby = new LobbyActor { canvasGroupAlpha = fader, chapterButtonList = buttons };
        var root = new SceneObject(ObjectName)
        {
            Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader, lobby },
            Children =
            {
                Scrim("Veil"),
                // The title sits below the story's top row of buttons, which stay over the lobby.
                LocalizedFill("Title", "챕터 선택", TextStyle.Title, Theme.Cream).Band(top: true, Theme.TitleBandHeight, Theme.BelowTopButtons),
                row.Fill(0, Theme.Margin * 2, 0, Theme.BelowTopButtons + Theme.TitleBandHeight),
            },
        }.Fill();
        return (root, lobby);
    }

    static (SceneObject Card, LobbyChapterButton Button) ChapterCard(int index, Action press)
    {
        var part = index + 1;
        var face = Face(Theme.Cream, Theme.LargeCorner);
        var click = new Button { TargetGraphic = face, HighlightedScale = 1.03f, PressedScale = 0.96f };
        click.OnClick.AddListener(press);
        var stripe = new Image { Color = Theme.Coral, CornerRadius = StripeHeight / 2, RaycastTarget = false };
        // Starts disabled, so a card looks unlocked at first. With RaycastTarget off, presses pass
        // through the veil to the card's face.
        var veil = new Image { Color = MenuLook.LockedVeil, CornerRadius = Theme.LargeCorner, RaycastTarget = false, Enabled = false };
        var badge = ClearedBadge();
        // Takes the same band at the card's bottom as the cleared badge, 150 / 2 = 75 units high.
        var lockMark = Row("Locked Mark", Theme.Gap / 2,
                Icon("Lock", TintedPicture(MenuArt.Lock, Theme.Cream), MenuLook.ChapterBadge / 2),
                Localized("Text", "잠김", TextStyle.Button, Theme.Cream, TextAlignment.Left).Wide(260))
            .Band(top: false, MenuLook.ChapterBadge / 2, Theme.Margin * 2).Inset(Theme.Margin, 0);
        var button = new LobbyChapterButton { unlockedImage = stripe, lockedImage = veil, cleared = badge, lockedMark = lockMark };
        var card = Box($"Chapter {part}", face);
        card.Components.Add(click);
        card.Components.Add(button);
        card.Children.Add(new SceneObject("Stripe") { Components = { stripe } }.Band(top: true, StripeHeight, Theme.Margin).Inset(Theme.Margin * 2, 0));
        card.Children.Add(LocalizedFill("Part", $"PART {part}", TextStyle.Title, Theme.Coral).Band(top: true, PartHeight, Theme.Margin * 2 + StripeHeight));
        // Each band starts one margin below the last: the stripe at one margin, the part number at
        // two plus 28, the name at three plus 28 + 110 = 138. A changed height therefore moves
        // everything under it.
        card.Children.Add(LocalizedFill("Name", chapterNames[index], TextStyle.Dialogue, Theme.Ink).Band(top: true, NameHeight, Theme.Margin * 3 + StripeHeight + PartHeight).Inset(Theme.Margin, 0));
        card.Children.Add(badge);
        // Added after the texts and the badge to cover them, and before the lock mark, which stays
        // clear on top.
        card.Children.Add(new SceneObject("Veil") { Components = { veil } }.Fill());
        card.Children.Add(lockMark);
        return (card.Centered(MenuLook.ChapterCardWidth, MenuLook.ChapterCardHeight), button);
    }

    /// <summary>A sun disc with a star and the word for cleared, at the bottom of the card.</summary>
    static SceneObject ClearedBadge()
    {
        // The disc is 75 units wide with a corner radius of 150 / 4 = 37.5, half its width, which
        // makes it round.
        var badge = LeftRow("Cleared", Theme.Gap / 2,
            Box("Disc", Face(Theme.Sun, MenuLook.ChapterBadge / 4), shadow: false, outline: Theme.Ink)
                .Wide(MenuLook.ChapterBadge / 2),
            Localized("Text", "클리어", TextStyle.Button, Theme.Ink, TextAlignment.Left).Wide(260));
        badge.Find("Disc")!.Children.Add(Icon("Star", TintedPicture(MenuArt.Star, Theme.Ink), MenuLook.ChapterBadge / 3));
        // Replaces the left alignment that LeftRow sets.
        badge.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAlignment.Center;
        return badge.Band(top: false, MenuLook.ChapterBadge / 2, Theme.Margin * 2).Inset(Theme.Margin, 0);
    }
}
