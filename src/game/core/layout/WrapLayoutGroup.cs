/*
 * Flows children into rows in two steps. CalculateLayoutInputVertical measures them, stores one
 * position per child and reports the total height; SetLayoutVertical then applies the stored
 * positions on both axes. The calculation must therefore run before the placement, and a change of
 * Spacing marks the layout dirty so that both are done again.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Lays its children out in rows like words in a line, starting a new row when the next child would not fit.</summary>
public sealed class WrapLayoutGroup : LayoutGroup
{
    Vector2 spacing;
    /// <summary>
    /// Replaced by a new array on each calculation, so a list taken earlier from ChildPositions
    /// keeps the old places.
    /// </summary>
    Vector2[] childPositions = [];

    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            // Setting the same value again must not trigger another rebuild.
            if (spacing == value)
                return;
            spacing = value;
            LayoutRebuilder.MarkDirty(this);
        }
    }

    /// <summary>Kept for the designers; rows always run horizontally.</summary>
    public bool Horizontal { get; set; } = true;

    public int PreferredRows { get; private set; } = 1;

    public float CalculatedHeight { get; private set; } = 80;

    public IReadOnlyList<Vector2> ChildPositions => childPositions;

    /// <summary>
    /// Includes one extra spacing.X, which cancels the one added in the wrap test, so no gap is
    /// demanded after a row's last child.
    /// </summary>
    float AvailableWidth => Rect.Rect.Width - Padding.Left - Padding.Right + spacing.X;

    public override void CalculateLayoutInputVertical()
    {
        CalculatePositionsAndRequiredSize();
        SetLayoutInputForAxis(CalculatedHeight, CalculatedHeight, -1, 1);
    }

    /// <summary>
    /// Empty because X positions also come from the vertical calculation and are applied in
    /// SetLayoutVertical.
    /// </summary>
    public override void SetLayoutHorizontal() { }

    public override void SetLayoutVertical() => SetChildren();

    void SetChildren()
    {
        var children = RectChildren;
        // Bounded by both counts, since children may have changed since the positions were
        // calculated.
        for (var i = 0; i < children.Count && i < childPositions.Length; i++)
        {
            var child = children[i];
            SetChildAlongAxis(child, 0, childPositions[i].X, LayoutRebuilder.GetSize(child.Object, 0, 1));
            SetChildAlongAxis(child, 1, childPositions[i].Y, LayoutRebuilder.GetSize(child.Object, 1, 1));
        }
    }

    void CalculatePositionsAndRequiredSize()
    {
        var children = RectChildren;
        childPositions = new Vector2[children.Count];
        var x0 = GetStartOffset(0, 0);
        var y0 = GetStartOffset(1, 0);
        int rows = 1;
        float rowHeight = 0, x = x0, y = y0;
        for (var i = 0; i < children.Count; i++)
        {
            var width = LayoutRebuilder.GetSize(children[i].Object, 0, 1);
            var height = LayoutRebuilder.GetSize(children[i].Object, 1, 1);
            // The first child never wraps, however wide it is.
            if (i > 0 && x + spacing.X + width > AvailableWidth)
            {
                // With x0 = 0, no padding, width 100, spacing 10 and children 40 wide, the second
                // gives 50 + 10 + 40 = 100, within 110, and stays; the third gives 150 and wraps.
                rows++;
                y += rowHeight + spacing.Y;
                rowHeight = 0;
                x = x0;
            }
            childPositions[i] = new Vector2(x, y);
            // The tallest child so far sets how far down the next row starts.
            rowHeight = Math.Max(rowHeight, height);
            x += width + spacing.X;
        }
        PreferredRows = rows;
        CalculatedHeight = y + rowHeight + Padding.Top + Padding.Bottom - spacing.Y;
    }
}
