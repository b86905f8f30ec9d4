using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Tests.Scenes;

/// <summary>Taps on scene objects by their place on the screen, as a player's finger would.</summary>
public static class ScreenTaps
{
    /// <summary>Clicks the centre of the object's rectangle, in window pixels.</summary>
    public static void Tap(this GameRig game, SceneObject target)
    {
        var canvas = target.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"'{target.Name}' is on no canvas.");
        var root = canvas;
        for (var c = canvas.Object.Parent?.GetComponentInParent<Canvas>(); c is not null; c = c.Object.Parent?.GetComponentInParent<Canvas>())
            root = c;
        var corners = target.Rect.WorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        var screen = root.WorldToScreen(centre);
        game.Host.Click(new Vector2(screen.X, game.Host.Height - screen.Y));
    }
}
