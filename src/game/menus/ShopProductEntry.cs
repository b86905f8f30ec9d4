using Vornix.Engine;

namespace Vornix.Game.Menus;

/// <summary>Marks one row of the shop's list; it has no behaviour of its own.</summary>
public sealed class ShopProductEntry : Component;
