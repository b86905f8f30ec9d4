using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A path-keyed cache over the resources that ship with the program, such as popup templates.</summary>
public sealed class ResourcesCache : Component
{
    readonly Dictionary<string, object?> cachedObjects = [];

    /// <summary>The program's resources by path; null when there is none at that path.</summary>
    public required Func<string, object?> Resources { get; init; }

    /// <summary>Loads through the scene's cache; none when the scene has no cache.</summary>
    public static T? Load<T>(string path) where T : class => Singleton.Get<ResourcesCache>()?.LoadInternal<T>(path);

    /// <summary>
    /// The cache is keyed by path alone: asking a cached path for a type its object does not have is an
    /// invalid-conversion error.
    /// </summary>
    public T? LoadInternal<T>(string path) where T : class
    {
        if (cachedObjects.TryGetValue(path, out var cached))
            return cached is null ? null : (T)cached;
        if (Resources(path) is not T loaded)
        {
            Log.Error("Resource '" + path + "' could not be found.", this);
            return null;
        }
        cachedObjects[path] = loaded;
        return loaded;
    }
}
