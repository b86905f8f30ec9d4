using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// The app-wide cache of loaded assets. The dialogue-tree loaders put every object they load here under its asset key,
/// and screen elements take them synchronously by asset reference. Each load is counted so that all of them can be
/// released in one step, and a lock counter tells whether look-ups are still in flight.
/// </summary>
public sealed class AsyncResources : Component
{
    public static AsyncResources? Instance { get; set; }

    public static bool Verbose => false;

    readonly BiDictionary<object, object> cachedResourceBiDict = new(null, ReferenceEqualityComparer.Instance);
    readonly Dictionary<object, int> cachedResourceRefCountDict = new(ReferenceEqualityComparer.Instance);

    /// <summary>Asset-location look-ups now in flight; the story starter waits for 0 before it drops the curtain.</summary>
    public int LockCount { get; set; }

    /// <summary>Stores an object under its key and counts one more load of it.</summary>
    public void Add(object key, object? obj)
    {
        if (obj is null or Component { IsDestroyed: true })
        {
            Log.Error("Empty obj cannot be saved.", this);
            return;
        }
        // A location found by a look-up stands for the asset it names.
        if (key is AssetLocation location)
            key = location.PrimaryKey;
        if (key is string { Length: 0 })
        {
            Log.Error("object key is string but empty.", this);
            return;
        }
        cachedResourceBiDict.Add12(key, obj);
        cachedResourceRefCountDict[obj] = cachedResourceRefCountDict.GetValueOrDefault(obj) + 1;
    }

    /// <summary>The cached object of a reference's GUID, when there is one of the asked type.</summary>
    public T? Get<T>(AssetReference? assetRef) where T : class
    {
        if (assetRef is null)
            return null;
        if (!cachedResourceBiDict.TryGetValue12(assetRef.GetKey(), out var obj) || obj is Component { IsDestroyed: true })
            return null;
        if (obj is T typed)
            return typed;
        Log.Exception(new InvalidCastException($"The asset '{assetRef.GetKey()}' is a {obj.GetType().Name}, not a {typeof(T).Name}."), this);
        return null;
    }

    /// <summary>The key an object was added under: empty when it was not, null when the key is not a string.</summary>
    public string? GetKey(object obj) =>
        !cachedResourceBiDict.TryGetValue21(obj, out var key) ? "" : key as string;

    /// <summary>Releases every counted load in the asset store and empties the cache.</summary>
    public void ReleaseAndClearAll()
    {
        foreach (var (obj, count) in cachedResourceRefCountDict)
            for (var i = 0; i < count; i++)
                Assets.Release(obj);
        cachedResourceBiDict.Clear();
        cachedResourceRefCountDict.Clear();
    }

    // The editor keeps its assets across runs; a player lets go of them with the scene.
    protected override void OnDestroy()
    {
        if (!Application.IsEditor)
            ReleaseAndClearAll();
    }
}
