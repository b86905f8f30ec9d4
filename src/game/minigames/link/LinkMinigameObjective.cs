using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// One objective widget: the kind's icon and how many of its balls are still to link, counted down smoothly so that
/// every whole step of the count ticks once.
/// </summary>
public sealed class LinkMinigameObjective : Component
{
    /// <summary>Seconds the shown count takes to follow a change.</summary>
    public const float CountSmoothTime = 0.2f;

    float visibleAmountVel;

    public Image? Image { get; init; }
    public Label? Text { get; init; }

    /// <summary>Balls still to link.</summary>
    public int TargetAmount { get; private set; }

    /// <summary>The count as shown.</summary>
    public float VisibleAmount { get; private set; }

    public void SetObjective(LinkMinigameDef.ObjectivePair pair)
    {
        if (Image is not null)
            Image.Sprite = pair.ItemDef?.IconSprite;
        TargetAmount = pair.amount;
        VisibleAmount = pair.amount;
        visibleAmountVel = 0;
        if (Text is not null)
            Text.Text = CountText(VisibleAmount);
    }

    /// <summary>The objective loses the amount, never going below 0.</summary>
    public void DecreaseAmount(int delta) => TargetAmount = Math.Max(0, TargetAmount - delta);

    public bool IsAccomplished => TargetAmount <= 0;

    protected override void Update() => UpdateAmount();

    public void UpdateAmount()
    {
        VisibleAmount = Mathf.SmoothDamp(VisibleAmount, TargetAmount, ref visibleAmountVel, CountSmoothTime, float.PositiveInfinity, Time.Delta);
        var text = CountText(VisibleAmount);
        if (Text is null || text == Text.Text)
            return;
        Sound.Instance?.PlayMicroTick();
        Text.Text = text;
    }

    static string CountText(float amount) => string.Format(CultureInfo.InvariantCulture, "x{0:F0}", amount);
}
