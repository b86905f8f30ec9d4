using System.Collections;
using System.Globalization;
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>
/// Joins the card components into a round of the chosen deck: each card is dealt face down, turned by a tap and
/// answered by a swipe, left or right; after the last one the answers go to the member service, when it has an
/// address, and the report shows each card with how everyone answered.
/// </summary>
public sealed class CardDeckController : Component
{
    public const string TapToTurnKey = "\\카드를 눌러 뒤집어 보세요";
    public const string SwipeToAnswerKey = "\\왼쪽이나 오른쪽으로 밀어 답하세요";

    /// <summary>A swipe over this share of the screen's width answers; a shorter one springs back.</summary>
    const float AnswerShare = 0.12f;

    /// <summary>How far the card follows the pointer, in world units per screen width, and how it leans meanwhile.</summary>
    const float SwipeTravel = 2400, SwipeLeanDegrees = 30;

    const float LeaveSeconds = 0.3f, LeaveDistance = 2600;

    /// <summary>The state of the card in play.</summary>
    public enum CardState { Dealing, FaceDown, Turning, FaceUp, Leaving, Done }

    public required IReadOnlyList<QuestionDeck> Decks { get; init; }
    public required Func<SimpleCardParent> CardTemplate { get; init; }
    public required SceneObject CardParent { get; init; }
    public required AnswerCache Cache { get; init; }
    public required IAnswerPoster Poster { get; init; }
    public required Label QuestionLabel { get; init; }
    public required Label HintLabel { get; init; }
    public required SceneObject LeftAnswer { get; init; }
    public required Label LeftAnswerLabel { get; init; }
    public required SceneObject RightAnswer { get; init; }
    public required Label RightAnswerLabel { get; init; }
    public required QuizProgression Progression { get; init; }
    public required Color MarkDone { get; init; }
    public required Color MarkCurrent { get; init; }
    public required Color MarkAhead { get; init; }
    public required SceneObject Play { get; init; }
    public required CanvasGroupAlpha Report { get; init; }
    public required SceneObject Sending { get; init; }
    public required IReadOnlyList<DeckReportEntry> ReportRows { get; init; }

    QuestionDeck deck = null!;
    int index;
    SimpleCardParent? card;
    float swipe;

    public CardState State { get; private set; }

    public QuestionDeck Deck => deck;

    public SimpleCardParent? Card => card;

    /// <summary>Finishes when the answers are sent and the report is filled.</summary>
    public Task? Reporting { get; private set; }

    protected override void Start()
    {
        var chosen = Preferences.GetString(SceneButtonGrid.StartDeckNameKey, "");
        deck = Decks.FirstOrDefault(d => d.Name == chosen) ?? Decks[0];
        Report.SetAlphaImmediately(0);
        Sending.SetActive(false);
        StartRoutine(DataReady.Then(DealNext));
    }

    protected override void Update()
    {
        if (card is null)
            return;
        if (State == CardState.Dealing && card.IsDirectorPlayedToEnd())
            State = CardState.FaceDown;
        else if (State == CardState.Turning && card.IsDirectorPlayedToEnd())
            ShowAnswers();
    }

    void DealNext()
    {
        if (index >= deck.Questions.Count)
        {
            Finish();
            return;
        }
        var question = deck.Questions[index];
        card = CardTemplate();
        card.Object.SetParent(CardParent);
        card.SetQuestionData(question);
        card.SetDropPlayable();
        card.SetTimeToZeroAndEvaluate();
        card.PlayDirector();
        State = CardState.Dealing;
        QuestionLabel.Text = LocalizedTextUtil.Localized(question.question ?? "");
        HintLabel.Text = LocalizedTextUtil.Localized(TapToTurnKey);
        LeftAnswerLabel.Text = LocalizedTextUtil.Localized(question.leftText ?? "");
        RightAnswerLabel.Text = LocalizedTextUtil.Localized(question.rightText ?? "");
        LeftAnswer.SetActive(false);
        RightAnswer.SetActive(false);
        for (var i = 0; i < Progression.Images.Count; i++)
        {
            Progression.Images[i].Object.SetActive(i < deck.Questions.Count);
            Progression.Images[i].Color = i < index ? MarkDone : i == index ? MarkCurrent : MarkAhead;
        }
    }

    /// <summary>A tap turns a card that lies face down, also one still landing.</summary>
    public void OnCardTapped()
    {
        if (card is null || State is not (CardState.Dealing or CardState.FaceDown))
            return;
        card.SetFlipPlayable();
        card.SetTimeToZeroAndEvaluate();
        card.PlayDirector();
        State = CardState.Turning;
    }

    void ShowAnswers()
    {
        State = CardState.FaceUp;
        HintLabel.Text = LocalizedTextUtil.Localized(SwipeToAnswerKey);
        LeftAnswer.SetActive(true);
        RightAnswer.SetActive(true);
    }

    /// <summary>The pointer dragged this share of the screen's width since it went down; positive is to the right.</summary>
    public void OnSwipe(float share)
    {
        if (card is null || State != CardState.FaceUp)
            return;
        swipe = share;
        Lean(card, share);
    }

    public void OnSwipeEnd(float share)
    {
        if (card is null || State != CardState.FaceUp)
            return;
        swipe = 0;
        if (MathF.Abs(share) >= AnswerShare)
            Answer(share > 0);
        else
            Lean(card, 0);
    }

    /// <summary>Answers the card face up: true is the right-hand answer.</summary>
    public void Answer(bool right)
    {
        if (card is null || State != CardState.FaceUp)
            return;
        Cache.SetPlayerAnswer(card.QuestionId, right);
        State = CardState.Leaving;
        StartRoutine(Leave(card, right));
    }

    IEnumerator Leave(SimpleCardParent leaving, bool right)
    {
        var from = leaving.Transform.LocalPosition;
        var to = new Vector3(right ? LeaveDistance : -LeaveDistance, from.Y, from.Z);
        for (var t = 0f; t < LeaveSeconds; t += Time.Delta)
        {
            leaving.Transform.LocalPosition = Vector3.Lerp(from, to, t / LeaveSeconds);
            yield return null;
        }
        leaving.Object.Destroy();
        card = null;
        index++;
        DealNext();
    }

    static void Lean(SimpleCardParent card, float share)
    {
        var position = card.Transform.LocalPosition;
        card.Transform.LocalPosition = position with { X = share * SwipeTravel };
        card.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -share * SwipeLeanDegrees * MathF.PI / 180);
    }

    void Finish()
    {
        State = CardState.Done;
        Play.SetActive(false);
        Report.SetTargetAlpha(1);
        Reporting = ReportAsync();
        Reporting.LogFaults(this);
    }

    async Task ReportAsync()
    {
        if (Poster.IsConfigured)
        {
            Sending.SetActive(true);
            foreach (var question in deck.Questions)
                await Poster.PostAnswerQuestionAsync(question.id, AnswerBody(question.id, Cache.GetPlayerAnswer(question.id)));
            Sending.SetActive(false);
        }
        for (var i = 0; i < ReportRows.Count; i++)
        {
            var row = ReportRows[i];
            row.Object.SetActive(i < deck.Questions.Count);
            if (i < deck.Questions.Count)
                row.SetQuestionData(deck.Questions[i]);
        }
    }

    /// <summary>The body of one answer: the question and the side taken.</summary>
    public static string AnswerBody(int questionId, bool answer) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"questionId\":{questionId},\"answer\":{(answer ? "true" : "false")}}}");
}
