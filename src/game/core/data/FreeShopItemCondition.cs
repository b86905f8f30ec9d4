namespace Vornix.Game.Core;

/// <summary>What the player does to earn a free shop item.</summary>
public enum FreeShopItemCondition
{
    RewardVideo = 0,
    DictionaryAllTips = 1,
    DictionaryAllProfiles = 2,
    DictionaryAllPlaces = 3,
}
