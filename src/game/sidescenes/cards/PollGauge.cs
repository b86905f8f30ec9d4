using System.Globalization;
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>
/// A bar split between the two answers: its fill is the share of right-hand answers, each side's text box takes its
/// share of the width and shows its percentage, and a mark shows the side the player took.
/// </summary>
public sealed class PollGauge : Component
{
    const string PercentFormat = "{0:F1}%";

    public required Image image { get; init; }
    public required Label yesText { get; init; }
    public required Label noText { get; init; }
    public required RectTransform yesTextRt { get; init; }
    public required RectTransform noTextRt { get; init; }
    public required RectTransform rt { get; init; }
    public required SceneObject yesTick { get; init; }
    public required SceneObject noTick { get; init; }

    float yesRatio;

    /// <summary>The share of right-hand answers, 0 to 1.</summary>
    public float Ratio { get => yesRatio; set => yesRatio = value; }

    /// <summary>Whether the player took the right-hand side; exactly one of the two marks shows.</summary>
    public bool YouSide
    {
        get => yesTick.ActiveSelf;
        set
        {
            yesTick.SetActive(value);
            noTick.SetActive(!value);
        }
    }

    protected override void Update() => UpdateRatio(yesRatio);

    public void UpdateRatio(float ratio)
    {
        image.FillAmount = ratio;
        yesText.Text = string.Format(CultureInfo.InvariantCulture, PercentFormat, ratio * 100);
        noText.Text = string.Format(CultureInfo.InvariantCulture, PercentFormat, (1 - ratio) * 100);
        var width = rt.SizeDelta.X;
        yesTextRt.SizeDelta = yesTextRt.SizeDelta with { X = width * ratio };
        noTextRt.SizeDelta = noTextRt.SizeDelta with { X = width * (1 - ratio) };
    }
}
