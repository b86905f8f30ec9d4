using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>Marks a picture of goods in the store's scene; it has no behaviour of its own.</summary>
public sealed class StoreItem : Component;

/// <summary>Marks the object that holds the store's background pictures; it has no behaviour of its own.</summary>
public sealed class StoreBackgroundImageSelector : Component;
