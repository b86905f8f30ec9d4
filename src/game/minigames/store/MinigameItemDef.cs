using System.Text;
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>One kind of goods on the store's shelf: its picture, its name key, its price and whether it needs an ID.</summary>
public sealed class MinigameItemDef
{
    /// <summary>The content address that made this item; items are shared by address across levels.</summary>
    public string Address { get; init; } = "";

    public Sprite? sprite { get; set; }
    public AssetReference? spriteRef { get; set; }

    /// <summary>With a backslash in front, the key of the item's name in the string tables.</summary>
    public string itemName { get; set; } = "아이템 이름";

    public int price { get; set; } = 1;
    public bool ageCheckRequired { get; set; }

    /// <summary>The small picture that the order balloon and the bill may show.</summary>
    public AssetReference? iconRef { get; set; }

    public Sprite? Sprite => sprite;
    public AssetReference? SpriteRef => spriteRef;
    public string ItemName => itemName;
    public int Price => price;
    public bool AgeCheckRequired => ageCheckRequired;

    /// <summary>
    /// A name on one line: a hyphen that ends a line joins the two parts without a space, any other line break
    /// becomes one space.
    /// </summary>
    public static string GetLineBreakRemovedItemName(string name)
    {
        var joined = name.Replace("-\r\n", "").Replace("-\n", "");
        return joined.Replace("\r\n", " ").Replace('\n', ' ');
    }

    public override string ToString() => string.IsNullOrEmpty(Address) ? itemName : Address;
}
