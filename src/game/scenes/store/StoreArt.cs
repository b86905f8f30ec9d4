/*
 * Turns the names of goods, customers and faces into asset paths, and connects the store's widgets
 * to the loaded pictures. Preload combines the name arrays into the list a scene loads, and Bind
 * sets static hooks on the widget classes that look pictures up through Loaded. The hooks read
 * what is already loaded, so the preload has to be finished before a widget asks for its picture.
 */
using Vornix.Engine;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Scenes;

/// <summary>The store's pictures: the goods and customers every level may use, and the few props of the screen.</summary>
public static class StoreArt
{
    public const string IdCard = "art/props/id-card";
    public const string Receipt = "art/props/receipt";
    public const string Heart = "art/ui/heart";
    public const string Next = "art/ui/next";
    public const string Star = "art/ui/star";

    /// <summary>
    /// Each name needs two pictures, the plain one and the "-icon" one. These arrays must stay
    /// above Preload, because static initializers run in textual order and it would otherwise read
    /// null. It comes to 5 props + 14 * 2 goods + 6 * 3 faces = 51 paths.
    /// </summary>
    public static readonly string[] Goods =
    [
        "banana-milk", "beer", "bread", "candy", "chips", "coffee", "cup-ramen", "ice-cream", "juice", "lunchbox",
        "milk", "rice-ball", "soju", "water",
    ];

    public static readonly string[] Customers = ["delivery-rider", "gamer-boy", "grandpa", "mom", "office-man", "student-girl"];

    public static readonly string[] Faces = [CustomerImage.Face.Neutral, CustomerImage.Face.Happy, CustomerImage.Face.Angry];

    public static string GoodsPicture(string name) => $"art/goods/{name}";
    public static string GoodsIcon(string name) => $"art/goods/{name}-icon";
    public static string Face(string customer, string face) => $"art/customers/{customer}/{face}";

    /// <summary>Everything the store's layer shows, for the scene's preloads.</summary>
    public static IReadOnlyList<string> Preload { get; } =
    [
        IdCard, Receipt, Heart, Next, Star,
        .. Goods.SelectMany(g => new[] { GoodsPicture(g), GoodsIcon(g) }),
        .. Customers.SelectMany(c => Faces.Select(f => Face(c, f))),
    ];

    /// <summary>Points the store's widgets at the preloaded pictures of goods and faces.</summary>
    public static void Bind()
    {
        StoreItemSlot2.SpriteOf = item => Loaded(item.spriteRef);
        StoreItemInterfaceButton.IconOf = item => Loaded(item.iconRef);
        // A happy or angry picture that isn't found falls back to CustomerSprite, and then to the
        // picture of customerSpriteRef. Every other face value starts at CustomerSprite, so an
        // unknown face shows the ordinary figure.
        CustomerImage.FaceOf = (customer, face) => face switch
        {
            CustomerImage.Face.Happy => Loaded(customer.happySpriteRef) ?? customer.CustomerSprite ?? Loaded(customer.customerSpriteRef),
            CustomerImage.Face.Angry => Loaded(customer.angrySpriteRef) ?? customer.CustomerSprite ?? Loaded(customer.customerSpriteRef),
            _ => customer.CustomerSprite ?? Loaded(customer.customerSpriteRef),
        };
    }

    /// <summary>
    /// Gives null for a missing reference and for a null or empty key, without asking Assets; that
    /// null is what lets the fallbacks in FaceOf move on.
    /// </summary>
    static Sprite? Loaded(AssetReference? reference) =>
        reference is { RuntimeKey.Length: > 0 } r ? Assets.Loaded<Sprite>(r.RuntimeKey) : null;
}
