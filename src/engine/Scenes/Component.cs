using System.Collections;
using System.Reflection;

namespace Vornix.Engine;

/// <summary>
/// A piece of behaviour on a scene object. The scene calls its hooks: <see cref="Awake"/> once when the object first
/// becomes active in a loaded scene, <see cref="OnEnable"/> and <see cref="OnDisable"/> as it becomes live or not,
/// <see cref="Start"/> before its first update, then <see cref="Update"/> and <see cref="LateUpdate"/> every frame
/// while it is enabled, and <see cref="OnDestroy"/> when it goes.
/// </summary>
public abstract class Component
{
    internal SceneObject? objectOrNull;
    bool enabled = true;
    internal bool awoken, started, live, destroyed;

    public SceneObject Object => objectOrNull ?? throw new InvalidOperationException($"{GetType().Name} is on no object.");

    public Transform Transform => Object.Transform;

    public RectTransform Rect => Object.Rect;

    public string Name => objectOrNull?.Name ?? "";

    public bool IsDestroyed => destroyed;

    /// <summary>Whether this component exists and lives in a scene: the stand-in for an engine's null test.</summary>
    public bool IsAlive => !destroyed && objectOrNull?.Scene is not null;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            SceneObject.TreeChanged();
            objectOrNull?.Scene?.OnEnabledChanged(this);
            RenderState.Invalidate(objectOrNull);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && (objectOrNull?.ActiveInHierarchy ?? false);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs a frame-stepped routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var scene = objectOrNull?.Scene ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene.");
        return scene.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => objectOrNull?.Scene?.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => objectOrNull?.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        objectOrNull?.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => objectOrNull?.GetComponentInParent<T>();

    public void SendMessageUpwards(string method, object? argument = null) => objectOrNull?.SendMessageUpwards(method, argument);

    public override string ToString() => $"{Name} ({GetType().Name})";

    static readonly Dictionary<(Type, string), bool> overrides = [];

    /// <summary>Whether a subclass gives the named hook a body, so that idle components are not called every frame.</summary>
    internal static bool Overrides(Type type, string hook)
    {
        lock (overrides)
        {
            if (overrides.TryGetValue((type, hook), out var known))
                return known;
            var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            var result = method is not null && method.DeclaringType != typeof(Component);
            overrides[(type, hook)] = result;
            return result;
        }
    }
}

/// <summary>Components of a lower order are created, enabled and started before others of the same scene.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
