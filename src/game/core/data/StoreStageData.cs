namespace Vornix.Game.Core;

/// <summary>The pacing of one store stage as the sheets give it.</summary>
public sealed class StoreStageData
{
    public int id;
    public float customerInterval;
    public float customerWaitTime1;
    public float customerWaitTime2;
    public float customerWaitTime3;
    public int manualOrderCount;
    public int maxOrderCount;
    public List<int>? slot;
}
