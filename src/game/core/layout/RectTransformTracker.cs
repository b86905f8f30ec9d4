using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// Keeps an object over a rectangle that another canvas draws: it takes the rectangle's screen place and, with a
/// picture, its size.
/// </summary>
public sealed class RectTransformTracker : Component
{
    public RectTransform? TrackTarget { get; init; }
    public required Canvas CanvasForTrackTarget { get; init; }
    public required Canvas CanvasForThis { get; init; }

    /// <summary>The picture scaled to the rectangle's size, when there is one.</summary>
    public Image? SpriteImage { get; init; }

    /// <summary>Scales both axes alike, by the smaller ratio.</summary>
    public bool PreserveRatio { get; init; }

    protected override void LateUpdate()
    {
        if (TrackTarget is null)
            return;
        var corners = TrackTarget.WorldCorners();
        var bottomLeft = Map(corners[0]);
        var topRight = Map(corners[2]);
        var middle = (bottomLeft + topRight) / 2;
        Transform.Position = new Vector3(middle, Transform.Position.Z);
        if (SpriteImage?.Sprite is not { } sprite || sprite.Width == 0 || sprite.Height == 0)
            return;
        var scale = Vector2.Abs(bottomLeft - topRight) / sprite.Size;
        if (PreserveRatio)
            scale = new Vector2(Math.Min(scale.X, scale.Y));
        Transform.LocalScale = new Vector3(scale, Transform.LocalScale.Z);
    }

    Vector2 Map(Vector3 world) => CanvasForThis.ScreenToWorld(CanvasForTrackTarget.WorldToScreen(world));
}
