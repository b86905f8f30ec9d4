/*
 * Counts the goods handed over, one entry per kind in the order first added, and writes them to
 * three labels. Add and Clear both end in UpdateText, which rebuilds every column from the same
 * list, so the rows of the columns match. Amounts are priced through GetEffectiveCount, which asks
 * the running shift's level for its offers.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>The bill: what the customer has been given so far, in three columns of names, counts and amounts.</summary>
public sealed class CustomerStoreItemTextQueue : Component
{
    public const string CountKey = "\\{0}개";

    public Label? columnText1 { get; init; }
    public Label? columnText2 { get; init; }
    public Label? columnText3 { get; init; }

    readonly List<(MinigameItemDef Item, int Count)> idCountDict = [];

    public IReadOnlyList<(MinigameItemDef Item, int Count)> Counts => idCountDict;

    protected override void Start() => Clear();

    public void Add(MinigameItemDef itemDef)
    {
        var index = idCountDict.FindIndex(e => e.Item == itemDef);
        if (index < 0)
            idCountDict.Add((itemDef, 1));
        else
            idCountDict[index] = (itemDef, idCountDict[index].Count + 1);
        UpdateText();
    }

    public void Clear()
    {
        idCountDict.Clear();
        UpdateText();
    }

    public void UpdateText()
    {
        // A line break inside a name would put the names out of step with the counts and amounts.
        var names = idCountDict.Select(e => MinigameItemDef.GetLineBreakRemovedItemName(LocalizedTextUtil.Localized("\\" + e.Item.itemName)));
        var counts = idCountDict.Select(e => LocalizedTextUtil.Localized(CountKey, e.Count));
        var amounts = idCountDict.Select(e => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:n0}", GetEffectiveCount(e.Item, e.Count) * e.Item.price));
        Set(columnText1, names);
        Set(columnText2, counts);
        Set(columnText3, amounts);
    }

    static void Set(Label? label, IEnumerable<string> lines)
    {
        if (label is not null)
            label.Text = string.Join("\n", lines);
    }

    /// <summary>
    /// The units charged so far: the first of every 1+1 pair and the first two of every 2+1 triple, as they arrive.
    /// </summary>
    public static int GetEffectiveCount(MinigameItemDef itemDef, int count)
    {
        var level = StoreMinigame.Instance?.StoreDef;
        // Integer division frees every second unit: 3 units cost 3 - 1 = 2, and 4 also cost 2. An
        // item on both offer lists is charged as 1+1.
        if (level?.IsOnePlusOne(itemDef) == true)
            return count - count / 2;
        // Every third unit is free: 2 units cost 2, 3 cost 3 - 1 = 2, and 5 cost 5 - 1 = 4.
        if (level?.IsTwoPlusOne(itemDef) == true)
            return count - count / 3;
        return count;
    }
}
