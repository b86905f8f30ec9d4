using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// Loads the assets that references name into the asset cache, as the dialogue trees' loader does for a tree's
/// dependencies; a restore awaits it before it takes pictures from the cache.
/// </summary>
public interface IObjectReferenceLoader
{
    /// <summary>Loads every reference at once; the task ends when all of them have ended, loaded or not.</summary>
    Task LoadObjectReferencesAsync(IReadOnlyList<AssetReference?> references);

    /// <summary>Loads one reference; nothing for none.</summary>
    Task LoadObjectReferenceSingleAsync(AssetReference? reference);
}
