using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// Keeps the canvas's reference resolution at the screen's shape: a wider screen widens it, a taller one heightens
/// it, so the reference area always fits whole.
/// </summary>
public sealed class ReferenceResolutionFitter : Component
{
    (int Width, int Height) lastScreenSize;

    public required CanvasScaler CanvasScaler { get; init; }

    /// <summary>The reference that the screen's shape stretches; the canvas units of the game by default.</summary>
    public Vector2 CanvasReferenceResolution { get; init; } = new(2560, 1280);

    public float TargetAspectRatio =>
        CanvasReferenceResolution.X > 0 && CanvasReferenceResolution.Y > 0 ? CanvasReferenceResolution.X / CanvasReferenceResolution.Y : 1;

    protected override void Update()
    {
        var size = (Screen.Width, Screen.Height);
        if (size == lastScreenSize)
            return;
        UpdateScale();
        lastScreenSize = size;
    }

    public void UpdateScale()
    {
        var screenAspect = Screen.Width > 0 && Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1;
        var reference = CanvasReferenceResolution;
        CanvasScaler.ReferenceResolution = screenAspect > TargetAspectRatio
            ? new Vector2(screenAspect * reference.Y, reference.Y)
            : new Vector2(reference.X, reference.X / screenAspect);
    }
}
