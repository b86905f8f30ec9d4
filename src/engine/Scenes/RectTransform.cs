using System.Numerics;

namespace Vornix.Engine;

/// <summary>A rectangle in its parent's rectangle: anchors pick the parent's share, the pivot is the point that is placed.</summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta = new(100);
    float z;
    Vector2 size;
    long sizeEpoch = -1, sizeTree = -1;
    Vector2? rootSize;

    /// <summary>
    /// Counts the changes to any rectangle's anchors or size. A moving, turning or growing picture leaves it alone,
    /// so what depends only on sizes, such as a layout group's look at its children, stays valid while it does.
    /// </summary>
    internal static long SizeEpoch { get; private set; }

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; SizeEpoch++; Changed(); } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; SizeEpoch++; Changed(); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Changed(); } } }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition != value) { anchoredPosition = value; Changed(); } } }

    /// <summary>Size beyond what the anchors give.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; SizeEpoch++; Changed(); } } }

    /// <summary>Set by a root canvas so that its rectangle is the screen; null for ordinary rectangles.</summary>
    internal Vector2? RootSize
    {
        get => rootSize;
        set
        {
            if (rootSize == value)
                return;
            rootSize = value;
            SizeEpoch++;
        }
    }

    public Vector2 Size
    {
        get
        {
            if (RootSize is { } root)
                return root;
            // Each size depends on every size above it; kept while no rectangle and no tree changes.
            if (sizeEpoch == SizeEpoch && sizeTree == SceneObject.TreeVersion)
                return size;
            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            size = parentSize * (anchorMax - anchorMin) + sizeDelta;
            sizeEpoch = SizeEpoch;
            sizeTree = SceneObject.TreeVersion;
            return size;
        }
    }

    /// <summary>The rectangle in its own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    RectTransform? ParentRect => Parent as RectTransform;

    public override Vector3 LocalPosition
    {
        get
        {
            if (RootSize is { } root)
                return new Vector3(root * pivot, z);
            if (ParentRect is not { } parent)
                return new Vector3(anchoredPosition, z);
            var parentRect = parent.Rect;
            var reference = parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
            return new Vector3(reference + anchoredPosition, z);
        }
        set
        {
            var current = LocalPosition;
            z = value.Z;
            AnchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
            Changed();
        }
    }

    /// <summary>Sets the size along one axis, whatever the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var delta = sizeDelta;
        if (axis == 0) delta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else delta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = delta;
    }

    public float Width { get => Size.X; set => SetSize(0, value); }
    public float Height { get => Size.Y; set => SetSize(1, value); }

    /// <summary>Anchors to both corners of the parent with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle's four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] WorldCorners()
    {
        var r = Rect;
        var m = WorldMatrix;
        return
        [
            Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m),
            Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m),
        ];
    }

    /// <summary>Whether a world point, projected on the rectangle's plane, lies inside it.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse))
            return false;
        var local = Vector3.Transform(new Vector3(worldPoint, 0), inverse);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }
}

/// <summary>An axis-aligned rectangle, y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
