using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>One customer who may walk into the store: the picture, and the two facts the shift asks of them.</summary>
public sealed class MinigameCustomerDef
{
    /// <summary>The content address that made this customer.</summary>
    public string Address { get; init; } = "";

    public AssetReference? customerSpriteRef { get; set; }
    public bool isFemale { get; set; }

    /// <summary>A young customer will not show an ID.</summary>
    public bool isYoung { get; set; }

    /// <summary>The pictures of the customer's happy and angry faces, beside the neutral one.</summary>
    public AssetReference? happySpriteRef { get; set; }
    public AssetReference? angrySpriteRef { get; set; }

    public Sprite? cachedCustomerSprite { get; set; }

    public AssetReference? CustomerSpriteRef => customerSpriteRef;
    public bool IsFemale => isFemale;
    public bool IsYoung => isYoung;

    /// <summary>
    /// The picture once the asset cache holds it; it stays cached here even after the cache lets it go. Empty until
    /// loaded, and the next call tries again.
    /// </summary>
    public Sprite? CustomerSprite
    {
        get
        {
            if (cachedCustomerSprite is null && AsyncResources.Instance is { } resources)
                cachedCustomerSprite = resources.Get<Sprite>(customerSpriteRef);
            return cachedCustomerSprite;
        }
    }

    public override string ToString() => Address;
}
