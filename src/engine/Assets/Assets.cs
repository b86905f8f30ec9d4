namespace Vornix.Engine;

/// <summary>
/// The asset store: resolves addresses and GUIDs through the catalog and loads assets by key. Everything runs on the
/// game thread: a load is read and decoded in the frame after its request, so a run repeats exactly from its seed. A
/// picture's pixels are the exception: they are decoded when it is first drawn (see <see cref="DecodedPixelBudgetBytes"/>).
/// </summary>
public static partial class Assets
{
    static Assets()
    {
        SkiaSharp.SKGraphics.SetResourceCacheTotalByteLimit(DecodedPixelBudgetBytes);
        NativeHeap.KeepLargeBlocksApart();
    }

    static AssetCatalog? catalog;
    static string contentFolder = "";

    /// <summary>The catalog in use; none before <see cref="Initialize"/>.</summary>
    public static AssetCatalog? Catalog => catalog;

    public static string ContentFolder => contentFolder;

    /// <summary>
    /// Reads the catalog of a content folder and forgets every earlier load. A missing or damaged catalog is an
    /// <see cref="AssetCatalogException"/> that names the file.
    /// </summary>
    public static void Initialize(string folder)
    {
        var loaded = AssetCatalog.Load(Path.Combine(folder, AssetCatalog.FileName));
        ReleaseAll();
        catalog = loaded;
        contentFolder = Path.GetFullPath(folder);
    }

    /// <summary>Uses a catalog already in memory, with files relative to the folder given; for tools and tests.</summary>
    public static void Initialize(AssetCatalog source, string folder)
    {
        ReleaseAll();
        catalog = source;
        contentFolder = Path.GetFullPath(folder);
    }

    /// <summary>Forgets the catalog, every load and every registered loader.</summary>
    public static void Reset()
    {
        ReleaseAll();
        catalog = null;
        contentFolder = "";
        loaders.Clear();
    }

    /// <summary>The location a key names at once, or none. For tools; the game asks through <see cref="LocateAsync"/>.</summary>
    public static AssetLocation? Resolve(string key) => catalog?.Resolve(key);

    /// <summary>
    /// The locations a key names, possibly none, in the frame after the request. With a type, only locations whose
    /// load gives that type; any file can be read as a <see cref="TextAsset"/>.
    /// </summary>
    public static Task<IReadOnlyList<AssetLocation>> LocateAsync(string key, Type? type = null)
    {
        var completion = new TaskCompletionSource<IReadOnlyList<AssetLocation>>();
        Schedule(() => completion.TrySetResult(Locate(key, type)));
        return completion.Task;
    }

    static IReadOnlyList<AssetLocation> Locate(string key, Type? type)
    {
        if (Resolve(key) is not { } location)
            return [];
        var fits = type is null || type.IsAssignableFrom(location.ResourceType) ||
            (type == typeof(TextAsset) && location.Entry.Path is not null);
        return fits ? [location] : [];
    }

    /// <summary>The scene name that a scene asset's key stands for; a registered scene name stands for itself.</summary>
    public static string? ResolveSceneName(string key)
    {
        if (SceneManager.IsRegistered(key))
            return key;
        return Resolve(key) is { Entry.Kind: AssetKind.Scene } location ? location.Entry.Address : null;
    }

    /// <summary>Loads an asset ahead of the scene that needs it and keeps it until everything is released.</summary>
    public static Task PreloadAsync(string key)
    {
        if (SceneManager.IsRegistered(key))
            return Task.CompletedTask;
        var handle = LoadAsync<object>(key);
        preloaded.Add(handle);
        return handle.Task;
    }

    /// <summary>
    /// Runs store work in the frame after the request: on the runtime's own context, which no scene unload closes.
    /// Without a runtime (tools) the work runs at once.
    /// </summary>
    static void Schedule(Action work)
    {
        if (Runtime.Current is { } runtime)
            runtime.Context.Post(_ => work(), null);
        else
            work();
    }
}
