namespace Vornix.Game.Minigames.Link;

/// <summary>A cell of the ball board: x the column from the left, y the row from the bottom.</summary>
public readonly record struct GridCoords(int X, int Y)
{
    /// <summary>The board is square, this many cells to a side.</summary>
    public const int BoardSize = 6;

    /// <summary>The cell of the object at a place among its siblings, a row at a time from the bottom-left.</summary>
    public static GridCoords FromSiblingIndex(int index) => new(index % BoardSize, index / BoardSize);

    public bool IsOnBoard => X is >= 0 and < BoardSize && Y is >= 0 and < BoardSize;

    public static GridCoords operator +(GridCoords a, GridCoords b) => new(a.X + b.X, a.Y + b.Y);

    public static GridCoords operator -(GridCoords a, GridCoords b) => new(a.X - b.X, a.Y - b.Y);

    public override string ToString() => $"({X},{Y})";
}
