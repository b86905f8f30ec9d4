namespace Vornix.Game.Platform.Cloud;

/// <summary>A hosted service refused a call or answered with something that is not an answer.</summary>
public sealed class CloudServiceException(string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The service's short reason, such as an HTTP status or its own error code; empty when it gave none.</summary>
    public string Reason { get; init; } = "";
}
