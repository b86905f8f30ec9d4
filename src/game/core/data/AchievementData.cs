namespace Vornix.Game.Core;

/// <summary>An achievement with its identifiers on the two phone platforms.</summary>
public sealed class AchievementData
{
    public int id;
    public string? name;
    public string? googlePlayKey;
    public string? appStoreKey;
}
