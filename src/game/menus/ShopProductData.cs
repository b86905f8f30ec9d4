using Vornix.Engine;

namespace Vornix.Game.Menus;

/// <summary>Marks the object that holds a shop product's texts; it has no behaviour of its own.</summary>
public sealed class ShopProductData : Component;
