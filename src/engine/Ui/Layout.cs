namespace Vornix.Engine;

/// <summary>What a rectangle asks of the layout around it: least, preferred and flexible sizes along each axis.</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority that gives a value (not negative) wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>Sets the rectangles of its object or its children during the layout pass, width first.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that sizes its own object (as opposed to a group that places its children).</summary>
public interface ILayoutSelfController : ILayoutController;

/// <summary>
/// The layout pass, once a frame after the late updates: elements report their sizes from the leaves up, then
/// controllers set rectangles from the root down, first for widths and then for heights. A change to one component
/// lays out only its layout root: the highest object above it that a group of its parent places, up to the first
/// parent that no group lays out. Nothing outside that tree depends on what is inside it, so a tab that grows for a
/// few frames does not lay out every screen of the scene each time.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>More changed objects than this before a pass lay out everything, as a new scene does.</summary>
    const int MostChangedObjects = 64;

    static bool dirty = true;
    static readonly List<SceneObject> changedObjects = [];
    static readonly HashSet<SceneObject> changedSet = [];
    static readonly HashSet<SceneObject> roots = [];

    /// <summary>Asks for a layout pass of everything this frame.</summary>
    public static void MarkAllDirty()
    {
        dirty = true;
        RenderState.Invalidate();
    }

    /// <summary>
    /// Asks for a layout pass because of a change to one component: its layout root is laid out. Only what the pass
    /// then moves, and the component's own object, may look different.
    /// </summary>
    public static void MarkDirty(Component changed)
    {
        var o = changed.objectOrNull;
        if (o is null)
            dirty = true;
        else if (!dirty && changedSet.Add(o))
        {
            changedObjects.Add(o);
            if (changedObjects.Count > MostChangedObjects)
                dirty = true;
        }
        RenderState.Invalidate(o);
    }

    /// <summary>True while layout updates are switched off by a developer tool.</summary>
    public static bool Suspended { get; set; }

    /// <summary>Raised after each layout pass, so that components can note the sizes it left behind.</summary>
    public static event Action? Rebuilt;

    internal static void RunIfDirty()
    {
        if (Suspended || (!dirty && changedObjects.Count == 0))
            return;
        if (dirty)
        {
            dirty = false;
            ForgetChanges();
            foreach (var scene in SceneManager.LoadedScenes.ToArray())
                foreach (var root in scene.Roots.ToArray())
                    RebuildTree(root);
        }
        else
        {
            roots.Clear();
            foreach (var o in changedObjects)
                if (!o.IsDestroyed)
                    roots.Add(LayoutRoot(o));
            ForgetChanges();
            foreach (var root in roots)
                if (!HasAncestorIn(root, roots))
                    RebuildTree(root);
            roots.Clear();
        }
        Rebuilt?.Invoke();
    }

    static void ForgetChanges()
    {
        changedObjects.Clear();
        changedSet.Clear();
    }

    /// <summary>The object itself, or the highest of its parents above which each step up is placed by a group.</summary>
    static SceneObject LayoutRoot(SceneObject o)
    {
        while (o.Parent is { } parent && PlacesChildren(parent))
            o = parent;
        return o;
    }

    static bool PlacesChildren(SceneObject o)
    {
        foreach (var c in o.ComponentsList)
            if (c is ILayoutController and not ILayoutSelfController && c.Enabled && !c.IsDestroyed)
                return true;
        return false;
    }

    static bool HasAncestorIn(SceneObject o, HashSet<SceneObject> set)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (set.Contains(p))
                return true;
        return false;
    }

    /// <summary>Lays out everything now, as a text that needs its width this frame asks for.</summary>
    public static void ForceRebuildAll()
    {
        dirty = true;
        RunIfDirty();
    }

    /// <summary>
    /// Lays out everything now if anything has asked for a pass since the last one, so that rectangles read next are
    /// current; a layout that is already current costs nothing.
    /// </summary>
    public static void RebuildIfDirty() => RunIfDirty();

    /// <summary>Lays out one tree now.</summary>
    public static void Rebuild(SceneObject root)
    {
        RebuildTree(root);
        Rebuilt?.Invoke();
    }

    static void RebuildTree(SceneObject root)
    {
        if (!root.ActiveInHierarchy)
            return;
        CalculateInputs(root, horizontal: true);
        SetLayouts(root, horizontal: true);
        CalculateInputs(root, horizontal: false);
        SetLayouts(root, horizontal: false);
    }

    // The walks below start at an active root and ask each child only whether it is active under its parent.
    static void CalculateInputs(SceneObject o, bool horizontal)
    {
        if (!o.ActiveUnderActiveParent)
            return;
        foreach (var child in o.ChildrenList)
            CalculateInputs(child, horizontal);
        foreach (var c in o.ComponentsList)
            if (c is ILayoutElement e && c.Enabled && !c.IsDestroyed)
            {
                if (horizontal) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
    }

    static void SetLayouts(SceneObject o, bool horizontal)
    {
        if (!o.ActiveUnderActiveParent)
            return;
        // Self controllers first, so that a group lays out its children in the size it was just given.
        foreach (var c in o.ComponentsList)
            if (c is ILayoutSelfController s && c.Enabled && !c.IsDestroyed)
                Set(s, horizontal);
        foreach (var c in o.ComponentsList)
            if (c is ILayoutController l and not ILayoutSelfController && c.Enabled && !c.IsDestroyed)
                Set(l, horizontal);
        foreach (var child in o.ChildrenList)
            SetLayouts(child, horizontal);
        // The heights come last, and a child's own fitter runs after its group: once the children are done, what
        // the group and its children measure is what this pass left.
        if (!horizontal)
            foreach (var c in o.ComponentsList)
                if (c is LayoutGroup group && c.Enabled && !c.IsDestroyed)
                    group.NoteLaidOut();
    }

    static void Set(ILayoutController controller, bool horizontal)
    {
        if (horizontal) controller.SetLayoutHorizontal();
        else controller.SetLayoutVertical();
    }

    /// <summary>The size an object asks for along an axis: kind 0 least, 1 preferred, 2 flexible.</summary>
    public static float GetSize(SceneObject o, int axis, int kind)
    {
        float best = kind == 2 ? 0 : 0;
        var bestPriority = int.MinValue;
        foreach (var c in o.ComponentsList)
        {
            if (c is not ILayoutElement e || !c.IsActiveAndEnabled)
                continue;
            var value = (axis, kind) switch
            {
                (0, 0) => e.MinWidth,
                (0, 1) => e.PreferredWidth,
                (0, _) => e.FlexibleWidth,
                (_, 0) => e.MinHeight,
                (_, 1) => e.PreferredHeight,
                _ => e.FlexibleHeight,
            };
            if (value < 0)
                continue;
            if (e.LayoutPriority > bestPriority)
            {
                best = value;
                bestPriority = e.LayoutPriority;
            }
            else if (e.LayoutPriority == bestPriority)
                best = Math.Max(best, value);
        }
        // The preferred size is never below the least one.
        return kind == 1 ? Math.Max(best, GetSizeIfKind0(o, axis)) : best;

        static float GetSizeIfKind0(SceneObject o, int axis) => GetSize(o, axis, 0);
    }

    internal static void Reset()
    {
        dirty = true;
        ForgetChanges();
        Suspended = false;
        Rebuilt = null;
    }
}
