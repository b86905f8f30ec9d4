using System.Numerics;

namespace Vornix.Engine;

/// <summary>One pointer's story from press to release, as the handlers below receive it.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Mouse button: 0 left, 1 right, 2 middle; fingers are 0.</summary>
    public int Button { get; internal set; }

    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that took the press, and the one being dragged.</summary>
    public SceneObject? PressTarget { get; internal set; }
    public SceneObject? DragTarget { get; internal set; }

    /// <summary>The object under the pointer now.</summary>
    public SceneObject? Hovered { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A handler may switch the threshold off so that dragging starts with the press.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The root canvas the pointer hit, for turning screen points into its units.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The position in the world units of the canvas that was hit.</summary>
    public Vector2 WorldPosition => Canvas?.ScreenToWorld(Position) ?? Position;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>A control that takes keys and text while it is the selected one.</summary>
public interface ISelectHandler { void OnSelect(); }
public interface IDeselectHandler { void OnDeselect(); }
public interface IKeyHandler { void OnKey(KeyEvent e); }
public interface ITextHandler { void OnText(string text); void OnComposition(string text); }
