using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Link;

/// <summary>Lays its children out in a square grid centred on it, row 0 at the bottom and column 0 at the left.</summary>
public sealed class SphereGrid : Component
{
    public int CountInRow { get; init; } = GridCoords.BoardSize;
    public Vector2 Padding { get; init; }
    public float Scale { get; init; } = 1;
    public string ChildName { get; init; } = "Ball";

    public float TotalWidth => Scale * CountInRow + Padding.X * CountInRow - Padding.X;

    /// <summary>The grid is square: the height also counts <see cref="CountInRow"/> rows.</summary>
    public float TotalHeight => Scale * CountInRow + Padding.Y * CountInRow - Padding.Y;

    /// <summary>Where the child at a place goes, in the grid's local space.</summary>
    public Vector3 PositionOf(int index)
    {
        int c = index % CountInRow, r = index / CountInRow;
        return new Vector3(c * (Scale + Padding.X) - TotalWidth / 2 + Scale / 2, r * (Scale + Padding.Y) - TotalHeight / 2 + Scale / 2, 0);
    }

    /// <summary>Places, scales and names every child by its place; the designers' action, also run when a board is built.</summary>
    [ButtonAttribute]
    public void AlignChildren() => Align(Object);

    /// <summary>Lays out the children of an object, before or after it belongs to a scene.</summary>
    public void Align(SceneObject parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            child.Transform.LocalPosition = PositionOf(i);
            child.Transform.LocalScale = new Vector3(Scale);
            child.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} [{1},{2}]", ChildName, i % CountInRow, i / CountInRow);
        }
    }
}
