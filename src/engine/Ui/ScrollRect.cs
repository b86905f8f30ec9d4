using System.Numerics;

namespace Vornix.Engine;

/// <summary>What happens when content is moved past the edges of its viewport.</summary>
public enum MovementType
{
    /// <summary>It may go anywhere.</summary>
    Unrestricted,

    /// <summary>It may be pulled past an edge against a growing resistance and springs back on release.</summary>
    Elastic,

    /// <summary>It stops at the edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: a content rectangle larger than its viewport, moved by dragging, with inertia after a flick and
/// elastic edges, and by the mouse wheel. A drag that starts on a button inside scrolls and does not click it.
/// Normalised positions run from 0 (left, bottom) to 1 (right, top): a chat shows its newest line at (0, 0).
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Below this speed, in units a second, inertia and the spring stop.</summary>
    const float RestSpeed = 1;

    /// <summary>How strongly an over-pulled drag is resisted: less means stiffer.</summary>
    const float RubberStretch = 0.55f;

    /// <summary>How quickly the tracked drag velocity follows the finger, per second.</summary>
    const float VelocityFollowRate = 10;

    /// <summary>Position changes below this are rounding, not scrolling.</summary>
    const float PositionEpsilon = 0.01f;

    RectTransform? viewport;
    Vector2 pointerStart, contentStart, previousPosition, previousNormalized = new(float.NaN);
    bool dragging;

    /// <summary>The rectangle that moves; usually the viewport's child, laid out by a group and sized by a fitter.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window through which the content shows; this object's rectangle when none is given.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? Rect;
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to bring over-pulled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether content keeps moving after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that moving content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per line of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 120;

    /// <summary>The content's speed in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Told the normalised position whenever it changes, by dragging, inertia, the wheel or code.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.Button != 0 || Content is null || !IsActiveAndEnabled)
            return;
        Velocity = Vector2.Zero;
        // From the press, not from where the drag was recognised, so the content stays under the finger.
        pointerStart = ViewportPoint(e.Canvas?.ScreenToWorld(e.PressPosition) ?? e.PressPosition);
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null)
            return;
        var position = contentStart + ViewportPoint(e.WorldPosition) - pointerStart;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = Viewport.Rect.Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (e.Button == 0)
            dragging = false;
    }

    public void OnScroll(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled)
            return;
        var delta = e.ScrollDelta;
        // A list that moves one way only takes the wheel's stronger axis; down and right go the same way.
        if (Vertical && !Horizontal)
            delta = new Vector2(0, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? -delta.X : delta.Y);
        else if (Horizontal && !Vertical)
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? -delta.Y : delta.X, 0);
        var current = Content.AnchoredPosition;
        // Wheel up shows what lies above, so the content moves down; wheel right shows what lies to the right.
        var position = current + new Vector2(-delta.X, -delta.Y) * ScrollSensitivity;
        // The wheel stops at the edges even where a drag may stretch past them.
        if (MovementType != MovementType.Unrestricted)
            position += CalculateOffset(position - current);
        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (Content is not { } content)
            return;
        var dt = Time.UnscaledDelta;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var along = axis == 0 ? offset.X : offset.Y;
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                if (MovementType == MovementType.Elastic && along != 0)
                {
                    var edge = p + along;
                    p = Mathf.SmoothDamp(p, edge, ref v, Elasticity, float.PositiveInfinity, dt);
                    // A spring at rest lands on the edge exactly rather than a hair past it.
                    if (MathF.Abs(v) < RestSpeed) { v = 0; p = edge; }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < RestSpeed) v = 0;
                    p += v * dt;
                }
                else
                    v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; } else { position.Y = p; velocity.Y = v; }
            }
            Velocity = velocity;
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia && dt > 0)
        {
            var tracked = (content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, tracked, Math.Min(1, dt * VelocityFollowRate));
        }
        previousPosition = content.AnchoredPosition;
        var normalized = NormalizedPosition;
        if (normalized != previousNormalized)
        {
            var first = float.IsNaN(previousNormalized.X);
            previousNormalized = normalized;
            if (!first)
                OnValueChanged.Invoke(normalized);
        }
    }

    void SetContentPosition(Vector2 position)
    {
        if (Content is not { } content)
            return;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
            content.AnchoredPosition = position;
    }

    Vector2 ViewportPoint(Vector2 world)
    {
        var local = Viewport.InverseTransformPoint(new Vector3(world, 0));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// The content's extent in the viewport's space, grown to at least the viewport's size about the content's pivot,
    /// so that short content rests where its pivot puts it instead of being pulled to an edge.
    /// </summary>
    (Vector2 min, Vector2 max) ContentBounds()
    {
        if (Content is not { } content)
            return default;
        var view = Viewport;
        Matrix4x4.Invert(view.WorldMatrix, out var toView);
        var toViewport = content.WorldMatrix * toView;
        var r = content.Rect;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), toViewport);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), toViewport);
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var max = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var excess = view.Rect.Size - (max - min);
        var pivot = content.Pivot;
        if (excess.X > 0) { min.X -= excess.X * pivot.X; max.X += excess.X * (1 - pivot.X); }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; max.Y += excess.Y * (1 - pivot.Y); }
        return (min, max);
    }

    /// <summary>How far the content, moved by delta, must come back to stay within the viewport.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null)
            return Vector2.Zero;
        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var view = Viewport.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.XMin) offset.X = view.XMin - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (min.Y > view.YMin) offset.Y = view.YMin - min.Y;
            else if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
        }
        return offset;
    }

    /// <summary>How far an over-pull shows: it approaches the viewport's size but never reaches it.</summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * RubberStretch / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    float GetNormalized(int axis)
    {
        if (Content is null)
            return 0;
        var (min, max) = ContentBounds();
        var view = Viewport.Rect;
        var contentMin = axis == 0 ? min.X : min.Y;
        var contentSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var hidden = contentSize - viewSize;
        if (hidden <= PositionEpsilon)
            return viewMin > contentMin + PositionEpsilon ? 1 : 0;
        return (viewMin - contentMin) / hidden;
    }

    void SetNormalized(float value, int axis)
    {
        if (Content is not { } content)
            return;
        var (min, max) = ContentBounds();
        var view = Viewport.Rect;
        var contentMin = axis == 0 ? min.X : min.Y;
        var hidden = axis == 0 ? max.X - min.X - view.Width : max.Y - min.Y - view.Height;
        var targetMin = (axis == 0 ? view.XMin : view.YMin) - value * MathF.Max(0, hidden);
        var position = content.AnchoredPosition;
        var moved = targetMin - contentMin;
        if (MathF.Abs(moved) <= PositionEpsilon)
            return;
        if (axis == 0) position.X += moved; else position.Y += moved;
        content.AnchoredPosition = position;
        // A position set by code wins over a flick still under way.
        Velocity = axis == 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }
}
