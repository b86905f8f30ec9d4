namespace Vornix.Game.Core;

/// <summary>What a reward pays out.</summary>
public enum RewardType
{
    Gem = 0,
}
