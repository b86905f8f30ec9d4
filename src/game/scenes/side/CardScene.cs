/*
 * Builds the screen of a question round and hands its parts to one CardDeckController. Build first
 * makes the parts as locals: the answer cache, the world-space parent for the cards, the question
 * band, the progress dots, the answer tags and the report rows. It then fills the controller with
 * references to them, so the controller must come after the parts it points to. Report and
 * AnswerTag each return the object for the layout together with the pieces the controller changes
 * later. The objects are yielded last, with the backdrop, the world cards and the canvas kept
 * apart.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Settings;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Cards;
using Vornix.Game.SideScenes.Effects;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// A round of the chosen deck: the cards lie in the world under a perspective camera, the question and the two answers
/// around them, and at the end the report of how everyone answered.
/// </summary>
public sealed class CardScene : SceneDefinition
{
    /// <summary>Where the member service's answers go; tests put a server of their own here.</summary>
    public static Func<IAnswerPoster> Poster { get; set; } = () => new MemberAnswerPoster(GameSettings.Current.MemberApiUrl);

    /// <summary>
    /// Offsets along Y are measured from the anchored edge: negative values go down from the top,
    /// as DotsY does, and positive values go up from the bottom, as HintY does.
    /// </summary>
    const float QuestionWidth = 1800, QuestionHeight = 150, DotSize = 36, DotsY = -210;
    const float AnswerWidth = 560, AnswerHeight = 150, AnswerX = 100, HintY = 60, HintWidth = 1400, HintHeight = 80;
    const float ReportWidth = 2300, ReportHeight = 1080, ReportButtonWidth = 520, CardsY = -60;
    /// <summary>
    /// Sets the number of progress dots and report rows alike, and the width of the dot row, so the
    /// three cannot drift apart.
    /// </summary>
    const int DeckSize = 3;

    public override string Name => SideSceneNames.Card;

    public override IReadOnlyList<string> Preload =>
        [.. Art.Shared, .. SideDecks.Pictures, SideArt.CardFace, SideArt.CardWindow, SideArt.Check, SideArt.Back, SideArt.StoreInsideNight];

    public override IEnumerable<SceneObject> Build()
    {
        // One instance serves two places: the controller gets it directly, and it also sits on the
        // tagged "Answer Cache" object yielded below. A second instance in either place would
        // split the stored answers.
        var cache = new AnswerCache();
        var (cameraObject, _) = SideKit.WorldCamera("Card Camera", Color.Clear);
        var cards = new SceneObject("Cards", rect: false) { Components = { new FoldedCardDestination() } };
        // This parent has no rect, so it is placed through its transform in the world and not by
        // anchors; CardsY lowers the cards by 60 units.
        cards.Transform.LocalPosition = new System.Numerics.Vector3(0, CardsY, 0);

        var question = Label(TextStyle.Title, Theme.Ink);
        var questionBand = Box("Question", Face(Theme.Cream, Theme.LargeCorner));
        questionBand.Children.Add(new SceneObject("Text") { Components = { question } }.Fill(Theme.Margin, 0, Theme.Margin, 0));
        // ToArray is needed because Select is lazy: the row and QuizProgression both read this
        // sequence, and without it each would create images of its own, leaving the progression to
        // colour dots that are not on screen. A radius of half the size, 18 of 36, makes each dot
        // round.
        var dots = Enumerable.Range(0, DeckSize).Select(_ => new Image { CornerRadius = DotSize / 2, RaycastTarget = false }).ToArray();
        var dotRow = Row("Progress", Theme.Gap, [.. dots.Select((d, i) => new SceneObject($"Mark {i + 1}") { Components = { d, new LayoutElement { PreferredWidth = DotSize } } })]);
        var progression = new QuizProgression { images = dots };
        dotRow.Components.Add(progression);
        var (left, leftLabel) = AnswerTag("Left Answer", Anchor.Left, AnswerX);
        var (right, rightLabel) = AnswerTag("Right Answer", Anchor.Right, -AnswerX);
        var hint = Label(TextStyle.Button, Theme.Cream);

        // Fixed as an array for the same reason as the dots: the objects go to the report panel
        // and the entries to the controller, and both must come from the same call to Build.
        var rows = Enumerable.Range(0, DeckSize).Select(DeckReportRowTemplate.Build).ToArray();
        var (report, reportFader, sending) = Report(rows.Select(r => r.Object).ToArray());
        // The question, dots, answers and hint share this parent, so the controller can handle
        // them as one through Play, separately from the report.
        var play = new SceneObject("Play")
        {
            Children =
            {
                questionBand.At(Anchor.Top, 0, SideLook.TitleY, QuestionWidth, QuestionHeight),
                dotRow.At(Anchor.Top, 0, DotsY, DeckSize * (DotSize + Theme.Gap), DotSize),
                left, right,
                new SceneObject("Hint") { Components = { hint } }.At(Anchor.Bottom, 0, HintY, HintWidth, HintHeight),
            },
        }.Fill();
        // Colours and templates are passed in along with the objects. CardTemplate is a method,
        // not a finished card, so the controller can have cards built under CardParent when it
        // needs them.
        var controller = new CardDeckController
        {
            Decks = SideDecks.All,
            CardTemplate = QuestionCardTemplate.Build,
            CardParent = cards,
            Cache = cache,
            Poster = Poster(),
            QuestionLabel = question,
            HintLabel = hint,
            LeftAnswer = left,
            LeftAnswerLabel = leftLabel,
            RightAnswer = right,
            RightAnswerLabel = rightLabel,
            Progression = progression,
            MarkDone = Theme.Coral,
            MarkCurrent = Theme.Sun,
            MarkAhead = Theme.Cream,
            Play = play,
            Report = reportFader,
            Sending = sending,
            ReportRows = [.. rows.Select(r => r.Entry)],
        };
        // Fills the canvas to take swipes without a picture of its own. It is the first child of
        // the canvas, so the back pill and the report lie above it and get their presses first.
        var swipe = new SceneObject("Swipe Area") { Components = { new SkipRenderGraphic(), new CardSwipeArea { Controller = controller } } }.Fill();

        yield return SideKit.Services();
        yield return new SceneObject("Answer Cache", rect: false) { Components = { cache } }.Tagged(nameof(AnswerCache));
        // The backdrop is a screen of its own with its own sorting order, so the world cards can
        // appear between it and the card canvas at order 0. The camera's clear colour is
        // transparent for the same reason.
        yield return SideKit.Screen("Card Backdrop", SideLook.BackdropSortingOrder,
            Backdrop("Background", new Image { Sprite = Art.Sprite(SideArt.StoreInsideNight), Dim = 0.55f }, 2));
        yield return cameraObject;
        yield return cards;
        var canvas = SideKit.Screen("Card Canvas", 0,
            swipe,
            play,
            SideKit.BackPill(() => new StartNewDeckButton().StartNewDeck()),
            report);
        canvas.Components.Add(controller);
        yield return canvas;
    }

    /// <summary>
    /// Returns the label beside the tag because the controller writes the answer text into it. The
    /// offset x counts from the anchor, so it is +100 on the left and -100 on the right to move
    /// both tags inward.
    /// </summary>
    static (SceneObject Object, Label Label) AnswerTag(string name, System.Numerics.Vector2 anchor, float x)
    {
        var label = Label(TextStyle.Button, Theme.Ink);
        var tag = Box(name, Face(Theme.Sun, Theme.PillHeight / 2));
        tag.Children.Add(new SceneObject("Text") { Components = { label } }.Fill(Theme.Margin, 0, Theme.Margin, 0));
        return (tag.At(anchor, x, 0, AnswerWidth, AnswerHeight), label);
    }

    /// <summary>
    /// Builds the report hidden and returns its fader, through which the controller can show it,
    /// and the "sending" line, which the controller handles separately.
    /// </summary>
    static (SceneObject Object, CanvasGroupAlpha Fader, SceneObject Sending) Report(SceneObject[] rows)
    {
        var (title, _) = SideKit.Localized("Title", "\\모두의 답", TextStyle.Title, Theme.Ink);
        var (sending, _) = SideKit.Localized("Sending", "\\답을 보내는 중...", TextStyle.Button, Theme.Violet);
        var list = new SceneObject("Rows")
        {
            Components =
            {
                SideKit.Stack(Theme.Gap),
            },
        };
        foreach (var row in rows)
        {
            // The row template does not size its own object, so the height is set here for the
            // stack; the width is left as it was.
            row.Rect.SizeDelta = row.Rect.SizeDelta with { Y = DeckReportRowTemplate.Height };
            list.Children.Add(row);
        }
        // Made before the panel because each instance is used twice: as a component of the panel
        // and as the target of its pill's click.
        StartNewDeckButton newDeck = new();
        StartNewGameButton newGame = new();
        // Half a button plus half a margin from the centre: each button's inner edge lies Margin /
        // 2 from the middle, so the two stand exactly one margin apart.
        var buttonX = (ReportButtonWidth + Theme.Margin) / 2;
        var panel = Box("Report", Face(Theme.Cream, Theme.LargeCorner));
        panel.Components.Add(newDeck);
        panel.Components.Add(newGame);
        panel.Children.Add(title.Band(top: true, Theme.TitleBandHeight));
        panel.Children.Add(sending.At(Anchor.Top, 0, -Theme.TitleBandHeight - Theme.Gap, ReportWidth, Theme.PillHeight));
        // The bottom inset is the buttons' height plus padding below and above them; the top inset
        // clears the title band. Changing the button height or place means changing this too.
        panel.Children.Add(list.Fill(Theme.CardPadding, Theme.PillHeight + Theme.CardPadding * 2, Theme.CardPadding, Theme.TitleBandHeight + Theme.Gap));
        panel.Children.Add(SideKit.Pill("Another Deck", "\\다른 덱 고르기", newDeck.StartNewDeck, Theme.Violet, Theme.White)
            .At(Anchor.Bottom, -buttonX, Theme.CardPadding, ReportButtonWidth, Theme.PillHeight));
        panel.Children.Add(SideKit.Pill("To The Game", "\\타이틀 화면으로", newGame.StartNewGame, Theme.Coral, Theme.White)
            .At(Anchor.Bottom, buttonX, Theme.CardPadding, ReportButtonWidth, Theme.PillHeight));
        // A full change from 0 to 1 takes FadeSeconds. The initial target of 0 matches the group's
        // starting alpha, so the report stays hidden until the controller sets another target.
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        // The layer covers the whole canvas and comes last in it, so while invisible it must not
        // block raycasts, or it would take the swipes meant for the cards.
        var root = new SceneObject("Report Layer") { Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader } };
        root.Children.Add(Scrim());
        root.Children.Add(panel.Centered(ReportWidth, ReportHeight));
        return (root.Fill(), fader, sending);
    }
}
