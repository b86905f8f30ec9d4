namespace Vornix.Game.Core;

/// <summary>A reward: an amount of one kind.</summary>
public sealed class RewardData
{
    public int id;
    public RewardType gem;
    public int amount;
}
