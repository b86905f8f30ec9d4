/*
 * Turns each input event into calls on handler components, using static state shared by all
 * callers: one record per pressed pointer, the hovered object and the selected object. Dispatch
 * sorts events by type; pointer and wheel events first go through Raycast to find the object hit,
 * then climb its parents to the nearest active handler, while key and text events skip the raycast
 * and go to Selected. A press record is made on Down, updated by Move and removed on Up or Cancel,
 * so a Move or release without a Down reaches no press handlers. Remembered objects are checked
 * for destruction before use, since they may die between events.
 */
using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// Sends pointer and key events to the controls of the canvases: a press goes to the topmost graphic under the pointer
/// and up its parents to the first handler; a release on the same control is a click; a move past the threshold a drag.
/// </summary>
public static class EventSystem
{
    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 10;

    /// <summary>
    /// Keyed by pointer id; an entry lives from Down until Up, Cancel or CancelAll, and the same
    /// data object is handed to each handler of that press.
    /// </summary>
    static readonly Dictionary<int, PointerEventData> pointers = [];
    /// <summary>
    /// The object last entered, which is the one owed an OnPointerExit; only pointers with a
    /// negative id change it.
    /// </summary>
    static SceneObject? hovered;

    /// <summary>Whether arrow keys move between controls; the game switches it off.</summary>
    public static bool SendNavigationEvents { get; set; } = true;

    /// <summary>The control that keys and text go to.</summary>
    public static SceneObject? Selected { get; private set; }

    /// <summary>Whether a text field is being edited, so that single-letter shortcuts stand back.</summary>
    public static bool IsEditingText => Selected is { IsDestroyed: false } s && s.GetComponent<ITextHandler>() is not null;

    public static void Select(SceneObject? target)
    {
        if (Selected == target)
            return;
        // Selected changes before the callbacks run, so handlers of both the old and the new
        // object already see the new value; deselection is told first.
        var old = Selected;
        Selected = target;
        if (old is { IsDestroyed: false })
            foreach (var h in old.GetComponents<IDeselectHandler>()) h.OnDeselect();
        if (target is not null)
            foreach (var h in target.GetComponents<ISelectHandler>()) h.OnSelect();
    }

    /// <summary>The topmost object under a screen point (pixels, y up) that a pointer would hit, and its root canvas.</summary>
    public static (SceneObject? hit, Canvas? canvas) Raycast(Vector2 screen)
    {
        // Canvases are tried from the last to the first, so a later one in the list covers an
        // earlier one. The point is converted anew for each canvas.
        var canvases = Renderer.RootCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            var world = canvas.ScreenToWorld(screen);
            if (HitObject(canvas.Object, world, blocks: true) is { } hit)
                return (hit, canvas);
        }
        return (null, null);
    }

    /// <summary>
    /// Depth-first search from the last child to the first, with an object's own graphics tested
    /// after its children, so what is found first is what lies on top. The blocks flag carries the
    /// canvas groups' combined setting down the tree.
    /// </summary>
    static SceneObject? HitObject(SceneObject o, Vector2 world, bool blocks)
    {
        if (!o.ActiveInHierarchy)
            return null;
        if (o.GetComponent<Canvas>() is { Enabled: false })
            return null;
        // A group can only narrow what its parents allow, unless it ignores them: under a parent
        // with BlocksRaycasts off, a child group with it on still yields false, but yields true if
        // IgnoreParentGroups is set.
        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        // An active clipper hides its whole subtree from points outside its rectangle, even
        // children that extend beyond it.
        var clipped = o.ComponentsList.OfType<IClipper>().Any(c => ((Component)c).IsActiveAndEnabled);
        if (clipped && !o.Rect.Contains(world))
            return null;
        var children = o.ChildrenList;
        for (var i = children.Count - 1; i >= 0; i--)
            if (HitObject(children[i], world, blocks) is { } hit)
                return hit;
        // Checked only after the children, because a nested group that ignores its parents may
        // have turned blocking on again further down.
        if (!blocks)
            return null;
        foreach (var c in o.ComponentsList)
        {
            if (c is not Graphic { RaycastTarget: true } g || !g.IsActiveAndEnabled)
                continue;
            // A matrix with no inverse, such as one with a zero scale on an axis, leaves the
            // graphic with no area to hit.
            if (!Matrix4x4.Invert(o.Transform.WorldMatrix, out var inverse))
                continue;
            var local = Vector3.Transform(new Vector3(world, 0), inverse);
            if (g.HitTest(new Vector2(local.X, local.Y)))
                return o;
        }
        return null;
    }

    /// <summary>Whether every canvas group above the object lets controls take input.</summary>
    public static bool IsInteractable(SceneObject o)
    {
        // The walk starts at the object itself. The nearest group that is not interactable decides
        // at once, and a group that ignores its parents ends the walk, so groups above it have no
        // say.
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<CanvasGroup>() is { Enabled: true } g)
            {
                if (!g.Interactable)
                    return false;
                if (g.IgnoreParentGroups)
                    return true;
            }
        return true;
    }

    /// <summary>
    /// Returns the nearest match going upwards, and on one object the first active component in
    /// list order; inactive handlers are passed over, so the event can reach a parent.
    /// </summary>
    static T? Handler<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
            foreach (var c in o.ComponentsList)
                if (c is T t && c.IsActiveAndEnabled)
                    return t;
        return null;
    }

    static SceneObject? HandlerObject<T>(SceneObject? from) where T : class => (Handler<T>(from) as Component)?.Object;

    internal static void Dispatch(InputEvent e)
    {
        switch (e)
        {
            case PointerEvent p: Pointer(p); break;
            case WheelEvent w: Wheel(w); break;
            case KeyEvent k when k.Down && Selected is { IsDestroyed: false } s:
                foreach (var h in s.GetComponents<IKeyHandler>()) h.OnKey(k);
                break;
            case TextEvent t when Selected is { IsDestroyed: false } s:
                foreach (var h in s.GetComponents<ITextHandler>()) h.OnText(t.Text);
                break;
            case CompositionEvent c when Selected is { IsDestroyed: false } s:
                foreach (var h in s.GetComponents<ITextHandler>()) h.OnComposition(c.Text);
                break;
        }
    }

    static void Pointer(PointerEvent p)
    {
        var screen = Input.ToScreen(p.Position);
        var (hit, canvas) = Raycast(screen);
        if (p.PointerId < 0)
            Hover(hit, screen, canvas);
        switch (p.Phase)
        {
            case PointerPhase.Down:
                {
                    var data = new PointerEventData
                    {
                        PointerId = p.PointerId,
                        Button = p.Button,
                        Position = screen,
                        PressPosition = screen,
                        Hovered = hit,
                        Canvas = canvas,
                    };
                    // Stored before any handler is called.
                    pointers[p.PointerId] = data;
                    var pressTarget = HandlerObject<IPointerDownHandler>(hit) ?? HandlerObject<IPointerClickHandler>(hit);
                    data.PressTarget = pressTarget;
                    // Pressing anywhere but on the selected object clears the selection; this
                    // comes before OnPointerDown, so a handler that selects its own object there
                    // keeps it.
                    if (Selected is not null && Selected != pressTarget)
                        Select(null);
                    Handler<IPointerDownHandler>(hit)?.OnPointerDown(data);
                    // The drag target is looked up separately from the press target, so a button
                    // inside a draggable list can take the press while the list takes the drag.
                    data.DragTarget = HandlerObject<IDragHandler>(hit);
                    if (!data.UseDragThreshold && data.DragTarget is not null)
                        BeginDrag(data);
                    break;
                }
            case PointerPhase.Move when pointers.TryGetValue(p.PointerId, out var data):
                {
                    // Delta must be taken before Position is overwritten; it spans the time since
                    // this pointer's previous event.
                    data.Delta = screen - data.Position;
                    data.Position = screen;
                    data.Hovered = hit;
                    // With a density of 2, a press must move 20 pixels, since 20 × 0.5 reaches 10.
                    // The move that starts the drag also delivers the first OnDrag below.
                    if (data.DragTarget is not null && !data.Dragging &&
                        (!data.UseDragThreshold || Vector2.Distance(screen, data.PressPosition) * PixelsToPoints >= DragThreshold))
                        BeginDrag(data);
                    if (data.Dragging && data.DragTarget is { IsDestroyed: false } target)
                        foreach (var h in target.GetComponents<IDragHandler>()) h.OnDrag(data);
                    break;
                }
            // Removing the record in the guard means the press is already gone when the handlers
            // run. They are called in the order up, click, end of drag; Cancel gives no click.
            case PointerPhase.Up or PointerPhase.Cancel when pointers.Remove(p.PointerId, out var data):
                {
                    data.Delta = screen - data.Position;
                    data.Position = screen;
                    data.Hovered = hit;
                    if (data.PressTarget is { IsDestroyed: false } pressed)
                        foreach (var h in pressed.GetComponents<IPointerUpHandler>()) h.OnPointerUp(data);
                    var clickTarget = HandlerObject<IPointerClickHandler>(hit);
                    // Both ends are compared by their nearest click handler: if a child takes the
                    // press and its parent takes clicks, releasing anywhere over the parent still
                    // clicks it. A press that became a drag never clicks.
                    if (p.Phase == PointerPhase.Up && !data.Dragging && clickTarget is not null && clickTarget == (HandlerObject<IPointerClickHandler>(data.PressTarget) ?? data.PressTarget))
                        foreach (var h in clickTarget.GetComponents<IPointerClickHandler>()) h.OnPointerClick(data);
                    if (data.Dragging && data.DragTarget is { IsDestroyed: false } dragged)
                        foreach (var h in dragged.GetComponents<IEndDragHandler>()) h.OnEndDrag(data);
                    break;
                }
        }
    }

    /// <summary>Window pixels per logical point, so that the drag threshold feels the same on dense screens.</summary>
    static float PixelsToPoints => 1 / Math.Max(1, Screen.Density);

    static void BeginDrag(PointerEventData data)
    {
        data.Dragging = true;
        if (data.DragTarget is { IsDestroyed: false } target)
            foreach (var h in target.GetComponents<IBeginDragHandler>()) h.OnBeginDrag(data);
    }

    static void Hover(SceneObject? hit, Vector2 screen, Canvas? canvas)
    {
        // Comparing handler objects rather than raw hits keeps moves between children of one
        // control from raising exit and enter again.
        var enter = HandlerObject<IPointerEnterHandler>(hit) ?? HandlerObject<IPointerExitHandler>(hit);
        if (enter == hovered)
            return;
        var data = new PointerEventData { PointerId = -1, Position = screen, Hovered = hit, Canvas = canvas };
        if (hovered is { IsDestroyed: false } old)
            foreach (var h in old.GetComponents<IPointerExitHandler>()) h.OnPointerExit(data);
        hovered = enter;
        if (enter is not null)
            foreach (var h in enter.GetComponents<IPointerEnterHandler>()) h.OnPointerEnter(data);
    }

    static void Wheel(WheelEvent w)
    {
        var screen = Input.ToScreen(w.Position);
        var (hit, canvas) = Raycast(screen);
        var data = new PointerEventData { PointerId = -1, Position = screen, ScrollDelta = w.Delta, Hovered = hit, Canvas = canvas };
        Handler<IScrollHandler>(hit)?.OnScroll(data);
    }

    /// <summary>Drops every press, as when the window loses focus.</summary>
    internal static void CancelAll()
    {
        // Ends each press as a Cancel would, with up and end-of-drag calls but no click; hover and
        // selection stay as they are.
        foreach (var data in pointers.Values)
        {
            if (data.PressTarget is { IsDestroyed: false } pressed)
                foreach (var h in pressed.GetComponents<IPointerUpHandler>()) h.OnPointerUp(data);
            if (data.Dragging && data.DragTarget is { IsDestroyed: false } dragged)
                foreach (var h in dragged.GetComponents<IEndDragHandler>()) h.OnEndDrag(data);
        }
        pointers.Clear();
    }

    /// <summary>
    /// Forgets all state without telling any handler, unlike CancelAll.
    /// </summary>
    internal static void Reset()
    {
        pointers.Clear();
        hovered = null;
        Selected = null;
        SendNavigationEvents = true;
    }
}
