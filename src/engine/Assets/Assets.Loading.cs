namespace Vornix.Engine;

public static partial class Assets
{
    static readonly Dictionary<string, LoadedAsset> loads = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<object, LoadedAsset> byValue = new(ReferenceEqualityComparer.Instance);
    static readonly List<IAssetHandle> preloaded = [];

    /// <summary>
    /// Starts a load by address, GUID or "GUID[name]". The handle completes in the frame after the request, also when
    /// the asset is already loaded; a key that names nothing fails it with a <see cref="KeyNotFoundException"/>.
    /// Asking for a <see cref="TextAsset"/> gives any asset's file as bytes.
    /// </summary>
    public static AssetHandle<T> LoadAsync<T>(string key) where T : class
    {
        var handle = new AssetHandle<T>(key);
        if (Resolve(key) is not { } location)
        {
            var error = catalog is null
                ? (Exception)new InvalidOperationException($"The asset store has no catalog yet; cannot load '{key}'.")
                : new KeyNotFoundException($"No asset has the key '{key}'.");
            Schedule(() => handle.Fail(error));
            return handle;
        }
        var raw = typeof(T) == typeof(TextAsset) && location.Entry.Kind != AssetKind.Text;
        var cacheKey = raw ? location.PrimaryKey + "#bytes" : location.PrimaryKey;
        if (!loads.TryGetValue(cacheKey, out var load))
        {
            load = new LoadedAsset(cacheKey, location, raw);
            loads.Add(cacheKey, load);
            var started = load;
            Schedule(() => Perform(started));
        }
        load.Count++;
        handle.Attach(load);
        if (load.Done)
        {
            // Everything may have been released before that frame comes; then there is nothing to give.
            ILoadWaiter waiter = handle;
            Schedule(() =>
            {
                if (load.Unloaded)
                    waiter.MarkReleased();
                else
                    waiter.Deliver(load);
            });
        }
        else
            load.Waiters.Add(handle);
        return handle;
    }

    /// <summary>
    /// An asset that is loaded already, as a scene's preloads leave them, at once and without a count of its own: the
    /// load that brought it holds it. None while it is not loaded, or when it is not a T.
    /// </summary>
    public static T? Loaded<T>(string key) where T : class =>
        Resolve(key) is { } location && loads.TryGetValue(location.PrimaryKey, out var load) && load is { Done: true, Unloaded: false }
            ? load.Value as T
            : null;

    public static AssetHandle<T> LoadAsync<T>(AssetLocation location) where T : class => LoadAsync<T>(location.PrimaryKey);

    public static AssetHandle<T> LoadAsync<T>(AssetReference reference) where T : class => LoadAsync<T>(reference.RuntimeKey);

    /// <summary>Gives back the count a handle holds; the asset unloads when its last count goes. Releasing twice does nothing.</summary>
    public static void Release(IAssetHandle handle)
    {
        if (handle is ILoadWaiter waiter && handle.IsValid)
            ReleaseCount(waiter);
    }

    /// <summary>Gives back one count of a loaded asset, as its handle would.</summary>
    public static void Release(object asset)
    {
        if (asset is IAssetHandle handle)
        {
            Release(handle);
            return;
        }
        if (byValue.TryGetValue(asset, out var load))
            Decrement(load);
        else
            Log.Warning($"The asset store did not load '{asset}', so it cannot release it.");
    }

    /// <summary>Drops every load and every preloaded asset at once.</summary>
    public static void ReleaseAll()
    {
        foreach (var load in loads.Values)
        {
            load.Unloaded = true;
            foreach (var waiter in load.Waiters.ToArray())
                Invalidate(waiter);
        }
        loads.Clear();
        byValue.Clear();
        preloaded.Clear();
        images.Clear();
    }

    /// <summary>How many loads hold the asset of a key now; 0 when it is not loaded.</summary>
    public static int ReferenceCount(string key) =>
        Resolve(key) is { } location && loads.TryGetValue(location.PrimaryKey, out var load) ? load.Count : 0;

    /// <summary>How many assets are loaded or loading.</summary>
    public static int LoadedCount => loads.Count;

    internal static void ReleaseCount(ILoadWaiter handle)
    {
        var load = Invalidate(handle);
        if (load is not null && loads.GetValueOrDefault(load.CacheKey) == load)
            Decrement(load);
    }

    static LoadedAsset? Invalidate(ILoadWaiter handle)
    {
        var load = handle.Load;
        handle.MarkReleased();
        load?.Waiters.Remove(handle);
        return load;
    }

    static void Decrement(LoadedAsset load)
    {
        if (--load.Count > 0)
            return;
        load.Unloaded = true;
        loads.Remove(load.CacheKey);
        if (load.Value is not null)
            byValue.Remove(load.Value);
        ReleaseImage(load);
    }

    static void Perform(LoadedAsset load)
    {
        if (load.Unloaded)
            return;
        try
        {
            load.Value = Decode(load);
            byValue[load.Value] = load;
        }
        catch (Exception e)
        {
            load.Error = e;
            ReleaseImage(load);
            // A failed load is forgotten, so that asking again tries again.
            loads.Remove(load.CacheKey);
            load.Unloaded = true;
        }
        load.Done = true;
        var waiters = load.Waiters.ToArray();
        load.Waiters.Clear();
        foreach (var waiter in waiters)
            waiter.Deliver(load);
    }
}
