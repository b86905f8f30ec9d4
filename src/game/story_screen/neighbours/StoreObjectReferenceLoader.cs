using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>Loads references from the asset store and puts each asset into the asset cache under its reference's key.</summary>
public sealed class StoreObjectReferenceLoader : IObjectReferenceLoader
{
    public Task LoadObjectReferencesAsync(IReadOnlyList<AssetReference?> references) =>
        Task.WhenAll(references.Select(LoadObjectReferenceSingleAsync));

    public async Task LoadObjectReferenceSingleAsync(AssetReference? reference)
    {
        if (reference is null || string.IsNullOrEmpty(reference.AssetGuid) || AsyncResources.Instance is not { } cache)
            return;
        if (cache.Get<object>(reference) is not null)
            return;
        try
        {
            var asset = await Assets.LoadAsync<object>(reference.RuntimeKey).Task;
            // Another load of the same reference may have finished first.
            if (cache.Get<object>(reference) is null)
                cache.Add(reference.GetKey(), asset);
        }
        catch (Exception e)
        {
            Log.Warning($"Async load result [{reference.RuntimeKey}]: FAILED! {e.Message}");
        }
    }
}
