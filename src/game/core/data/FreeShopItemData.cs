namespace Vornix.Game.Core;

/// <summary>A gem gift earned by a condition instead of money.</summary>
public sealed class FreeShopItemData
{
    public int id;
    public string? buttonText;
    public string? desc;
    public int rewardGemAmount;
    public FreeShopItemCondition condition;
}
