namespace Vornix.Game.Core;

/// <summary>Counts every frame in full: a plain delay on the game's scaled clock.</summary>
public sealed class NullTaskScaledCondition : ITaskScaledCondition
{
    public float Scale => 1;
}
