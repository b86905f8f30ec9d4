namespace Vornix.Engine;

/// <summary>How a scene replaces or joins the loaded ones.</summary>
public enum LoadSceneMode { Single, Additive }

/// <summary>A scene as a designer would lay it out: the assets it needs first and the object tree it builds.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Asset keys loaded before the scene is built; their progress is the load's progress.</summary>
    public virtual IReadOnlyList<string> Preload => [];

    /// <summary>Builds the root objects, whole and inactive; the scene brings them to life afterwards.</summary>
    public abstract IEnumerable<SceneObject> Build();
}

/// <summary>A scene made from a function, for small scenes and tests.</summary>
public sealed class SceneFromFunction(string name, Func<IEnumerable<SceneObject>> build) : SceneDefinition
{
    public override string Name => name;
    public override IEnumerable<SceneObject> Build() => build();
}
