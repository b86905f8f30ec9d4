using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>Marks the object that holds the store's background pictures; it has no behaviour of its own.</summary>
public sealed class StoreBackgroundImageSelector : Component;
