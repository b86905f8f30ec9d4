using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Minigames.Link;

namespace Vornix.Game.Scenes;

/// <summary>
/// The ball board in the world: 36 balls laid out on a square grid, a drag mark for every cell and every pair of
/// neighbouring cells, and the camera that draws it into the board's rectangle. Everything lies on a layer of its
/// own, which only that camera draws and only the board's pointer ray picks.
/// </summary>
public static class BoardTemplate
{
    /// <summary>The world layer of the board.</summary>
    public const int Layer = 8;

    public const int LayerMask = 1 << Layer;

    /// <summary>The board camera sits between the minigame's layer and the story's.</summary>
    public const float CameraDepth = -10;

    const float CameraHalfHeight = 5;

    /// <summary>The gap between neighbouring balls, in ball widths.</summary>
    const float BallGap = 0.12f;

    public const int HighlightOrder = 0, LineOrder = 1;

    /// <summary>
    /// The highlight is the ring's picture drawn a little larger behind the ball, so that the two rings merge into one
    /// thick one with the picture's golden glow around it; a line is this thick. Both in ball widths.
    /// </summary>
    const float HighlightWidth = 1.17f, LineThickness = 0.2f;

    static readonly Color HighlightTint = Color.White;

    public sealed record Built(SceneObject Board, SceneObject CameraObject, Camera Camera, BoardCamera BoardCamera, BallGroup BallGroup);

    public static Built Build(Canvas interfaceCanvas, Component input)
    {
        var grid = new SphereGrid { Padding = new Vector2(BallGap), Scale = 1 };
        var group = new BallGroup { BallPrefab = () => BallTemplate.Build(Layer), UserInputController2D = input };
        var balls = new SceneObject("Balls", rect: false) { Layer = Layer, Components = { group, grid } }.Tagged(nameof(BallGroup));
        for (var i = 0; i < GridCoords.BoardSize * GridCoords.BoardSize; i++)
            balls.Children.Add(BallTemplate.Build(Layer));
        grid.Align(balls);

        var indicators = new SceneObject("Drag Indicators", rect: false) { Layer = Layer, Components = { new DragIndicatorGroup() } }.Tagged(DragIndicatorGroup.Tag);
        var cellGrid = new SphereGrid { Padding = grid.Padding, Scale = grid.Scale, ChildName = "Cell" };
        for (var i = 0; i < GridCoords.BoardSize * GridCoords.BoardSize; i++)
            indicators.Children.Add(Cell(grid.Scale + BallGap));
        cellGrid.Align(indicators);

        var board = new SceneObject("Ball And Indicator Group", rect: false)
        {
            Layer = Layer,
            Components = { new BallAndIndicatorGroup { BallGroupSphereGrid = grid, BallGroup = group } },
            Children = { indicators, balls },
        }.Tagged(BallAndIndicatorGroup.Tag);

        var camera = new Camera
        {
            Orthographic = true,
            OrthographicSize = CameraHalfHeight,
            ClearFlags = CameraClearFlags.SolidColor,
            BackgroundColor = Color.Clear,
            CullingMask = LayerMask,
            Depth = CameraDepth,
            Enabled = false,
        };
        var boardCamera = new BoardCamera { Cam = camera, InterfaceCamera = interfaceCanvas };
        var cameraObject = new SceneObject("Board Camera", rect: false) { Components = { camera, boardCamera } }.Tagged(nameof(BoardCamera));
        return new Built(board, cameraObject, camera, boardCamera, group);
    }

    /// <summary>One cell's marks: its highlight and its lines toward the right, up, up-right and up-left.</summary>
    static SceneObject Cell(float pitch)
    {
        var highlight = Mark("Vertex", HighlightOrder, Art.Sprite(LinkArt.Selected), Vector3.Zero, 0, new Vector2(HighlightWidth), HighlightTint);
        var x = Line("Edge X", 1, 0, pitch);
        var y = Line("Edge Y", 0, 1, pitch);
        var xy = Line("Edge XY", 1, 1, pitch);
        var mxy = Line("Edge MXY", -1, 1, pitch);
        return new SceneObject("Cell", rect: false)
        {
            Layer = Layer,
            Components = { new DragBallIndicator { Vertex = highlight, DirEdgeX = x, DirEdgeY = y, DirEdgeXy = xy, DirEdgeMxy = mxy } },
            Children = { highlight, x, y, xy, mxy },
        };
    }

    /// <summary>A line from the cell's centre to the centre of the neighbour one step away, drawn behind the balls.</summary>
    static SceneObject Line(string name, int dx, int dy, float pitch)
    {
        var step = new Vector2(dx, dy) * pitch;
        var degrees = MathF.Atan2(step.Y, step.X) * 180 / MathF.PI;
        return Mark(name, LineOrder, Art.Sprite(LinkArt.Line), new Vector3(step / 2, 0), degrees, new Vector2(step.Length(), LineThickness), Color.White);
    }

    /// <summary>A picture stretched to a size in ball widths, whatever its pixel size.</summary>
    static SceneObject Mark(string name, int order, Sprite? sprite, Vector3 position, float degrees, Vector2 size, Color tint)
    {
        var o = new SceneObject(name, rect: false) { Layer = Layer, Components = { new SpriteRenderer { Sprite = sprite, SortingOrder = order, Color = tint } } };
        var pixels = sprite?.Size ?? Vector2.One;
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotationDegrees = degrees;
        o.Transform.LocalScale = new Vector3(size.X / pixels.X, size.Y / pixels.Y, 1);
        return o;
    }
}
