/*
 * Fills one report row from a question and the scene's AnswerCache. CardDeckController calls
 * SetQuestionData, which stores the question and redraws the row at once. The cache is read only
 * at that moment, so the answer and the counts must be in it first; when they change later,
 * UpdateEntryView has to run again.
 */
using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>One row of the report after a deck: the card, the player's answer and how everyone answered.</summary>
public sealed class DeckReportEntry : Component
{
    /// <summary>Shown instead of percentages while a question has no statistics.</summary>
    public const string NotEnoughDataKey = "\\데이터가 충분하지 않음";

    /// <summary>
    /// The callers multiply the ratio by 100 first: 0.256 reads as 25.6%.
    /// </summary>
    const string StatFormat = "{0} ({1:f1}%)";

    public required Image cardImage { get; init; }
    public required Label questionText { get; init; }
    public required Label answerText { get; init; }
    public required Label stat1Text { get; init; }
    public required Label stat2Text { get; init; }

    /// <summary>The row's gauge, shown with the percentages; a row may have none.</summary>
    public PollGauge? pollGauge { get; init; }

    public Color normalColor { get; init; } = new(0, 0, 0, 1);
    public Color selectedColor { get; init; } = new(0, 0, 1, 1);

    public QuestionData? questionData { get; private set; }

    /// <summary>
    /// True once percentages are shown, false when the question has no counts. An update that
    /// returns early for want of a question or a cache leaves it unchanged.
    /// </summary>
    public bool IsValid { get; set; }

    /// <summary>
    /// Written only along with percentages, so it keeps its last value while IsValid is false.
    /// </summary>
    public bool IsMajor { get; set; }

    public void SetQuestionData(QuestionData data)
    {
        questionData = data;
        UpdateEntryView();
    }

    public void UpdateEntryView()
    {
        if (questionData is not { } q)
            return;
        cardImage.Sprite = q.leftImage is { } path ? ResourcesCache.Load<Sprite>(path) : null;
        questionText.Text = Localized(q.question).Replace('\n', ' ');
        if (Singleton.Get<AnswerCache>() is not { } cache)
            return;
        var answer = cache.GetPlayerAnswer(q.id);
        answerText.Text = Localized(q.GetAnswerText(answer));
        var stat = cache.GetStatAnswer(q.id);
        if (stat.questionId <= 0 || stat.totalCount <= 0)
        {
            stat1Text.Text = LocalizedTextUtil.Localized(NotEnoughDataKey);
            stat2Text.Object.SetActive(false);
            // A row can be filled more than once, so an earlier highlight is taken back here.
            stat1Text.Color = stat2Text.Color = normalColor;
            stat1Text.Bold = false;
            pollGauge?.Object.SetActive(false);
            IsValid = false;
            return;
        }
        stat1Text.Text = string.Format(CultureInfo.InvariantCulture, StatFormat, Localized(q.leftText), stat.FalseRatio * 100);
        stat2Text.Text = string.Format(CultureInfo.InvariantCulture, StatFormat, Localized(q.rightText), stat.TrueRatio * 100);
        stat2Text.Object.SetActive(true);
        // False is the left-hand answer, shown in stat1Text; true is the right-hand one, in
        // stat2Text.
        var (mine, other) = answer ? (stat2Text, stat1Text) : (stat1Text, stat2Text);
        mine.Color = selectedColor;
        mine.Bold = true;
        other.Color = normalColor;
        other.Bold = false;
        if (pollGauge is not null)
        {
            pollGauge.Object.SetActive(true);
            pollGauge.Ratio = stat.TrueRatio;
            pollGauge.YouSide = answer;
        }
        IsValid = true;
        // Answering true at a TrueRatio of 0.4 gives false; exactly 0.5 counts as the majority.
        IsMajor = answer ? stat.TrueRatio >= 0.5f : stat.FalseRatio >= 0.5f;
    }

    /// <summary>The deck's texts are keys of the string tables.</summary>
    static string Localized(string? text) => text is null ? "" : LocalizedTextUtil.Localized(text);
}
