namespace Vornix.Game.Platform;

/// <summary>
/// What a look at the stored cloud save found: its bytes, nothing stored, or a failure to find out. A failure is not
/// the same as nothing stored, because a save after it could overwrite a cloud save that is there.
/// </summary>
public sealed record CloudPeek(byte[]? Data, string? Failure)
{
    public static readonly CloudPeek Nothing = new(null, null);

    public static CloudPeek Found(byte[]? data) => new(data, null);

    public static CloudPeek Failed(string reason) => new(null, reason);

    public bool IsFailure => Failure is not null;
}
