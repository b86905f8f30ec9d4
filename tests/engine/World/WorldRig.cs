using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.World;

/// <summary>Small builders for world scenes: cameras, flat squares as sprites, and reading back the picture.</summary>
static class WorldRig
{
    public const int Width = 1280, Height = 640;

    public static SceneObject CameraObject(string name, Vector3 position, Camera camera, params Component[] more)
    {
        var o = new SceneObject(name, rect: false) { Components = { camera } };
        foreach (var c in more)
            o.AddComponent(c);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>A square of one colour, <paramref name="pixels"/> wide at one pixel per unit unless told otherwise.</summary>
    public static Sprite Square(Color color, int pixels = 16, float pixelsPerUnit = 16)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        surface.Canvas.Clear(color.ToSkia());
        return new Sprite("square", surface.Snapshot(), new SKRectI(0, 0, pixels, pixels)) { PixelsPerUnit = pixelsPerUnit };
    }

    public static SceneObject SpriteObject(string name, Vector3 position, Sprite sprite, params Component[] more)
    {
        var o = new SceneObject(name, rect: false) { Components = { new SpriteRenderer { Sprite = sprite } } };
        foreach (var c in more)
            o.AddComponent(c);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>Window pixels (y down) from screen pixels (y up), for sending pointer events.</summary>
    public static Vector2 Window(Vector2 screen) => new(screen.X, Height - screen.Y);

    /// <summary>The colour at a screen point (pixels, y up) of the last picture.</summary>
    public static SKColor At(HeadlessHost host, Vector2 screen) => host.Picture.GetPixel((int)screen.X, Height - 1 - (int)screen.Y);

    public static void Save(HeadlessHost host, string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornix-world");
        Directory.CreateDirectory(folder);
        host.SavePicture(Path.Combine(folder, name + ".png"));
    }
}
