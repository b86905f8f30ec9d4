namespace Vornix.Game.Core;

/// <summary>A line a store customer says when served, and whether it counts as a failure.</summary>
public sealed class StoreCustomerComplaintData
{
    public int id;
    public string? message;
    public bool failed;
}
