using Vornix.Engine;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// Every cell's highlight and every line between neighbouring cells, found by cell and by ordered pair of cells, so
/// that the input can mark the link being dragged. No line leads off the board.
/// </summary>
public sealed class DragIndicatorGroup : Component
{
    public const string Tag = "DragIndicatorGroup";

    readonly Dictionary<GridCoords, DragBallIndicator> vertexDictionary = [];
    readonly Dictionary<(GridCoords, GridCoords), SceneObject> edgeDictionary = [];

    /// <summary>The group of the object tagged for it; it searches the scenes, so callers keep the result.</summary>
    public static DragIndicatorGroup? RefSlow() => SceneManager.FindWithTag(Tag)?.GetComponent<DragIndicatorGroup>();

    protected override void Start() => Register();

    /// <summary>Registers each cell and its lines toward the four directions whose far cell is on the board.</summary>
    public void Register()
    {
        vertexDictionary.Clear();
        edgeDictionary.Clear();
        foreach (var child in Object.Children)
        {
            if (child.GetComponent<DragBallIndicator>() is not { } indicator)
                continue;
            var c = indicator.Coords;
            vertexDictionary[c] = indicator;
            AddEdge(c, new GridCoords(1, 0), indicator.DirEdgeX);
            AddEdge(c, new GridCoords(0, 1), indicator.DirEdgeY);
            AddEdge(c, new GridCoords(1, 1), indicator.DirEdgeXy);
            AddEdge(c, new GridCoords(-1, 1), indicator.DirEdgeMxy);
        }
        DeactivateAll();
    }

    void AddEdge(GridCoords from, GridCoords step, SceneObject? line)
    {
        var far = from + step;
        if (line is null || !far.IsOnBoard)
            return;
        edgeDictionary[(from, far)] = line;
        edgeDictionary[(far, from)] = line;
    }

    public void ActivateVertex(GridCoords c) => Vertex(c).SetActive(true);

    public void DeactivateVertex(GridCoords c) => Vertex(c).SetActive(false);

    public void ActivateEdge(GridCoords from, GridCoords to) => Edge(from, to).SetActive(true);

    public void DeactivateEdge(GridCoords from, GridCoords to) => Edge(from, to).SetActive(false);

    public void DeactivateAll()
    {
        foreach (var line in edgeDictionary.Values)
            line.SetActive(false);
        foreach (var indicator in vertexDictionary.Values)
            indicator.Vertex?.SetActive(false);
    }

    public bool IsVertexActive(GridCoords c) => Vertex(c).ActiveSelf;

    public bool IsEdgeActive(GridCoords from, GridCoords to) => Edge(from, to).ActiveSelf;

    SceneObject Vertex(GridCoords c) =>
        vertexDictionary.TryGetValue(c, out var indicator) && indicator.Vertex is { } vertex
            ? vertex
            : throw new KeyNotFoundException($"No cell {c} on the board.");

    SceneObject Edge(GridCoords from, GridCoords to) =>
        edgeDictionary.TryGetValue((from, to), out var line) ? line : throw new KeyNotFoundException($"No line from {from} to {to} on the board.");
}
