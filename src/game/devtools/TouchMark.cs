using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.DevTools;

/// <summary>Shows where a simulated touch landed: a mark that appears at the point and fades away.</summary>
public sealed class TouchMark : Component
{
    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }

    protected override void Awake() => VornixTester.TouchEffect = Show;

    protected override void OnDestroy()
    {
        if (VornixTester.TouchEffect == Show)
            VornixTester.TouchEffect = null;
    }

    public void Show(Vector2 screen)
    {
        if (GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var world = canvas.ScreenToWorld(screen);
        Transform.Position = new Vector3(world, Transform.Position.Z);
        canvasGroupAlpha.SetAlphaImmediately(1);
        canvasGroupAlpha.TargetAlpha = 0;
    }
}
