namespace Vornix.Game.Minigames.Store;

/// <summary>A group of customers that a level draws from with a weight of its own.</summary>
public sealed class MinigameCustomerPoolDef
{
    public MinigameCustomerDef[]? pool { get; set; }

    public MinigameCustomerDef[]? Pool => pool;
}
