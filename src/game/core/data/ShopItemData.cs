namespace Vornix.Game.Core;

/// <summary>A shop item and the reward it grants.</summary>
public sealed class ShopItemData
{
    public int id;
    public string? name;
    public int rewardId;
}
