using Vornix.Engine;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// The drag marks of one cell: its highlight, and the lines to the cells right, up, up-right and up-left of it. Its
/// cell is its place among its siblings.
/// </summary>
public sealed class DragBallIndicator : Component
{
    public SceneObject? Vertex { get; init; }
    public SceneObject? DirEdgeX { get; init; }
    public SceneObject? DirEdgeY { get; init; }
    public SceneObject? DirEdgeXy { get; init; }
    public SceneObject? DirEdgeMxy { get; init; }

    public GridCoords Coords => GridCoords.FromSiblingIndex(Object.SiblingIndex);

    protected override void Start()
    {
        foreach (var mark in new[] { Vertex, DirEdgeX, DirEdgeY, DirEdgeXy, DirEdgeMxy })
            mark?.SetActive(false);
    }
}
