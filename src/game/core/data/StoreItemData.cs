namespace Vornix.Game.Core;

/// <summary>A goods item of the store with its price and icon.</summary>
public sealed class StoreItemData
{
    public int id;
    public string? name;
    public int price;
    public string? resourcesPath;
    public int smallIconIndex;
}
