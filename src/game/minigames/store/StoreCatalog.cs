/*
 * Converts a StoreLevelAsset into a MinigameStoreDef, looking up goods and customers by address in
 * two static dictionaries and creating those not yet there. ToDefinition first resolves the
 * level's own goods and customers, then turns the lists of names into arrays of those shared
 * objects. The shelf is not built at this point: the definition only receives a function that
 * calls ShelfBuilder later. FindItem and FindCustomer see just what earlier conversions have put
 * in.
 */
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// Turns stored levels into definitions. Goods and customers are kept by address for the rest of the run, so that
/// every level, shelf slot and story node that names one gets the same object.
/// </summary>
public static class StoreCatalog
{
    /// <summary>
    /// Ordinal comparison makes addresses case-sensitive and independent of the culture.
    /// </summary>
    static readonly Dictionary<string, MinigameItemDef> goods = new(StringComparer.Ordinal);
    static readonly Dictionary<string, MinigameCustomerDef> customers = new(StringComparer.Ordinal);

    /// <summary>Builds a level's shelf from its boards and the shared goods; the store's layer sets it.</summary>
    public static Func<List<List<StoreLevelAsset.Slot>>, IReadOnlyDictionary<string, MinigameItemDef>, SceneObject>? ShelfBuilder { get; set; }

    /// <summary>Goods loaded so far, by address.</summary>
    public static MinigameItemDef? FindItem(string address) => goods.GetValueOrDefault(address);

    /// <summary>
    /// Null until a level that lists this customer has been converted, and again after Clear.
    /// </summary>
    public static MinigameCustomerDef? FindCustomer(string address) => customers.GetValueOrDefault(address);

    /// <summary>Forgets the goods and customers, as when the content is loaded afresh.</summary>
    public static void Clear()
    {
        // Definitions made earlier keep their old objects. A level converted after this gets new
        // ones, which the older levels' offer lists do not recognise, since those compare by
        // object.
        goods.Clear();
        customers.Clear();
    }

    public static MinigameStoreDef ToDefinition(string address, StoreLevelAsset asset)
    {
        // ToDictionary throws if the level lists the same address twice. It also runs Item for
        // each entry, so the shared goods are filled here, even with those no list names.
        var items = asset.Items.ToDictionary(i => i.Address, Item, StringComparer.Ordinal);
        var people = asset.Customers.ToDictionary(c => c.Address, Customer, StringComparer.Ordinal);
        // Names are looked up among this level's own goods, so one the level does not list throws,
        // even if another level has loaded it.
        MinigameItemDef[] ItemList(List<string> names) => [.. names.Select(n => items[n])];
        MinigameCustomerDef[] People(List<string> names) => [.. names.Select(n => people[n])];
        MinigameCustomerPoolDef? PoolOf(StoreLevelAsset.Pool? pool) => pool is null ? null : new MinigameCustomerPoolDef { pool = People(pool.Customers) };
        // Taken out of the asset so that the shelf function below holds on to the boards alone and
        // not to the whole asset.
        var shelf = asset.Shelf;
        // ShelfBuilder is read when the shelf is made, not here, so it may be set after levels are
        // converted; the exception comes only if it is still missing then. An empty customer pool
        // becomes null, while empty offer lists stay empty arrays.
        return new MinigameStoreDef
        {
            Address = address,
            totalTime = asset.TotalTime,
            orderItemTypeCount = asset.OrderItemTypeCount,
            maxCountLimit = asset.MaxCountLimit,
            itemGroupPrefab = () => (ShelfBuilder ?? throw new InvalidOperationException("No shelf builder is set."))(shelf, items),
            customerPool = asset.CustomerPool.Count > 0 ? People(asset.CustomerPool) : null,
            normalCustomerPoolDef = PoolOf(asset.NormalPool),
            specialCustomerPoolDef = PoolOf(asset.SpecialPool),
            uniqueCustomerPoolDef = PoolOf(asset.UniquePool),
            normalCustomerPoolWeight = asset.NormalPool?.Weight ?? 0,
            specialCustomerPoolWeight = asset.SpecialPool?.Weight ?? 0,
            uniqueCustomerPoolWeight = asset.UniquePool?.Weight ?? 0,
            customerInterval = asset.CustomerInterval,
            targetSales = asset.TargetSales,
            gaugeFgColor = Color.Hex(asset.GaugeFgColor),
            gaugeBgColor = Color.Hex(asset.GaugeBgColor),
            gaugeDamageColor = Color.Hex(asset.GaugeDamageColor),
            onePlusOneList = ItemList(asset.OnePlusOne),
            twoPlusOneList = ItemList(asset.TwoPlusOne),
            onlyOneList = ItemList(asset.OnlyOne),
            enterTalkDelayScale = asset.EnterTalkDelay,
            byeTalkDelayScale = asset.ByeTalkDelay,
            satisfiedDelayScale = asset.SatisfiedDelay,
            customerEnterAnimSpeed = asset.CustomerEnterAnimSpeed,
            customerExitAnimSpeed = asset.CustomerExitAnimSpeed,
            autoConfirm = asset.AutoConfirm,
            whaleRatio = asset.WhaleRatio,
            isFeasibleOnly = asset.IsFeasibleOnly,
            chapter = asset.Chapter,
            batchCustomerIntervalMin = asset.BatchCustomerIntervalMin,
            batchCustomerIntervalMax = asset.BatchCustomerIntervalMax,
        };
    }

    static MinigameItemDef Item(StoreLevelAsset.Goods g)
    {
        // The first level to list an address decides the item's values: if it gives a price of
        // 1000 and a later level gives 1200, both use 1000 until Clear.
        if (!goods.TryGetValue(g.Address, out var item))
            goods[g.Address] = item = new MinigameItemDef
            {
                Address = g.Address,
                spriteRef = new AssetReference(g.Sprite),
                iconRef = new AssetReference(g.Icon),
                itemName = g.Name,
                price = g.Price,
                ageCheckRequired = g.AgeCheck,
            };
        return item;
    }

    static MinigameCustomerDef Customer(StoreLevelAsset.Customer c)
    {
        // As with goods, an address already known returns the existing customer and the new
        // entry's pictures and flags are not read. This also keeps the sprite cached on that
        // customer in use across levels.
        if (!customers.TryGetValue(c.Address, out var customer))
            customers[c.Address] = customer = new MinigameCustomerDef
            {
                Address = c.Address,
                customerSpriteRef = new AssetReference(c.Neutral),
                happySpriteRef = new AssetReference(c.Happy),
                angrySpriteRef = new AssetReference(c.Angry),
                isFemale = c.Female,
                isYoung = c.Young,
            };
        return customer;
    }
}
