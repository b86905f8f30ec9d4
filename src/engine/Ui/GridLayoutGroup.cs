using System.Numerics;

namespace Vornix.Engine;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the group's width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Lays its children out in cells of one size, row by row from the top left, as a shop shelf or a button pad.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Slack for a width that is meant to fit a whole number of cells but falls short by rounding.</summary>
    const float FitTolerance = 0.001f;

    Vector2 cellSize = new(100), spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set => SetProperty(ref cellSize, value); }
    public Vector2 Spacing { get => spacing; set => SetProperty(ref spacing, value); }
    public GridConstraint Constraint { get => constraint; set => SetProperty(ref constraint, value); }

    /// <summary>The number of columns or rows that a fixed constraint keeps; at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set => SetProperty(ref constraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCount - FitTolerance);
                break;
            default:
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        SetLayoutInputForAxis(
            Padding.Horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            Padding.Horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var rows = Rows(Columns());
        var height = Padding.Vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    int Columns()
    {
        var count = RectChildren.Count;
        return constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => Math.Max(1, (int)MathF.Ceiling(count / (float)constraintCount - FitTolerance)),
            _ => Math.Max(1, (int)MathF.Floor((Rect.Size.X - Padding.Horizontal + spacing.X + FitTolerance) / (cellSize.X + spacing.X))),
        };
    }

    int Rows(int columns) => constraint == GridConstraint.FixedRowCount
        ? constraintCount
        : Math.Max(1, (int)MathF.Ceiling(RectChildren.Count / (float)columns));

    void SetCellsAlongAxis(int axis)
    {
        var count = RectChildren.Count;
        if (count == 0)
            return;
        var columns = Columns();
        var usedColumns = Math.Min(columns, count);
        var usedRows = (int)MathF.Ceiling(count / (float)columns);
        var required = axis == 0
            ? usedColumns * cellSize.X + (usedColumns - 1) * spacing.X
            : usedRows * cellSize.Y + (usedRows - 1) * spacing.Y;
        var start = GetStartOffset(axis, required);
        for (var i = 0; i < count; i++)
        {
            var cell = axis == 0 ? i % columns : i / columns;
            var step = axis == 0 ? cellSize.X + spacing.X : cellSize.Y + spacing.Y;
            SetChildAlongAxis(RectChildren[i], axis, start + step * cell, axis == 0 ? cellSize.X : cellSize.Y);
        }
    }
}
