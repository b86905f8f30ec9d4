using System.Globalization;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>One button of the popup: a text, an optional gem cost with a paid marker, and the action it runs.</summary>
public sealed class ConfirmPopupButton : Component
{
    /// <summary>A cost that is already paid shows faded.</summary>
    const float PaidCostAlpha = 0.35f;

    public required Image Image { get; init; }
    public required Label TextLabel { get; init; }
    public required Image CostImage { get; init; }
    public required Label CostText { get; init; }

    /// <summary>Holds the gem icon and the cost; shown only for a cost above 0.</summary>
    public SceneObject? CostArea { get; init; }

    public Action? Action { get; set; }

    public string ButtonText { set => TextLabel.Text = value; }

    /// <summary>A value of 0 or less hides the cost area and leaves the old number in place.</summary>
    public int Cost
    {
        set
        {
            CostArea?.SetActive(value > 0);
            if (value > 0)
                CostText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool CostPaid
    {
        set
        {
            var alpha = value ? PaidCostAlpha : 1;
            CostImage.Color = CostImage.Color.WithAlpha(alpha);
            CostText.Color = CostText.Color.WithAlpha(alpha);
        }
    }

    // The button on the same object clicks through to this one, so templates need no wiring of their own.
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void SetColor(Color foreground, Color background)
    {
        TextLabel.Color = foreground;
        CostText.Color = foreground;
        Image.Color = background;
    }

    public void OnClick()
    {
        Singleton.Get<Sound>()?.PlayConfirmPopupButton();
        Action?.Invoke();
    }
}
