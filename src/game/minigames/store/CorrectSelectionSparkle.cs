using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>The short sparkle over a unit handed over correctly; its animation plays on the "Sparkle" trigger.</summary>
public sealed class CorrectSelectionSparkle : Component
{
    public const string SparkleTrigger = "Sparkle";

    public required Animator animator { get; init; }

    public void TriggerSparkle() => animator.SetTrigger(SparkleTrigger);
}
