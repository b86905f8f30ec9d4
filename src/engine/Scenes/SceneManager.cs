namespace Vornix.Engine;

/// <summary>Loads, unloads and searches scenes. Scenes are registered by name; asset keys resolve through the asset catalog.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, SceneDefinition> definitions = [];
    static readonly List<Scene> loaded = [];
    static readonly List<SceneLoadOperation> operations = [];

    /// <summary>Raised after a scene has unloaded, with the scene that went.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised after a scene has come to life.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static void Register(SceneDefinition definition) => definitions[definition.Name] = definition;

    public static bool IsRegistered(string name) => definitions.ContainsKey(name);

    public static IEnumerable<string> RegisteredNames => definitions.Keys;

    public static IReadOnlyList<Scene> LoadedScenes => loaded;

    public static int SceneCount => loaded.Count;

    public static Scene GetSceneAt(int index) => loaded[index];

    /// <summary>The scene that new objects without a parent join: the last one loaded as single, else the first.</summary>
    public static Scene? ActiveScene { get; private set; }

    /// <summary>Starts loading a registered scene by name. Unknown names fail the operation's task.</summary>
    public static SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single, bool activateWhenLoaded = true)
    {
        if (!definitions.TryGetValue(name, out var definition))
            throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        var operation = new SceneLoadOperation(definition, name, mode, activateWhenLoaded);
        operations.Add(operation);
        return operation;
    }

    /// <summary>Starts loading the scene that an asset key names in the catalog.</summary>
    public static SceneLoadOperation LoadByKeyAsync(string key, LoadSceneMode mode = LoadSceneMode.Single, bool activateWhenLoaded = true)
    {
        var name = Assets.ResolveSceneName(key) ?? throw new ArgumentException($"No scene asset '{key}'.", nameof(key));
        return LoadAsync(name, mode, activateWhenLoaded);
    }

    /// <summary>Loads and activates a scene at once, without waiting for frames; for tools and tests.</summary>
    public static Scene LoadNow(SceneDefinition definition, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Register(definition);
        var operation = new SceneLoadOperation(definition, definition.Name, mode, true);
        return Activate(operation);
    }

    public static void Unload(Scene scene)
    {
        if (!loaded.Remove(scene))
            return;
        SceneObject.TreeChanged();
        Graphs.GraphRunner.Forget(scene);
        scene.Unload();
        if (ActiveScene == scene)
            ActiveScene = loaded.LastOrDefault();
        SceneUnloaded?.Invoke(scene);
    }

    public static void UnloadAll()
    {
        foreach (var scene in loaded.ToArray())
            Unload(scene);
        operations.Clear();
    }

    /// <summary>Advances loads: preloads first, then the build and activation. Called once a frame.</summary>
    internal static void Advance()
    {
        foreach (var operation in operations.ToArray())
        {
            try
            {
                if (!operation.Started)
                {
                    operation.Started = true;
                    foreach (var key in operation.Definition.Preload)
                        operation.preloads.Add(Assets.PreloadAsync(key));
                }
                var total = operation.preloads.Count;
                var done = operation.preloads.Count(t => t.IsCompleted);
                operation.Progress = total == 0 ? 0.9f : 0.9f * done / total;
                if (done < total || !operation.AllowSceneActivation)
                    continue;
                operations.Remove(operation);
                var failed = operation.preloads.FirstOrDefault(t => t.IsFaulted);
                if (failed?.Exception?.InnerException is { } error)
                {
                    Log.Exception(error);
                    operation.Fail(error);
                    continue;
                }
                Activate(operation);
            }
            catch (Exception e)
            {
                operations.Remove(operation);
                Log.Exception(e);
                operation.Fail(e);
            }
        }
    }

    static Scene Activate(SceneLoadOperation operation)
    {
        var scene = new Scene(operation.Definition.Name, operation.Key);
        var roots = operation.Definition.Build().ToList();
        if (operation.Mode == LoadSceneMode.Single)
            foreach (var old in loaded.ToArray())
                Unload(old);
        loaded.Add(scene);
        SceneObject.TreeChanged();
        if (operation.Mode == LoadSceneMode.Single || ActiveScene is null)
            ActiveScene = scene;
        foreach (var root in roots)
            scene.Add(root);
        scene.ActivateAll();
        operation.Complete(scene);
        RenderState.Invalidate();
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal static bool IsLoading => operations.Count > 0;

    /// <summary>The first active object with that tag in the loaded scenes.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in loaded)
            if (scene.FindWithTag(tag) is { } found)
                return found;
        return null;
    }

    /// <summary>The first T on an active object of the loaded scenes.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var scene in loaded)
            if (scene.FindAll<T>().FirstOrDefault() is { } found)
                return found;
        return null;
    }

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        loaded.ToArray().SelectMany(s => s.FindAll<T>(includeInactive));

    internal static void Reset()
    {
        UnloadAll();
        definitions.Clear();
        ActiveScene = null;
        SceneUnloaded = null;
        SceneLoaded = null;
    }
}
