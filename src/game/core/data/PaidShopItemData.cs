namespace Vornix.Game.Core;

/// <summary>A gem pack sold for money, found by its store product identifier.</summary>
public sealed class PaidShopItemData
{
    public int id;
    public string? buttonText;
    public string? desc;
    public string? productDefinitionId;
    public int rewardGemAmount;
    public string? name;
}
