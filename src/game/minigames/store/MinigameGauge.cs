using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// The shift's time gauge: it drains while the shift runs and nothing holds it, loses five seconds at every penalty
/// with a damage mark that trails the fill, and ends the shift when empty.
/// </summary>
public sealed class MinigameGauge : Component
{
    public const float PenaltySeconds = 5, PenaltyHoldSeconds = 0.5f;
    const float TrailShare = 0.25f, TrailMinPerSecond = 2;

    public required Image gaugeMask { get; init; }
    public required Image gaugeDelayedMask { get; init; }
    public float totalValue { get; private set; } = 200;
    public float currentValue { get; private set; } = 200;
    public SceneGroup? storeSceneGroup { get; init; }
    public float delayTime { get; private set; }

    /// <summary>The tag of the menu's layer, whose popup holds the gauge while open.</summary>
    public const string MenuSceneGroupTag = "MenuSceneGroup";

    public float TotalValue
    {
        get => totalValue;
        set
        {
            totalValue = currentValue = value;
            gaugeMask.FillAmount = gaugeDelayedMask.FillAmount = 1;
            delayTime = 0;
        }
    }

    public void ApplyPenalty()
    {
        delayTime = PenaltyHoldSeconds;
        currentValue -= PenaltySeconds;
    }

    /// <summary>Whether something stands in front of the shift: the menu, the story layer, a popup, or the target met.</summary>
    public bool IsPaused
    {
        get
        {
            if (MenuState.Instance is { IsOpen: true })
                return true;
            if (storeSceneGroup?.Object is { Parent: { } parent } layer && layer.SiblingIndex != parent.ChildCount - 1 &&
                parent.GetChild(parent.ChildCount - 1).GetComponent<DialogSceneGroup>() is not null)
                return true;
            if (SceneManager.FindWithTag(MenuSceneGroupTag)?.GetComponent<ISceneGroup>()?.ConfirmPopup is { IsOpened: true })
                return true;
            if (storeSceneGroup?.ConfirmPopup is { IsOpened: true })
                return true;
            return StoreMinigame.Instance?.IsTargetSalesReached == true;
        }
    }

    protected override void Update()
    {
        var store = StoreMinigame.Instance;
        if (totalValue <= 0 || store is null || !store.IsStoreOpen || store.IsRefillSlotToFullCoroRunning)
            return;
        var dt = Time.Delta;
        if (!IsPaused)
            currentValue = Math.Clamp(currentValue - dt, 0, totalValue);
        delayTime = Math.Max(0, delayTime - dt);
        var fraction = currentValue / totalValue;
        gaugeMask.FillAmount = fraction;
        if (delayTime <= 0)
        {
            var d = gaugeDelayedMask.FillAmount;
            var step = Math.Max((d - fraction) * TrailShare, TrailMinPerSecond * dt / totalValue);
            gaugeDelayedMask.FillAmount = Math.Abs(fraction - d) <= step ? fraction : fraction >= d ? d + step : d - step;
        }
        if (currentValue <= 0)
            store.StartTimeoutProcess();
    }
}
