using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>One option of a choice: its text, its value and, above 0, its gem cost.</summary>
public sealed class DialogChoiceButton : Component
{
    int gemCost;

    public required Label TextLabel { get; init; }
    public required SceneObject GemCostGroup { get; init; }
    public required Label GemCostText { get; init; }

    public int Index { get; set; }
    public MultipleChoiceRequestInfo? Info { get; set; }
    public DialogChoiceGroup? DialogChoiceGroup { get; set; }

    public string Text
    {
        get => TextLabel.Text;
        set => TextLabel.Text = value;
    }

    public int GemCost
    {
        get => gemCost;
        set
        {
            gemCost = value;
            GemCostText.Text = value.ToString(CultureInfo.InvariantCulture);
            UpdateGemCostVisibility();
        }
    }

    public void UpdateGemCostVisibility() => GemCostGroup.SetActive(gemCost > 0);

    /// <summary>The group fades out before the answer goes to the tree; gems are the tree's business.</summary>
    public void OnClick()
    {
        DialogChoiceGroup?.CanvasGroupAlpha.SetTargetAlphaZero();
        Info?.SelectOption?.Invoke(Index);
        Singleton.Get<Sound>()?.PlayClick();
    }
}
