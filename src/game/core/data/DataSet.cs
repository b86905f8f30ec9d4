namespace Vornix.Game.Core;

/// <summary>The read-only tables that the content build produces: paid shop items and the string tables of each language.</summary>
public sealed class DataSet
{
    public List<PaidShopItemData>? PaidShopItemData;
    public Dictionary<string, StrBaseData>? StrKoData;
    public Dictionary<string, StrBaseData>? StrEnData;
    public Dictionary<string, StrBaseData>? StrEsData;
    public Dictionary<string, StrBaseData>? StrDialogEnData;
    public Dictionary<string, StrBaseData>? StrDialogEsData;
}
