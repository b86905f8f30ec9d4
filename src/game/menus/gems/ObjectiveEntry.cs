/*
 * Shows one objective as a row of three labels and a gauge, all rewritten from an ObjectiveData on
 * each SetData call. The row keeps no copy of the data, so later changes to it appear only after
 * another SetData. ObjectiveDrawer creates the row, then calls TriggerReveal and SetData on every
 * upsert.
 */
using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>One row of the objectives drawer: a title, the progress as counts and as a percentage, and a gauge.</summary>
public sealed class ObjectiveEntry : Component
{
    public const string RevealTrigger = "Reveal";

    public required Label objectiveTitleText { get; init; }
    public required Label objectiveStateText { get; init; }
    public required Label objectivePercentStateText { get; init; }
    public required Image objectiveGaugeImage { get; init; }
    public Animator? animator { get; init; }

    public string TitleText
    {
        get => objectiveTitleText.Text;
        set => objectiveTitleText.Text = value;
    }

    public string StateText
    {
        get => objectiveStateText.Text;
        set => objectiveStateText.Text = value;
    }

    public string PercentStateText
    {
        get => objectivePercentStateText.Text;
        set => objectivePercentStateText.Text = value;
    }

    public float GaugeFillAmount
    {
        get => objectiveGaugeImage.FillAmount;
        set => objectiveGaugeImage.FillAmount = value;
    }

    public void TriggerReveal() => animator?.SetTrigger(RevealTrigger);

    /// <summary>A target of 0 has no percentage and an empty gauge.</summary>
    public void SetData(ObjectiveData data)
    {
        TitleText = data.title ?? "";
        // The format takes the current value as {0} and the target as {1}; a null format would
        // make string.Format throw, so it gives an empty label.
        StateText = string.IsNullOrEmpty(data.stateText) ? "" : string.Format(CultureInfo.CurrentCulture, data.stateText, data.currentValue, data.targetValue);
        var fraction = 0f;
        if (data.targetValue != 0)
        {
            // Casting before dividing keeps the fraction of whole numbers: 50 of 200 gives 0.25,
            // passed to the format as 25. Nothing caps it here, so 300 of 200 gives 1.5.
            fraction = (float)data.currentValue / data.targetValue;
            PercentStateText = string.Format(CultureInfo.CurrentCulture, data.percentStateText ?? "", fraction * 100);
        }
        else
            PercentStateText = "";
        GaugeFillAmount = fraction;
    }
}
