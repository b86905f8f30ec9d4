using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// The base of the components that place their children: it keeps the padding and the alignment, gathers the
/// children it lays out, reports the group's own sizes to the layout above, and places a child along an axis.
/// Positions along x run from the left edge to the right; along y from the top edge down, as a page is read.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController, IChildrenChangedHandler
{
    readonly List<RectTransform> rectChildren = [];
    Offsets padding = new();
    TextAlignment childAlignment = TextAlignment.TopLeft;
    Vector2 totalMin, totalPreferred, totalFlexible;
    Vector2 laidOutSize;
    readonly List<Vector2> laidOutChildSizes = [];

    protected LayoutGroup() => padding.Changed = MarkDirty;

    public Offsets Padding
    {
        get => padding;
        set
        {
            if (ReferenceEquals(padding, value))
                return;
            padding.Changed = null;
            padding = value;
            padding.Changed = MarkDirty;
            MarkDirty();
        }
    }

    public TextAlignment ChildAlignment
    {
        get => childAlignment;
        set => SetProperty(ref childAlignment, value);
    }

    /// <summary>The active children with rectangles that take part in the layout, in sibling order.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => rectChildren;

    /// <summary>Gathers the children; groups then report their widths.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var child in Object.ChildrenList)
            if (TakesPart(child))
                rectChildren.Add(child.Rect);
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float MinWidth => totalMin.X;
    public float PreferredWidth => totalPreferred.X;
    public float FlexibleWidth => totalFlexible.X;
    public float MinHeight => totalMin.Y;
    public float PreferredHeight => totalPreferred.Y;
    public float FlexibleHeight => totalFlexible.Y;
    public virtual int LayoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? totalMin.X : totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? totalPreferred.X : totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? totalFlexible.X : totalFlexible.Y;

    /// <summary>The sizes that the group reports along an axis to the layout around it.</summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { totalMin.X = min; totalPreferred.X = preferred; totalFlexible.X = flexible; }
        else { totalMin.Y = min; totalPreferred.Y = preferred; totalFlexible.Y = flexible; }
    }

    /// <summary>
    /// Where content of the required size (padding not counted) starts along an axis: the padding before it plus the
    /// alignment's share of the room that is left.
    /// </summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        var available = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        var surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 for left or top, 0.5 for the middle, 1 for right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? childAlignment.Horizontal() : childAlignment.Vertical();

    /// <summary>Places a child along an axis and gives it that size.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        AnchorToTopLeft(child, axis);
        var delta = child.SizeDelta;
        if (axis == 0) delta.X = size; else delta.Y = size;
        child.SizeDelta = delta;
        Place(child, axis, pos, size);
    }

    /// <summary>Places a child along an axis and leaves its size as it is.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        var size = axis == 0 ? child.Size.X : child.Size.Y;
        AnchorToTopLeft(child, axis);
        var delta = child.SizeDelta;
        if (axis == 0) delta.X = size; else delta.Y = size;
        child.SizeDelta = delta;
        Place(child, axis, pos, size);
    }

    static void AnchorToTopLeft(RectTransform child, int axis)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        if (axis == 0) { min.X = 0; max.X = 0; } else { min.Y = 1; max.Y = 1; }
        child.AnchorMin = min;
        child.AnchorMax = max;
    }

    static void Place(RectTransform child, int axis, float pos, float size)
    {
        var position = child.AnchoredPosition;
        if (axis == 0) position.X = pos + size * child.Pivot.X;
        else position.Y = -pos - size * (1 - child.Pivot.Y);
        child.AnchoredPosition = position;
    }

    /// <summary>The least, preferred and flexible sizes of a child along an axis, as its elements report them.</summary>
    protected static float GetMinSize(RectTransform child, int axis) => LayoutRebuilder.GetSize(child.Object, axis, 0);
    protected static float GetPreferredSize(RectTransform child, int axis) => LayoutRebuilder.GetSize(child.Object, axis, 1);
    protected static float GetFlexibleSize(RectTransform child, int axis) => LayoutRebuilder.GetSize(child.Object, axis, 2);

    /// <summary>Stores a changed setting and asks for a new layout.</summary>
    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    protected void MarkDirty() => LayoutRebuilder.MarkDirty(this);

    static bool TakesPart(SceneObject child) =>
        child.ActiveInHierarchy && child.Transform is RectTransform &&
        child.GetComponent<LayoutElement>() is not { IgnoreLayout: true, Enabled: true };

    void IChildrenChangedHandler.OnChildrenChanged() => MarkDirty();

    protected internal override void OnEnable() => MarkDirty();

    protected internal override void OnDisable() => MarkDirty();

    /// <summary>Notes the sizes of the group and of its children that the layout pass left, once it has laid the group out.</summary>
    internal void NoteLaidOut()
    {
        laidOutSize = Rect.Size;
        laidOutChildSizes.Clear();
        foreach (var child in rectChildren)
            laidOutChildSizes.Add(child.Size);
    }

    /// <summary>
    /// Children switched on or off and rectangles resized by code tell no one; the group looks once a frame,
    /// just before the layout pass, and asks for one when its picture of them is out of date: its own size or a
    /// child's, as a child that grows pushes the ones after it. The sizes it compares with are the ones the last pass
    /// left, so a pass that resized the group does not cause another.
    /// </summary>
    protected internal override void LateUpdate()
    {
        // No rectangle was resized and the trees kept their shape since the last look found all as laid out.
        if (checkedEpoch == RectTransform.SizeEpoch && checkedTree == SceneObject.TreeVersion)
            return;
        if (Rect.Size != laidOutSize)
        {
            laidOutSize = Rect.Size;
            MarkDirty();
            return;
        }
        var index = 0;
        foreach (var child in Object.ChildrenList)
        {
            if (!TakesPart(child))
                continue;
            if (index >= rectChildren.Count || rectChildren[index] != child.Rect ||
                index >= laidOutChildSizes.Count || laidOutChildSizes[index] != child.Rect.Size)
            {
                MarkDirty();
                return;
            }
            index++;
        }
        if (index != rectChildren.Count)
        {
            MarkDirty();
            return;
        }
        checkedEpoch = RectTransform.SizeEpoch;
        checkedTree = SceneObject.TreeVersion;
    }

    long checkedEpoch = -1, checkedTree = -1;
}
