/*
 * Lays out one report row and wires its parts into a DeckReportEntry. Build places the picture,
 * two text columns and the gauge with no content yet, then passes the same instances to the entry,
 * which is the handle a caller uses to fill the row. The row's own size is left to the caller.
 */
using Vornix.Engine;
using Vornix.Game.SideScenes.Cards;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>One row of the deck report: the card's picture, the question and the player's answer, the two shares and the gauge.</summary>
public static class DeckReportRowTemplate
{
    /// <summary>
    /// Public because the report list must apply it; Build only relies on it. Two text lines of 70
    /// leave 50 for the edge gaps and the space between them.
    /// </summary>
    public const float Height = 190;
    const float PictureSize = 150, TextWidth = 720, StatWidth = 520, GaugeWidth = 620, GaugeHeight = 64, LineHeight = 70;

    /// <summary>
    /// The index counts from zero and only goes into the object's name, so index 0 gives "Row 1".
    /// </summary>
    public static (SceneObject Object, DeckReportEntry Entry) Build(int index)
    {
        var picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var question = Label(TextStyle.Small, Theme.Ink, TextAlignment.Left);
        question.Bold = true;
        var answer = Label(TextStyle.Small, Theme.Coral, TextAlignment.Left);
        var stat1 = Label(TextStyle.Small, Theme.Ink, TextAlignment.Left);
        var stat2 = Label(TextStyle.Small, Theme.Ink, TextAlignment.Left);
        var (gaugeObject, gauge) = PollGaugeTemplate.Build(GaugeWidth, GaugeHeight);
        var row = Box($"Row {index + 1}", Face(Theme.White, Theme.Corner), shadow: false);
        row.Children.Add(new SceneObject("Picture") { Components = { picture } }.At(Anchor.Left, Theme.Gap, 0, PictureSize, PictureSize, Anchor.Left));
        // Columns are chained from the left: this one starts after the picture and a gap on either
        // side of it, and the next starts after this one's 720 and another gap. Widening one
        // shifts those after it.
        var textLeft = Theme.Gap * 2 + PictureSize;
        row.Children.Add(new SceneObject("Question") { Components = { question } }.At(Anchor.TopLeft, textLeft, -Theme.Gap, TextWidth, LineHeight));
        row.Children.Add(new SceneObject("Answer") { Components = { answer } }.At(Anchor.BottomLeft, textLeft, Theme.Gap, TextWidth, LineHeight));
        var statLeft = textLeft + TextWidth + Theme.Gap;
        row.Children.Add(new SceneObject("Stat 1") { Components = { stat1 } }.At(Anchor.TopLeft, statLeft, -Theme.Gap, StatWidth, LineHeight));
        row.Children.Add(new SceneObject("Stat 2") { Components = { stat2 } }.At(Anchor.BottomLeft, statLeft, Theme.Gap, StatWidth, LineHeight));
        // Placed from the right edge, so it does not move with the columns; wider columns would
        // run towards it.
        row.Children.Add(gaugeObject.At(Anchor.Right, -Theme.Gap, 0, GaugeWidth, GaugeHeight, Anchor.Right));
        // Both colours go in so that the entry can set the player's choice apart from the other
        // share.
        var entry = new DeckReportEntry
        {
            cardImage = picture,
            questionText = question,
            answerText = answer,
            stat1Text = stat1,
            stat2Text = stat2,
            pollGauge = gauge,
            normalColor = Theme.Ink,
            selectedColor = Theme.Coral,
        };
        row.Components.Add(entry);
        return (row, entry);
    }
}
