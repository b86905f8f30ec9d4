using System.Collections;

namespace Vornix.Engine;

/// <summary>A node of a scene: a name, a tag, an active switch, ordered children, a transform and components.</summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool activeSelf = true;

    /// <summary>
    /// The renderer's notes: the change round that named this object last; the picture in which it was last drawn,
    /// or kept as it stood because nothing under it changed, and then the picture whose drawing of it was kept; and
    /// the picture about to be drawn in which something under it changed.
    /// </summary>
    internal long ChangeMark, DrawnIn, KeptFrom, ChangedUnderIn;

    /// <summary>
    /// Counts the changes to the shape of the loaded trees: an object or component added, moved, removed, switched on
    /// or off. What is found by walking the trees, such as the root canvases, stays valid while it stands still.
    /// </summary>
    internal static long TreeVersion { get; private set; }

    internal static void TreeChanged() => TreeVersion++;

    /// <summary>
    /// Counts the moves that change the order in which objects are drawn: a new parent or a new place among the
    /// siblings. A picture kept of what lies beneath something cannot tell where a moved object used to be drawn.
    /// </summary>
    internal static long OrderVersion { get; private set; }
    internal PaintedArea Drawn;

    public SceneObject(string name = "Object", bool rect = true)
    {
        Name = name;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Object = this;
        Children = new ChildList(this);
        Components = new ComponentList(this);
    }

    public string Name { get; set; }

    /// <summary>The tag that lookups by tag find; empty for none.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Layer number, 0 to 31, for layer masks.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The transform as a rectangle; every object made with <c>rect: true</c> has one.</summary>
    public RectTransform Rect => Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' has no rectangle.");

    public SceneObject? Parent
    {
        get => parentObject;
        private set { parentObject = value; TreeChanged(); }
    }

    SceneObject? parentObject;

    /// <summary>The scene this object lives in, or null while it is being built or after it was destroyed.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set { isDestroyed = value; TreeChanged(); }
    }

    bool isDestroyed;

    /// <summary>Children in sibling order; the collection initializer adds them.</summary>
    public ChildList Children { get; }

    /// <summary>Components in the order they were added; the collection initializer adds them.</summary>
    public ComponentList Components { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // Asked many times a frame, all the way up the tree each time; the answer stands while the trees do.
            if (activeVersion != TreeVersion)
            {
                activeInHierarchy = activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
                activeVersion = TreeVersion;
            }
            return activeInHierarchy;
        }
    }

    long activeVersion = -1;
    bool activeInHierarchy;

    /// <summary>
    /// Whether the object is active given that its parent is: walks down the tree ask this of each child instead of
    /// <see cref="ActiveInHierarchy"/>, which climbs to the root every time.
    /// </summary>
    internal bool ActiveUnderActiveParent => activeSelf && !IsDestroyed;

    /// <summary>Initializer form of <see cref="SetActive"/>.</summary>
    public bool Active { init => activeSelf = value; }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        TreeChanged();
        if (wasActive != ActiveInHierarchy)
            Scene?.OnActiveChanged(this, !wasActive);
        RenderState.Invalidate(this);
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? Scene?.RootIndex(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.OnChildrenChanged();
            }
            else
                Scene?.MoveRoot(this, value);
            TreeChanged();
            OrderVersion++;
            // Only where it and its children are drawn does the order show.
            RenderState.Invalidate(this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public int ChildCount => children.Count;

    public SceneObject GetChild(int index) => children[index];

    /// <summary>Moves this object under another one (or to the scene's roots when null), at the end or at an index.</summary>
    public void SetParent(SceneObject? parent, int index = int.MaxValue)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");
        var oldScene = Scene;
        var wasActive = ActiveInHierarchy;
        if (Parent is { } old)
        {
            old.children.Remove(this);
            old.OnChildrenChanged();
        }
        else
            oldScene?.RemoveRoot(this);
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
            parent.OnChildrenChanged();
        }
        var newScene = parent is null ? oldScene : parent.Scene;
        if (parent is null)
            newScene?.AddRoot(this, index);
        TreeChanged();
        OrderVersion++;
        Transform.Changed();
        if (newScene != oldScene)
        {
            SetSceneRecursive(newScene);
            newScene?.Adopt(this);
        }
        else if (wasActive != ActiveInHierarchy)
            Scene?.OnActiveChanged(this, !wasActive);
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetSceneRecursive(scene);
    }

    internal void AddChildWhileBuilding(SceneObject child)
    {
        if (child.Parent is not null || child.Scene is not null)
            throw new InvalidOperationException($"'{child.Name}' already has a place.");
        child.Parent = this;
        children.Add(child);
        TreeChanged();
        if (Scene is not null)
        {
            child.SetSceneRecursive(Scene);
            Scene.Adopt(child);
        }
    }

    internal void AddComponentWhileBuilding(Component component)
    {
        if (component.objectOrNull is not null)
            throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.objectOrNull.Name}'.");
        component.objectOrNull = this;
        components.Add(component);
        TreeChanged();
        Scene?.Adopt(component);
    }

    void OnChildrenChanged()
    {
        foreach (var component in components)
            if (component is IChildrenChangedHandler handler && !component.IsDestroyed)
                handler.OnChildrenChanged();
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        TreeChanged();
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent is not { } parent)
            return;
        parent.children.Remove(this);
        Parent = null;
        TreeChanged();
        parent.OnChildrenChanged();
    }

    internal IReadOnlyList<SceneObject> ChildrenList => children;

    internal IReadOnlyList<Component> ComponentsList => components;

    public T AddComponent<T>(T component) where T : Component
    {
        AddComponentWhileBuilding(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class => [.. components.Where(c => !c.IsDestroyed).OfType<T>()];

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every T on this object and below it, depth first, in sibling order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        if (includeInactive || ActiveInHierarchy)
            Collect(this, result, includeInactive);
        return result;

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            foreach (var c in o.components)
                if (c is T t && !c.IsDestroyed)
                    into.Add(t);
            foreach (var child in o.children)
                if (inactive || child.ActiveUnderActiveParent)
                    Collect(child, into, inactive);
        }
    }

    /// <summary>The first T on this object or on one of its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The direct child of that name, or a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.children.FirstOrDefault(c => c.Name == part);
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>Calls the method of that name on every component of this object.</summary>
    public void SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument);

    /// <summary>Calls the method of that name on every component of this object and of each ancestor.</summary>
    public void SendMessageUpwards(string method, object? argument = null)
    {
        for (var o = this; o is not null; o = o.Parent)
            Messages.Send(o, method, argument);
    }

    /// <summary>Destroys this object and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (Scene is { } scene) scene.QueueDestroy(this);
        else MarkUnbornDestroyed(this);
    }

    /// <summary>Destroys this object and everything below it now.</summary>
    public void DestroyImmediate()
    {
        if (Scene is { } scene) scene.DestroyNow(this);
        else
        {
            DetachFromParentForDestroy();
            MarkUnbornDestroyed(this);
        }
    }

    static void MarkUnbornDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        TreeChanged();
        foreach (var c in o.components)
            c.destroyed = true;
        foreach (var child in o.children)
            MarkUnbornDestroyed(child);
    }

    public override string ToString() => Name;

    /// <summary>Collection-initializer target for children.</summary>
    public sealed class ChildList(SceneObject owner) : IEnumerable<SceneObject>
    {
        public void Add(SceneObject? child)
        {
            if (child is not null)
                owner.AddChildWhileBuilding(child);
        }

        public void Add(IEnumerable<SceneObject> many)
        {
            foreach (var child in many)
                Add(child);
        }

        public int Count => owner.children.Count;
        public SceneObject this[int index] => owner.children[index];
        public IEnumerator<SceneObject> GetEnumerator() => owner.children.ToList().GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>Collection-initializer target for components.</summary>
    public sealed class ComponentList(SceneObject owner) : IEnumerable<Component>
    {
        public void Add(Component component) => owner.AddComponentWhileBuilding(component);
        public int Count => owner.components.Count;
        public IEnumerator<Component> GetEnumerator() => owner.components.ToList().GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

/// <summary>Told when the children of its object are added, removed or reordered.</summary>
public interface IChildrenChangedHandler
{
    void OnChildrenChanged();
}
