using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Tests.Scenes;

/// <summary>Taps on scene objects by their place on the screen, as a player's finger would.</summary>
public static class ScreenTaps
{
    /// <summary>Clicks the centre of the object's rectangle, in window pixels.</summary>
    public static void Tap(this GameRig game, SceneObject target) => game.Host.Tap(target);

    /// <summary>Clicks the centre of the object's rectangle, in window pixels.</summary>
    public static void Tap(this HeadlessHost host, SceneObject target)
    {
        var screen = Centre(target);
        host.Click(new Vector2(screen.X, host.Height - screen.Y));
    }

    /// <summary>The first object of that name, active or not, searched depth first below the given object or in the loaded scenes.</summary>
    public static SceneObject Named(string name, SceneObject? under = null)
    {
        foreach (var root in under is null ? SceneManager.LoadedScenes.SelectMany(s => s.Roots) : [under])
            if (Search(root, name) is { } found)
                return found;
        throw new Xunit.Sdk.XunitException($"No object named '{name}'.");
    }

    static SceneObject? Search(SceneObject o, string name)
    {
        if (o.Name == name)
            return o;
        foreach (var child in o.Children)
            if (Search(child, name) is { } found)
                return found;
        return null;
    }

    /// <summary>What a tap on the centre of the object hits: the object itself or a part of it when nothing covers it.</summary>
    public static SceneObject? HitAtCentre(SceneObject target) => EventSystem.Raycast(Centre(target)).hit;

    /// <summary>Whether a tap on the centre of the object reaches it.</summary>
    public static bool Reaches(SceneObject target)
    {
        for (var o = HitAtCentre(target); o is not null; o = o.Parent)
            if (o == target)
                return true;
        return false;
    }

    /// <summary>The centre of the object's rectangle on the screen, in pixels from the bottom left.</summary>
    static Vector2 Centre(SceneObject target)
    {
        var canvas = target.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"'{target.Name}' is on no canvas.");
        var root = canvas;
        for (var c = canvas.Object.Parent?.GetComponentInParent<Canvas>(); c is not null; c = c.Object.Parent?.GetComponentInParent<Canvas>())
            root = c;
        var corners = target.Rect.WorldCorners();
        return root.WorldToScreen((corners[0] + corners[2]) / 2);
    }
}
