/*
 * Holds the settings of one store shift as plain data, filled in by StoreCatalog.ToDefinition.
 * Each setting has a settable property and a read-only one that reads it. Beyond the data, three
 * queries tell which offer an item belongs to, and GetExternalAssetList collects the customers'
 * neutral pictures for loading ahead. Both the offer lists and the pools point at goods and
 * customers that other levels may share, so changing one of those objects changes it for them too.
 */
using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// One shift of the store: its time, its target, how orders are made, who comes in, which goods are on offer and the
/// shelf they stand on. Shared and read-only once loaded.
/// </summary>
public sealed class MinigameStoreDef : IExternalAssetOwner
{
    /// <summary>The content address that made this level.</summary>
    public string Address { get; init; } = "";

    /// <summary>
    /// The defaults here and below count only for a level built by other means than
    /// StoreCatalog.ToDefinition, which assigns every one of these settings.
    /// </summary>
    public float totalTime { get; set; } = 200;
    public int orderItemTypeCount { get; set; } = 1;
    public int maxCountLimit { get; set; } = 2;

    /// <summary>Makes the level's shelf: a slot group with its slots.</summary>
    public Func<SceneObject>? itemGroupPrefab { get; set; }

    /// <summary>
    /// Null, not an empty array, when StoreCatalog finds no customers listed for it, so readers
    /// must allow for null.
    /// </summary>
    public MinigameCustomerDef[]? customerPool { get; set; }
    public MinigameCustomerPoolDef? normalCustomerPoolDef { get; set; }
    public MinigameCustomerPoolDef? specialCustomerPoolDef { get; set; }
    public MinigameCustomerPoolDef? uniqueCustomerPoolDef { get; set; }
    /// <summary>
    /// StoreCatalog sets a weight to 0 when the level lacks the pool it belongs to, so a null pool
    /// comes with no weight.
    /// </summary>
    public float normalCustomerPoolWeight { get; set; }
    public float specialCustomerPoolWeight { get; set; }
    public float uniqueCustomerPoolWeight { get; set; }
    public float customerInterval { get; set; } = 2.5f;
    public int targetSales { get; set; } = 20000;
    public Color gaugeFgColor { get; set; } = new(0, 0, 1, 1);
    public Color gaugeBgColor { get; set; } = new(1, 1, 1, 1);
    public Color gaugeDamageColor { get; set; } = new(1, 0, 0, 1);
    /// <summary>
    /// The offer lists must hold the shared objects from StoreCatalog, because membership is tested
    /// by object and not by address or name.
    /// </summary>
    public MinigameItemDef[]? onePlusOneList { get; set; }
    public MinigameItemDef[]? twoPlusOneList { get; set; }
    public MinigameItemDef[]? onlyOneList { get; set; }

    // The three delays are in seconds, whatever their names say.
    public float enterTalkDelayScale { get; set; } = 1;
    public float byeTalkDelayScale { get; set; } = 1;
    public float satisfiedDelayScale { get; set; } = 1;

    public float customerEnterAnimSpeed { get; set; } = 1;
    public float customerExitAnimSpeed { get; set; } = 1;
    public bool autoConfirm { get; set; }
    public float whaleRatio { get; set; }
    public bool isFeasibleOnly { get; set; }
    public int chapter { get; set; }
    public float batchCustomerIntervalMin { get; set; } = 10;
    public float batchCustomerIntervalMax { get; set; } = 20;

    /// <summary>
    /// These getters store nothing: each reads its settable property at the moment of the call, so
    /// both names give the same value.
    /// </summary>
    public float TotalTime => totalTime;
    public int OrderItemTypeCount => orderItemTypeCount;
    public int MaxCountLimit => maxCountLimit;
    public Func<SceneObject>? ItemGroupPrefab => itemGroupPrefab;
    public MinigameCustomerDef[]? CustomerPool => customerPool;
    public MinigameCustomerPoolDef? NormalCustomerPoolDef => normalCustomerPoolDef;
    public MinigameCustomerPoolDef? SpecialCustomerPoolDef => specialCustomerPoolDef;
    public MinigameCustomerPoolDef? UniqueCustomerPoolDef => uniqueCustomerPoolDef;
    public float NormalCustomerPoolWeight => normalCustomerPoolWeight;
    public float SpecialCustomerPoolWeight => specialCustomerPoolWeight;
    public float UniqueCustomerPoolWeight => uniqueCustomerPoolWeight;
    public float CustomerInterval => customerInterval;
    public int TargetSales => targetSales;
    public Color GaugeFgColor => gaugeFgColor;
    public Color GaugeBgColor => gaugeBgColor;
    public Color GaugeDamageColor => gaugeDamageColor;
    public float EnterTalkDelayScale => enterTalkDelayScale;
    public float ByeTalkDelayScale => byeTalkDelayScale;
    public float SatisfiedDelayScale => satisfiedDelayScale;
    public float CustomerEnterAnimSpeed => customerEnterAnimSpeed;
    public float CustomerExitAnimSpeed => customerExitAnimSpeed;
    public bool AutoConfirm => autoConfirm;
    public float WhaleRatio => whaleRatio;
    public bool IsFeasibleOnly => isFeasibleOnly;
    public int Chapter => chapter;
    public float BatchCustomerIntervalMin => batchCustomerIntervalMin;
    public float BatchCustomerIntervalMax => batchCustomerIntervalMax;

    /// <summary>
    /// The lists are not checked against each other, so an item may be on more than one; the bill
    /// then asks for 1+1 first.
    /// </summary>
    public bool IsOnePlusOne(MinigameItemDef? item) => Contains(onePlusOneList, item);
    public bool IsTwoPlusOne(MinigameItemDef? item) => Contains(twoPlusOneList, item);
    public bool IsOnlyOne(MinigameItemDef? item) => Contains(onlyOneList, item);

    /// <summary>
    /// The customers' pictures, so that they load with the story that opens this level: the default pool, then the
    /// normal, special and unique pools, duplicates kept.
    /// </summary>
    public List<AssetReference> GetExternalAssetList()
    {
        var list = new List<AssetReference>();
        void AddAll(MinigameCustomerDef[]? pool)
        {
            // A null pool adds nothing, and a customer without a neutral picture is passed over.
            // The happy and angry pictures are not gathered here.
            foreach (var customer in pool ?? [])
                if (customer.customerSpriteRef is { } reference)
                    list.Add(reference);
        }
        AddAll(customerPool);
        AddAll(normalCustomerPoolDef?.pool);
        AddAll(specialCustomerPoolDef?.pool);
        AddAll(uniqueCustomerPoolDef?.pool);
        return list;
    }

    /// <summary>
    /// A missing list or a null item counts as not on offer, so callers need no check of their own.
    /// Array.IndexOf compares with Equals, which MinigameItemDef does not override, so two objects
    /// with the same address are still different items.
    /// </summary>
    static bool Contains(MinigameItemDef[]? list, MinigameItemDef? item) =>
        list is not null && item is not null && Array.IndexOf(list, item) >= 0;

    public override string ToString() => Address;
}
