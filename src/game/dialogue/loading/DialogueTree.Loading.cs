using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>
/// Preparing a tree before it runs: its assets into the shared asset cache, swapped for the current language's
/// versions, the assets those assets need, its nodes from the stored form, the actors bound, and their portraits.
/// </summary>
public sealed partial class DialogueTree
{
    /// <summary>The tree went away while its own assets loaded.</summary>
    public const int FailTreeGoneAfterOwnAssets = 3301;

    /// <summary>The tree went away while the assets that its assets need loaded.</summary>
    public const int FailTreeGoneAfterExternalAssets = 33301;

    /// <summary>The tree went away while its actors' pictures loaded.</summary>
    public const int FailTreeGoneAfterActorAssets = 333301;

    /// <summary>There was no tree to prepare.</summary>
    public const int FailNoTree = 301;

    public const int FailOwnAssets = 101;
    public const int FailExternalAssets = 102;
    public const int FailActorAssets = 103;

    /// <summary>
    /// Loads everything a tree needs and builds its nodes. <paramref name="onBind"/> hears the tree once its nodes
    /// exist; <paramref name="onFail"/> hears the code of a failure, after which the result is false.
    /// </summary>
    public static async Task<bool> LoadDialogDependenciesAsync(DialogueTreeController controller, DialogueTree? tree,
        Action<DialogueTree>? onBind, Action<int>? onFail)
    {
        if (tree is null || tree.IsDestroyed)
        {
            Log.Error("301 ???");
            onFail?.Invoke(FailNoTree);
            return false;
        }
        tree.UpdateObjectAssetReferencesLocalization(controller.LocalizationDict);
        var name = tree.Name;
        try
        {
            await tree.LoadObjectReferencesAsync();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            onFail?.Invoke(FailOwnAssets);
            return false;
        }
        if (tree.IsDestroyed)
        {
            Log.Error("3301 ??? -- " + name);
            onFail?.Invoke(FailTreeGoneAfterOwnAssets);
            return false;
        }
        try
        {
            await LoadObjectReferencesAsync(GetExternalAssetDependencyList(tree._runtimeRuntimeObjectReferences));
        }
        catch (Exception e)
        {
            Log.Exception(e);
            onFail?.Invoke(FailExternalAssets);
            return false;
        }
        if (tree.IsDestroyed)
        {
            Log.Error("33301 ???");
            onFail?.Invoke(FailTreeGoneAfterExternalAssets);
            return false;
        }
        tree.SelfDeserialize();
        onBind?.Invoke(tree);
        var actorAssets = GetActorAssetRefList(controller, tree);
        try
        {
            await LoadObjectReferencesAsync(actorAssets);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            onFail?.Invoke(FailActorAssets);
            return false;
        }
        if (tree.IsDestroyed)
        {
            Log.Error("333301 ???");
            onFail?.Invoke(FailTreeGoneAfterActorAssets);
            return false;
        }
        return true;
    }

    /// <summary>Swaps each of the tree's references for its version in the current language.</summary>
    public void UpdateObjectAssetReferencesLocalization(Dictionary<string, AssetReference>? localizationDict)
    {
        if (localizationDict is null)
            return;
        _objectAssetReferences = [.. _objectAssetReferences.Select(r => ReplaceLocalizedAsset(localizationDict, r))];
    }

    /// <summary>
    /// The version of a reference in the current language: the dictionary's entry for its GUID, or the reference
    /// itself. An absent reference, or one without a GUID, is none.
    /// </summary>
    public static AssetReference? ReplaceLocalizedAsset(Dictionary<string, AssetReference>? localizationDict, AssetReference? oldRef)
    {
        if (localizationDict is null)
            return oldRef;
        if (oldRef is null || string.IsNullOrEmpty(oldRef.AssetGuid))
            return null;
        var guid = oldRef.AssetGuid;
        var open = guid.IndexOf('[', StringComparison.Ordinal);
        if (open >= 0)
            guid = guid[..open];
        return localizationDict.TryGetValue(guid, out var replacement) ? replacement : oldRef;
    }

    /// <summary>Loads the tree's own references into the loaded-object list.</summary>
    public async Task LoadObjectReferencesAsync() =>
        _runtimeRuntimeObjectReferences = await LoadObjectReferencesAsync(_objectAssetReferences);

    /// <summary>
    /// Loads every reference at once, one slot each, and tells the loading curtain the total and each finished entry,
    /// failed ones too. Without a curtain in the scene the load fails.
    /// </summary>
    public static async Task<List<object?>> LoadObjectReferencesAsync(IReadOnlyList<AssetReference?> references)
    {
        var list = new List<object?>(new object?[references.Count]);
        var curtain = FindAsyncLoadingCanvas() ?? throw new NullReferenceException("No scene object is tagged \"" + AsyncLoadingCanvas.Tag + "\".");
        SetAsyncLoadingTotalCount(curtain, references.Count);
        async Task One(int i)
        {
            try
            {
                await LoadObjectReferenceSingleAsync(references[i], i, list);
            }
            finally
            {
                IncreaseAsyncLoadingCount(curtain);
            }
        }
        await Task.WhenAll(Enumerable.Range(0, references.Count).Select(One));
        return list;
    }

    /// <summary>Loads one reference into slot <paramref name="i"/>: from the cache when it is there, else from the store.</summary>
    public static async Task LoadObjectReferenceSingleAsync(AssetReference? reference, int i, List<object?> list)
    {
        if (reference is null)
            return;
        if (AsyncResources.Instance?.Get<object>(reference) is { } cached)
        {
            list[i] = cached;
            return;
        }
        var key = reference.GetKey();
        // The whole key, so that a sprite of a sheet is found as itself rather than as its sheet.
        var locations = await GraphAddressables.LoadResourceLocationsAsync(reference.RuntimeKey);
        if (locations.Count == 0)
        {
            if (!string.IsNullOrEmpty(reference.AssetGuid))
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Async load result [{0}]: Resource not found for GUID {1}!!!", i, reference.AssetGuid));
            return;
        }
        var sprite = locations.FirstOrDefault(l => l.ResourceType == typeof(Sprite));
        var picked = sprite is not null && locations.Any(l => l.ResourceType != typeof(Sprite)) ? sprite : locations[^1];
        await LoadObjectReferenceSingleAsync(picked, key, i, list);
    }

    /// <summary>Loads one reference and completes when it has landed in the asset cache.</summary>
    public static Task LoadObjectReferenceSingleAsync(AssetReference? reference) =>
        LoadObjectReferenceSingleAsync(reference, 0, [null]);

    /// <summary>Loads a location found for a reference into slot <paramref name="i"/>; a failure leaves the slot empty.</summary>
    public static async Task LoadObjectReferenceSingleAsync(AssetLocation location, string key, int i, List<object?> list)
    {
        try
        {
            var fixedLocation = await GraphAddressables.CheckAndFixKeyLoc(location);
            if (fixedLocation.ResourceType == typeof(Sprite))
            {
                var sprite = await GraphAddressables.LoadAssetAsync<Sprite>(fixedLocation, key);
                if (sprite is not null && sprite.Texture is null)
                    Log.Warning($"Sprite '{key}' was loaded but its texture is null; the sprite atlas may not be prepared.");
                list[i] = sprite;
            }
            else
                list[i] = await GraphAddressables.LoadAssetAsync<object>(fixedLocation, key);
        }
        catch (Exception e)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Async load result [{0}]: FAILED! {1}", i, e));
        }
    }

    /// <summary>The assets that the cache holds for the references; an entry that is not loaded stays empty.</summary>
    public static List<object?> LoadPreloadedObjectReferences(IReadOnlyList<AssetReference?> references) =>
        [.. references.Select(r => (object?)AsyncResources.Instance?.Get<object>(r))];

    /// <summary>The references that the loaded assets need besides themselves.</summary>
    public static List<AssetReference?> GetExternalAssetDependencyList(IEnumerable<object?> objects) =>
        [.. objects.OfType<IExternalAssetOwner>().SelectMany(o => o.GetExternalAssetList())];

    /// <summary>The pictures of the actors that the tree's nodes need.</summary>
    public static AssetReference[] GetActorAssetRefList(DialogueTreeController agent, DialogueTree tree) =>
        GetActorAssetRefByActorNameList(agent, tree.DialogueNodes.SelectMany(n => n.GetDependentActorNameList()).Distinct());

    /// <summary>
    /// The portraits (in the current language) and messenger portraits of the named actors that the controller knows,
    /// without repeats or empty references.
    /// </summary>
    public static AssetReference[] GetActorAssetRefByActorNameList(DialogueTreeController agent, IEnumerable<string> names)
    {
        var actors = names.Select(n => agent.ActorDict.GetValueOrDefault(n)).OfType<IDialogueActor>().ToList();
        return
        [
            .. actors.Select(a => ReplaceLocalizedAsset(agent.LocalizationDict, a.PortraitRef))
                .Concat(actors.Select(a => a.MessengerPortraitRef))
                .OfType<AssetReference>()
                .Where(r => !string.IsNullOrEmpty(r.AssetGuid))
                .Distinct(),
        ];
    }
}
