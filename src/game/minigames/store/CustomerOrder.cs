using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>What one customer asks for: a list of lines, its price under the level's offers, and its balloon text.</summary>
public sealed class CustomerOrder
{
    public const string AmountFormatKey = "\\{0} {1}개";
    public const string JoinKey = "\\랑 ";
    public const string LastJoinKey = "\\랑 ***마지막***";
    public const string OrderFrameKey = "\\{0} 주세요.";
    public const string WhaleFrameKey = "\\{0} 싹 다 주세요.";

    /// <summary>
    /// Plural forms that the plain "add an s" rule of the English tables gets wrong, mended in this order after the
    /// line is formatted.
    /// </summary>
    static readonly (string From, string To)[] WordFixes =
    [
        ("milks", "milk"), ("gimbaps", "gimbap"), ("juices", "juice"), ("coffees", "coffee"), ("sodas", "soda"),
        ("breads", "bread"), ("rices", "rice"), ("porridges", "porridge"), ("sunglassess", "sunglasses"),
        ("cheeses", "cheese"), ("slipperss", "slippers"), ("korean", "Korean"),
        ("ramens", "ramen"), ("boxs", "boxes"), ("sojus", "soju"), ("candys", "candies"),
    ];

    public CustomerOrder() { }

    /// <summary>An order over the caller's own list: counts handed over are written into the caller's lines.</summary>
    public CustomerOrder(List<CustomerOrderEntry> lines) => orders = lines;

    public List<CustomerOrderEntry> orders = [];

    /// <summary>What the order pays: per line, the paid units of the units handed over, times the price.</summary>
    public int TotalPrice => orders.Sum(line =>
        StoreMinigame.GetEffectivePriceCount(StoreMinigame.Instance?.StoreDef, line.itemDef, line.EffectiveRequestCount) * (line.itemDef?.price ?? 0));

    public string GetOrderText() => GetOrderText(orders);

    public string GetOrderTextWhale() => GetOrderTextWhale(orders);

    public static string GetOrderText(IEnumerable<CustomerOrderEntry> lines)
    {
        // Restricted goods are named first; the sort keeps the order of the others.
        var sorted = lines.OrderBy(l => l.itemDef?.ageCheckRequired == true ? 0 : 1).ToList();
        return LocalizedTextUtil.Localized(OrderFrameKey, ListText(sorted, includeAmount: true));
    }

    public static string GetOrderTextWhale(IEnumerable<CustomerOrderEntry> lines) =>
        LocalizedTextUtil.Localized(WhaleFrameKey, ListText([.. lines], includeAmount: false));

    static string ListText(List<CustomerOrderEntry> lines, bool includeAmount)
    {
        if (lines.Count == 0)
            return "";
        if (lines.Count == 1)
            return GetSingleOrderText(lines[0], includeAmount);
        var head = string.Join(LocalizedTextUtil.Localized(JoinKey), lines.Take(lines.Count - 1).Select(l => GetSingleOrderText(l, includeAmount)));
        return head + LocalizedTextUtil.Localized(LastJoinKey) + GetSingleOrderText(lines[^1], includeAmount);
    }

    /// <summary>One line's text: the item's name, with the units asked (not the units to hand over) when wanted.</summary>
    public static string GetSingleOrderText(CustomerOrderEntry line, bool includeAmount)
    {
        var name = MinigameItemDef.GetLineBreakRemovedItemName(LocalizedTextUtil.Localized("\\" + (line.itemDef?.itemName ?? "")));
        var text = includeAmount ? LocalizedTextUtil.Localized(AmountFormatKey, name, line.requestedCount) : name;
        foreach (var (from, to) in WordFixes)
            text = text.Replace(from, to, StringComparison.Ordinal);
        return text;
    }
}
