namespace Vornix.Engine;

/// <summary>The store's record of one loaded (or loading) asset: its location, the object, and how many loads hold it.</summary>
sealed class LoadedAsset(string cacheKey, AssetLocation location, bool raw)
{
    public string CacheKey { get; } = cacheKey;
    public AssetLocation Location { get; } = location;

    /// <summary>Loaded as its file's bytes rather than as its kind.</summary>
    public bool Raw { get; } = raw;

    public int Count { get; set; }
    public object? Value { get; set; }
    public Exception? Error { get; set; }
    public bool Done { get; set; }

    /// <summary>Set when the last count went, so that a load still queued does no work.</summary>
    public bool Unloaded { get; set; }

    /// <summary>The bitmap file this asset holds a use of in the store's image cache.</summary>
    public string? ImageFile { get; set; }

    public List<ILoadWaiter> Waiters { get; } = [];
}
