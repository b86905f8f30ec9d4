using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// The interface rectangle that the board fills: the board camera draws into it, and the board is placed and
/// scaled so that its grid covers it exactly. It fits again whenever the rectangle moves on the screen.
/// </summary>
public sealed class BallGroupArea : Component
{
    /// <summary>How far in front of the board camera the board lies.</summary>
    public const float BoardDepth = 10;

    (Vector2, Vector2) fitted;

    public Camera? BoardCamera { get; init; }

    /// <summary>The canvas that draws the interface, which turns its points into screen points.</summary>
    public Canvas? InterfaceCamera { get; init; }

    protected override void Start() => Refit();

    protected override void LateUpdate()
    {
        if (InterfaceCamera is not null && Corners() != fitted)
            Refit();
    }

    void Refit()
    {
        if (Singleton.Get<BoardCamera>() is { } camera)
            camera.UpdateViewportRect();
        else
            AdjustScaleAndPos();
    }

    /// <summary>The screen points (pixels, y up) of the rectangle's bottom-left and top-right corners.</summary>
    public void GetScreenPointCorners(out Vector2 bottomLeft, out Vector2 topRight)
    {
        LayoutRebuilder.RebuildIfDirty();
        (bottomLeft, topRight) = Corners();
    }

    (Vector2, Vector2) Corners()
    {
        if (InterfaceCamera is null)
            return default;
        var corners = Rect.WorldCorners();
        return (InterfaceCamera.WorldToScreen(corners[0]), InterfaceCamera.WorldToScreen(corners[2]));
    }

    /// <summary>Places the board midway between the corners, in front of the board camera, and scales its grid to them.</summary>
    public void AdjustScaleAndPos()
    {
        if (BoardCamera is null)
            return;
        GetScreenPointCorners(out var a, out var b);
        fitted = (a, b);
        var from = BoardCamera.ScreenToWorldPoint(new Vector3(a, 0));
        var to = BoardCamera.ScreenToWorldPoint(new Vector3(b, 0));
        if (SceneManager.FindWithTag(BallAndIndicatorGroup.Tag)?.GetComponent<BallAndIndicatorGroup>() is not { } board)
            return;
        var grid = board.BallGroupSphereGrid;
        board.Transform.LocalPosition = new Vector3((from.X + to.X) / 2, (from.Y + to.Y) / 2, BoardDepth);
        board.Transform.LocalScale = new Vector3(MathF.Abs(to.X - from.X) / grid.TotalWidth, MathF.Abs(to.Y - from.Y) / grid.TotalHeight, 1);
    }
}
