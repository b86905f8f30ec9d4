using System.Text.Json.Serialization;

namespace Vornix.Game.Minigames.Store;

/// <summary>One line of an order: an item kind, the units the customer names, and the units handed over so far.</summary>
public sealed class CustomerOrderEntry
{
    MinigameItemDef? resolved;
    string itemAddress = "";

    /// <summary>The kind of goods; a stored line names it by address and finds it among the goods the levels loaded.</summary>
    [JsonIgnore]
    public MinigameItemDef? itemDef
    {
        get => resolved ??= itemAddress.Length > 0 ? StoreCatalog.FindItem(itemAddress) : null;
        set
        {
            resolved = value;
            itemAddress = value?.Address ?? "";
        }
    }

    /// <summary>The address of the goods, as a story file and the stored form of a node write it.</summary>
    public string item
    {
        get => itemAddress;
        set
        {
            itemAddress = value ?? "";
            resolved = null;
        }
    }

    public int requestedCount { get; set; }
    public int fulfilledCount { get; set; }
    public bool isOnePlusOne { get; set; }
    public bool isTwoPlusOne { get; set; }

    const float Pair = 2, Triple = 3;

    /// <summary>Units to hand over for a 1+1 line: every unit asked brings its free twin.</summary>
    public int OnePlusOneRequestedCount => (int)MathF.Ceiling(requestedCount * 0.5f) * (int)Pair;

    /// <summary>Units to hand over for a 2+1 line: the count rounded up to whole triples.</summary>
    public int TwoPlusOneRequestedCount => (int)MathF.Ceiling(requestedCount / Triple) * (int)Triple;

    /// <summary>The units the player must hand over, free ones included.</summary>
    public int EffectiveRequestCount =>
        isOnePlusOne ? OnePlusOneRequestedCount : isTwoPlusOne ? TwoPlusOneRequestedCount : requestedCount;

    /// <summary>A fresh line with nothing handed over, for a node whose lines must not carry an earlier play's counts.</summary>
    public CustomerOrderEntry Copy() => new()
    {
        itemAddress = itemAddress,
        resolved = resolved,
        requestedCount = requestedCount,
        isOnePlusOne = isOnePlusOne,
        isTwoPlusOne = isTwoPlusOne,
    };
}
