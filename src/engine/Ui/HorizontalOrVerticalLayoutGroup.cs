namespace Vornix.Engine;

/// <summary>
/// The shared rule of rows and columns: children follow one another along the main axis with spacing between
/// them, and each is sized and aligned across it. A controlled child gets between its least and preferred size as
/// room allows, then its share of the rest by its flexible size; forcing expansion gives every child a share.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float spacing;
    bool childControlWidth = true, childControlHeight = true;
    bool childForceExpandWidth = true, childForceExpandHeight = true;

    /// <summary>Units between neighbouring children.</summary>
    public float Spacing { get => spacing; set => SetProperty(ref spacing, value); }

    /// <summary>Whether the group sets its children's widths, rather than only placing them.</summary>
    public bool ChildControlWidth { get => childControlWidth; set => SetProperty(ref childControlWidth, value); }
    public bool ChildControlHeight { get => childControlHeight; set => SetProperty(ref childControlHeight, value); }

    /// <summary>Whether every child takes a share of the spare width, whatever its own flexible width.</summary>
    public bool ChildForceExpandWidth { get => childForceExpandWidth; set => SetProperty(ref childForceExpandWidth, value); }
    public bool ChildForceExpandHeight { get => childForceExpandHeight; set => SetProperty(ref childForceExpandHeight, value); }

    /// <summary>Reports the group's sizes along an axis, which is its main axis unless it lies across the group.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var alongOtherAxis = isVertical ^ (axis == 1);
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        SetLayoutInputForAxis(totalMin, Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    /// <summary>Sizes and places the children along an axis within the group's rectangle.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in RectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                var required = Math.Clamp(innerSize, min, flexible > 0 ? Math.Max(min, size) : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - ChildSize(child, axis)) * alignment);
            }
            return;
        }

        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            if (GetTotalFlexibleSize(axis) == 0)
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        // Between the least and the preferred sizes, every child gives up the same share of what it would like.
        var minToPreferred = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minToPreferred = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = Mathf.LerpUnclamped(min, preferred, minToPreferred) + flexible * flexibleMultiplier;
            if (controlSize)
                SetChildAlongAxis(child, axis, pos, childSize);
            else
                SetChildAlongAxis(child, axis, pos + (childSize - ChildSize(child, axis)) * alignment);
            pos += childSize + spacing;
        }
    }

    (float min, float preferred, float flexible) ChildSizes(RectTransform child, int axis)
    {
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float min, preferred, flexible;
        if (controlSize)
        {
            min = GetMinSize(child, axis);
            preferred = GetPreferredSize(child, axis);
            flexible = GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = ChildSize(child, axis);
            flexible = 0;
        }
        if (forceExpand)
            flexible = Math.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    static float ChildSize(RectTransform child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;
}
