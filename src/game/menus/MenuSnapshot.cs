namespace Vornix.Game.Menus;

/// <summary>The stored menu archive: the unlocked entries and the recommended paid item.</summary>
public sealed class MenuSnapshot
{
    public HashSet<ProfileEntrySnapshot>? profileEntrySnapshotSet = [];

    /// <summary>Product identifier of the recommended paid item; null when none.</summary>
    public string? recommendationProductId;
}
