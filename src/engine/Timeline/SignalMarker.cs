namespace Vornix.Engine;

/// <summary>
/// A point on a timeline that, when the play head passes it, calls the named method on the director's receiver object
/// and tells the object's notification receivers.
/// </summary>
public sealed record SignalMarker(double Time, string Method, object? Argument = null) : INotification
{
    public string Id => Method;
}
