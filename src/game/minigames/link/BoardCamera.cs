using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Link;

/// <summary>The camera that draws the board, kept to the part of the screen that the board's rectangle covers.</summary>
public sealed class BoardCamera : Component
{
    public required Camera Cam { get; init; }

    public Canvas? InterfaceCamera { get; init; }

    protected override void Start() => UpdateViewportRect();

    /// <summary>Sets the camera's viewport to the board's rectangle, then fits the board into it.</summary>
    public void UpdateViewportRect()
    {
        if (Singleton.Get<BallGroupArea>() is not { } area || InterfaceCamera is null)
            return;
        area.GetScreenPointCorners(out var a, out var b);
        if (Screen.Width <= 0 || Screen.Height <= 0)
            return;
        var (x0, y0) = (a.X / Screen.Width, a.Y / Screen.Height);
        var (x2, y2) = (b.X / Screen.Width, b.Y / Screen.Height);
        Cam.ViewportRect = new Rect(x0, y0, x2 - x0, y2 - y0);
        area.AdjustScaleAndPos();
    }
}
