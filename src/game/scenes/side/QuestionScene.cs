/*
 * Shows each question of SideDecks.All as a row with its two answers and their pictures. Build
 * fills a stacked list with one Row per question, then yields the services root and after it the
 * canvas that holds the backdrop, title, list and back pill. Row places its pieces by hand from
 * the left edge, while the list's layout sets each row's width and position. Nothing is updated
 * after the build.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Cards;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>Every question of the card mode's decks, with the two answers and their pictures.</summary>
public sealed class QuestionScene : SceneDefinition
{
    /// <summary>
    /// A row takes 900 + 2 * (110 + 420) = 1960 units plus four margins, which must fit in
    /// ListWidth. Six rows of 130 take 780 of the 1000 units of height before spacing, and the list
    /// doesn't scroll, so further questions need these sizes checked.
    /// </summary>
    const float ListWidth = 2200, ListHeight = 1000, RowHeight = 130, PictureSize = 110, QuestionWidth = 900, AnswerWidth = 420;

    public override string Name => SideSceneNames.Question;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, .. SideDecks.Pictures, SideArt.StoreInsideNight];

    public override IEnumerable<SceneObject> Build()
    {
        var list = new SceneObject("Questions")
        {
            Components =
            {
                SideKit.Stack(Theme.Gap / 2),
            },
        };
        foreach (var question in SideDecks.All.SelectMany(d => d.Questions))
            list.Children.Add(Row(question));
        var background = new Image { Sprite = Art.Sprite(SideArt.StoreInsideNight), Dim = 0.45f };
        yield return SideKit.Services();
        yield return SideKit.Screen("Question Canvas", 0,
            Backdrop("Background", background, 2),
            SideKit.Title("\\질문 목록"),
            list.At(Anchor.Bottom, 0, Theme.Margin, ListWidth, ListHeight),
            SideKit.BackPill(() => new StartNewDeckButton().StartNewDeck()));
    }

    static SceneObject Row(QuestionData q)
    {
        var row = Box($"Question {q.id}", Face(Theme.Cream, Theme.Corner), shadow: false);
        var (text, label) = SideKit.Localized("Question", q.question!, TextStyle.Small, Theme.Ink, TextAlignment.Left);
        label.Bold = true;
        row.Children.Add(text.At(Anchor.Left, Theme.Margin, 0, QuestionWidth, RowHeight, Anchor.Left));
        // Running left edge of the next picture. Each pass moves it by picture, answer and margin,
        // but the answer itself starts a gap after its picture, so Theme.Gap must stay below
        // Theme.Margin or the first answer's box runs under the second picture.
        var x = Theme.Margin * 2 + QuestionWidth;
        foreach (var (picture, answer) in new[] { (q.leftImage!, q.leftText!), (q.rightImage!, q.rightText!) })
        {
            row.Children.Add(new SceneObject("Picture") { Components = { new Image { Sprite = Art.Sprite(picture), PreserveAspect = true, RaycastTarget = false } } }
                .At(Anchor.Left, x, 0, PictureSize, PictureSize, Anchor.Left));
            var (answerText, _) = SideKit.Localized("Answer", answer, TextStyle.Small, Theme.Ink, TextAlignment.Left);
            row.Children.Add(answerText.At(Anchor.Left, x + PictureSize + Theme.Gap, 0, AnswerWidth, RowHeight, Anchor.Left));
            x += PictureSize + AnswerWidth + Theme.Margin;
        }
        // The list's stack controls width but not height, so the row has to bring its own height;
        // only Y is replaced.
        row.Rect.SizeDelta = row.Rect.SizeDelta with { Y = RowHeight };
        return row;
    }
}
