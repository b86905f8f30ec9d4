using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// Loads the assets that a restored screen names into the asset cache, where the screen elements take them from.
/// The tree loader installs its own loading here; without it the asset store is asked directly.
/// </summary>
public static class StoryAssetLoader
{
    /// <summary>The tree loader's way of loading references into the cache; none uses the asset store.</summary>
    public static Func<IReadOnlyList<AssetReference>, Task>? LoadObjectReferencesAsync { get; set; }

    public static Task LoadAsync(IReadOnlyList<AssetReference> references) =>
        (LoadObjectReferencesAsync ?? LoadThroughStoreAsync)(references);

    /// <summary>The sprite of a reference once it is in the cache; none when it did not load.</summary>
    public static async Task<Sprite?> LoadSpriteAsync(AssetReference reference)
    {
        await LoadAsync([reference]);
        return AsyncResources.Instance?.Get<Sprite>(reference);
    }

    /// <summary>A reference that does not load is left out with a warning: the picture before it stays on screen.</summary>
    static async Task LoadThroughStoreAsync(IReadOnlyList<AssetReference> references)
    {
        if (AsyncResources.Instance is not { } cache)
            return;
        foreach (var reference in references)
        {
            if (string.IsNullOrEmpty(reference.AssetGuid) || cache.Get<object>(reference) is not null)
                continue;
            try
            {
                var loaded = await Assets.LoadAsync<object>(reference.RuntimeKey).Task;
                cache.Add(reference.GetKey(), loaded);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                Log.Warning($"The asset '{reference.RuntimeKey}' did not load: {e.Message}");
            }
        }
    }
}
