using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// How a restored screen gets the assets it names: through the tree loader into the asset cache, where the screen
/// elements take them from, and in their version for the current language.
/// </summary>
public static class StoryAssetLoader
{
    /// <summary>The version of a picture in the current language, by the tree controller's table when there is one.</summary>
    public static AssetReference Localized(AssetReference reference) =>
        DialogueTreeController.instance is { } controller
            ? DialogueTree.ReplaceLocalizedAsset(controller.LocalizationDict, reference) ?? reference
            : LocalizedAssetReplacement.Apply(reference);

    /// <summary>Loads every reference into the cache; with the loading overlay in the scene, it counts them on it.</summary>
    public static Task LoadAsync(IReadOnlyList<AssetReference> references)
    {
        if (references.Count == 0)
            return Task.CompletedTask;
        return DialogueTree.FindAsyncLoadingCanvas() is not null
            ? DialogueTree.LoadObjectReferencesAsync(references)
            : Task.WhenAll(references.Select(DialogueTree.LoadObjectReferenceSingleAsync));
    }

    /// <summary>The sprite of a reference once it is in the cache; none when it did not load.</summary>
    public static async Task<Sprite?> LoadSpriteAsync(AssetReference reference)
    {
        await DialogueTree.LoadObjectReferenceSingleAsync(reference);
        return AsyncResources.Instance?.Get<Sprite>(reference);
    }
}
