/*
 * Drives the life of the components in a tree of scene objects. ActivateAll, Adopt and the change
 * callbacks feed Activate, which wakes components and hands the enabled ones to GoLive; that
 * queues them for RunStarts, and only started, live ones are reached by RunUpdates and
 * RunLateUpdates. The flags awoken, started, live and destroyed on each component are the shared
 * state that keeps hooks from running twice, so they are set before the hook they guard. Hooks run
 * with the scene's context and may change the tree, which is why the walks use copies.
 */
using System.Reflection;

namespace Vornix.Engine;

/// <summary>
/// A loaded scene: its root objects, the components that live in them, their routines and their await context.
/// A scene is built whole and inactive; on activation every component is created in execution order, then enabled,
/// then started before its first update.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];
    readonly List<Component> updaters = [], lateUpdaters = [], pendingStart = [];
    readonly List<SceneObject> pendingDestroy = [];
    /// <summary>
    /// Set when a component is registered or destroyed, so the snapshots are rebuilt only when
    /// needed.
    /// </summary>
    bool updatersChanged;

    internal Scene(string name, string key)
    {
        Name = name;
        Key = key;
        Context = new SceneContext(name);
        Routines = new RoutineRunner(this);
    }

    public string Name { get; }

    /// <summary>The name or asset key it was loaded by.</summary>
    public string Key { get; }

    public bool IsLoaded { get; private set; }

    public SceneContext Context { get; }

    internal RoutineRunner Routines { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        roots.Remove(o);
        // The index counts after the removal: moving A to 2 in A, B, C gives B, C, A.
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
        SceneObject.TreeChanged();
    }

    internal void RemoveRoot(SceneObject o)
    {
        roots.Remove(o);
        SceneObject.TreeChanged();
    }

    /// <summary>
    /// Only lists the object: setting its scene and waking its components is left to the caller. An
    /// object already listed keeps its place, and the default index clamps to the end.
    /// </summary>
    internal void AddRoot(SceneObject o, int index = int.MaxValue)
    {
        if (!roots.Contains(o))
            roots.Insert(Math.Clamp(index, 0, roots.Count), o);
        SceneObject.TreeChanged();
    }

    /// <summary>Adds a root object; while the scene is live its components come to life at once.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Parent is not null || root.Scene is not null)
            throw new InvalidOperationException($"'{root.Name}' already has a place.");
        roots.Add(root);
        SceneObject.TreeChanged();
        // The scene must be set before Adopt, because Awake may start a routine and that needs the
        // object's scene.
        SetScene(root, this);
        Adopt(root);
        return root;
    }

    static void SetScene(SceneObject o, Scene? scene)
    {
        o.Scene = scene;
        foreach (var c in o.ChildrenList)
            SetScene(c, scene);
    }

    /// <summary>Brings a tree that joined this scene to life, when the scene already is.</summary>
    internal void Adopt(SceneObject root)
    {
        // Before loading nothing is woken here; ActivateAll picks the tree up later.
        if (IsLoaded)
            Activate(EnumerateComponents(root, activeOnly: true));
    }

    internal void Adopt(Component component)
    {
        if (IsLoaded && component.Object.ActiveInHierarchy)
            Activate([component]);
    }

    internal void ActivateAll()
    {
        // Set before any hook runs, or objects added and components enabled from within Awake
        // would be ignored.
        IsLoaded = true;
        var all = roots.SelectMany(r => EnumerateComponents(r, activeOnly: true)).ToList();
        Activate(all);
    }

    /// <summary>
    /// Sorts by execution order, then by place in the walk: orders 0, -10, 0 run as second, first,
    /// third. Each component gets Awake and, if enabled, OnEnable before the next one gets Awake.
    /// The sorted list is complete before the first hook, so changes to the tree do not disturb it.
    /// </summary>
    void Activate(IEnumerable<Component> components)
    {
        var ordered = components.Select((c, i) => (c, i))
            .OrderBy(p => OrderOf(p.c.GetType())).ThenBy(p => p.i).Select(p => p.c).ToList();
        foreach (var c in ordered)
        {
            if (c.awoken || c.destroyed)
                continue;
            // Marked first, so that a nested Activate or a change of Enabled inside Awake does not
            // wake it again.
            c.awoken = true;
            Register(c);
            Context.Run(c.Awake, c);
            // Awake may enable a sibling, deactivate itself, and so on: each component checks its state again.
            if (c.IsActiveAndEnabled && !c.live)
                GoLive(c);
        }
    }

    static readonly Dictionary<Type, int> orders = [];

    /// <summary>
    /// A type without the attribute, its own or inherited, has order 0. The table is shared by all
    /// scenes, hence the lock.
    /// </summary>
    static int OrderOf(Type type)
    {
        lock (orders)
        {
            if (!orders.TryGetValue(type, out var order))
                orders[type] = order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
            return order;
        }
    }

    /// <summary>
    /// Disabled components are listed too and stay until destroyed; RunEach passes over them while
    /// they are not live.
    /// </summary>
    void Register(Component c)
    {
        var type = c.GetType();
        if (Component.Overrides(type, nameof(Component.Update))) updaters.Add(c);
        if (Component.Overrides(type, nameof(Component.LateUpdate))) lateUpdaters.Add(c);
        updatersChanged = true;
    }

    /// <summary>
    /// The live flag goes up before OnEnable, so a hook that switches the component off gets a
    /// matching OnDisable. Start is queued only if it has not run yet, so enabling again later does
    /// not repeat it.
    /// </summary>
    void GoLive(Component c)
    {
        c.live = true;
        Context.Run(c.OnEnable, c);
        if (!c.started && !pendingStart.Contains(c))
            pendingStart.Add(c);
    }

    void GoDormant(Component c)
    {
        // Cleared first, so that OnDisable cannot set off a second OnDisable for the same
        // component.
        c.live = false;
        Context.Run(c.OnDisable, c);
    }

    internal void OnActiveChanged(SceneObject root, bool becameActive)
    {
        if (!IsLoaded)
            return;
        if (becameActive)
        {
            var components = EnumerateComponents(root, activeOnly: true).ToList();
            Activate(components);
            // Activate skips components woken earlier, so those that were only dormant come back
            // here, in tree order.
            foreach (var c in components)
                if (c.awoken && c.IsActiveAndEnabled && !c.live)
                    GoLive(c);
        }
        else
        {
            Routines.StopUnder(root);
            // Takes inactive objects too, since a walk of active ones would stop at a root that is
            // switched off.
            foreach (var c in EnumerateComponents(root, activeOnly: false).ToList())
                if (c.live)
                    GoDormant(c);
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (!IsLoaded || !c.awoken || c.destroyed)
        {
            // Enabled before its turn in a running Activate: it is woken now, and the outer pass
            // then skips it.
            if (IsLoaded && !c.awoken && c.IsActiveAndEnabled)
                Activate([c]);
            return;
        }
        if (c.IsActiveAndEnabled && !c.live) GoLive(c);
        else if (!c.IsActiveAndEnabled && c.live) GoDormant(c);
    }

    /// <summary>
    /// Depth first: an object's own components come before those of its children. With activeOnly
    /// an inactive object hides its whole subtree. The walk is lazy, so callers that run hooks turn
    /// it into a list first.
    /// </summary>
    static IEnumerable<Component> EnumerateComponents(SceneObject root, bool activeOnly)
    {
        if (activeOnly && !root.ActiveInHierarchy)
            yield break;
        foreach (var c in root.ComponentsList.ToArray())
            yield return c;
        foreach (var child in root.ChildrenList.ToArray())
            foreach (var c in EnumerateComponents(child, activeOnly))
                yield return c;
    }

    internal void RunStarts()
    {
        // Start may bring further components to life; they are queued anew and started in this
        // same call.
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                // One that was disabled while queued is dropped here, and GoLive queues it again
                // when it is enabled.
                if (c.started || c.destroyed || !c.IsActiveAndEnabled)
                    continue;
                c.started = true;
                Context.Run(c.Start, c);
            }
        }
    }

    Component[] updateSnapshot = [], lateSnapshot = [];

    /// <summary>
    /// RunStarts has to come first in a frame, as components not yet started are passed over.
    /// </summary>
    internal void RunUpdates()
    {
        RefreshSnapshots();
        RunEach(updateSnapshot, late: false);
    }

    internal void RunLateUpdates()
    {
        RefreshSnapshots();
        RunEach(lateSnapshot, late: true);
    }

    /// <summary>
    /// Runs the update or late update of each started, live component with the scene's context current, logging
    /// what one throws. Every frame calls hundreds of them, so the context is set once for the round rather than
    /// around each, and put back only after one that changed it.
    /// </summary>
    void RunEach(Component[] components, bool late)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            foreach (var c in components)
            {
                // Checked at each turn, because an earlier component of the round may have
                // disabled or destroyed this one.
                if (!c.started || !c.live || c.destroyed)
                    continue;
                try
                {
                    if (late)
                        c.LateUpdate();
                    else
                        c.Update();
                }
                catch (Exception e) { Log.Exception(e, c); }
                if (SynchronizationContext.Current != Context)
                    SynchronizationContext.SetSynchronizationContext(Context);
            }
        }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    void RefreshSnapshots()
    {
        if (!updatersChanged)
            return;
        updaters.RemoveAll(c => c.destroyed);
        lateUpdaters.RemoveAll(c => c.destroyed);
        updateSnapshot = [.. updaters];
        lateSnapshot = [.. lateUpdaters];
        updatersChanged = false;
    }

    /// <summary>Sends a hook to every live component, for pause and quit.</summary>
    internal void Broadcast(Action<Component> hook)
    {
        foreach (var root in roots.ToArray())
            foreach (var c in EnumerateComponents(root, activeOnly: true).ToList())
                if (c.awoken && !c.destroyed)
                    Context.Run(() => hook(c), c);
    }

    /// <summary>
    /// Puts off destruction until FlushDestroyed; an object queued twice is held once.
    /// </summary>
    internal void QueueDestroy(SceneObject o)
    {
        if (!pendingDestroy.Contains(o))
            pendingDestroy.Add(o);
    }

    internal void FlushDestroyed()
    {
        // Repeats until the queue is empty, since OnDestroy may queue more objects.
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch)
                DestroyNow(o);
        }
    }

    /// <summary>
    /// Stops the routines, sends OnDisable to all live components and only then OnDestroy, so no
    /// OnDestroy in the tree runs before its neighbours were disabled. A second call on the same
    /// object does nothing.
    /// </summary>
    internal void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed)
            return;
        Routines.StopUnder(root);
        var components = EnumerateComponents(root, activeOnly: false).ToList();
        foreach (var c in components)
            if (c.live)
                GoDormant(c);
        foreach (var c in components)
        {
            // A component that was never woken gets no OnDestroy, but is marked destroyed all the
            // same.
            if (c.awoken && !c.destroyed)
                Context.Run(c.OnDestroy, c);
            c.destroyed = true;
        }
        updatersChanged = true;
        if (root.Parent is { } parent)
            root.DetachFromParentForDestroy();
        else
            roots.Remove(root);
        // Comes after the hooks, because it clears the scene that OnDisable and OnDestroy may
        // still use.
        MarkDestroyed(root);
        SceneObject.TreeChanged();
        // What it leaves is the place where it was drawn.
        RenderState.Invalidate(root);
    }

    /// <summary>
    /// Removes one component and leaves its object in place. It is taken off the object only after
    /// its hooks, which can therefore still reach the object.
    /// </summary>
    internal void DestroyComponentNow(Component c)
    {
        if (c.destroyed)
            return;
        Routines.StopAll(c);
        if (c.live) GoDormant(c);
        if (c.awoken) Context.Run(c.OnDestroy, c);
        c.destroyed = true;
        c.Object.RemoveComponent(c);
        SceneObject.TreeChanged();
        updatersChanged = true;
    }

    static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        o.Scene = null;
        foreach (var c in o.ChildrenList)
            MarkDestroyed(c);
    }

    /// <summary>Unloads the scene: everything in it is destroyed and its context closes.</summary>
    internal void Unload()
    {
        foreach (var root in roots.ToArray())
            DestroyNow(root);
        Routines.Clear();
        // Closed after the objects are gone, since their last hooks run through this context.
        Context.Close();
        IsLoaded = false;
    }

    /// <summary>
    /// The roots are copied at the call, but each root is searched only when the result is
    /// enumerated.
    /// </summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        roots.ToArray().SelectMany(r => r.GetComponentsInChildren<T>(includeInactive));

    /// <summary>
    /// Returns the first match depth first, a parent before its children, or null. Inactive objects
    /// are skipped with everything below them.
    /// </summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
            if (FindTag(root, tag) is { } found)
                return found;
        return null;

        static SceneObject? FindTag(SceneObject o, string tag)
        {
            if (!o.ActiveInHierarchy)
                return null;
            if (o.Tag == tag)
                return o;
            foreach (var c in o.ChildrenList)
                if (FindTag(c, tag) is { } found)
                    return found;
            return null;
        }
    }

    public override string ToString() => Name;
}
