/*
 * Draws three particle effects in one scene, two inside a canvas and one in the world before a
 * perspective camera, and saves the frame to the temporary folder for a person to look at. The
 * automatic check covers the world effect only: its particle count, and that its warm pixels
 * gather where the touch was. The canvas effects have to be loaded and stepped first, then the
 * touch effect is added under the camera, and all of them fly on together until the picture is
 * drawn.
 */
using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Effects;

/// <summary>Renders bursts mid-flight, in a canvas and under a perspective camera, to look at them.</summary>
public sealed class ParticlePictureTests
{
    static readonly Color Sun = Color.Hex("#FFC845"), Coral = Color.Hex("#FF6F61"), Sky = Color.Hex("#5AB4F5");

    /// <summary>
    /// Builds a five-pointed star in a 64 by 64 image from ten points 36 degrees apart, their
    /// distance from the centre alternating between 30 and 12. The angle starts at -90 degrees and
    /// y grows downwards in the image, so point 0 is the top tip at (32, 2).
    /// </summary>
    static Sprite Star()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 30 : 12;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(32 + r * MathF.Cos(a), 32 + r * MathF.Sin(a));
            // The first point has to open the outline; the other nine extend it, and Close joins
            // the last to the first.
            if (i == 0) builder.MoveTo(p); else builder.LineTo(p);
        }
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        surface.Canvas.DrawPath(path, paint);
        return Sprite.FromImage("star", surface.Snapshot());
    }

    [Fact]
    public void Bursts_in_a_canvas_and_a_touch_effect_in_the_world_are_drawn_where_they_fly()
    {
        using var engine = new EngineFixture();
        var confetti = new SceneObject("Confetti")
        {
            Rect = { AnchoredPosition = new Vector2(-600, -100) },
            Components =
            {
                new ParticleSystem
                {
                    Sprite = Star(), RateOverTime = 0, Bursts = { new ParticleBurst(0, 60) }, StartLifetime = new ParticleRange(1.5f, 2.5f),
                    StartSpeed = new ParticleRange(500, 1100), Spread = 70, Gravity = new Vector3(0, -900, 0), StartSize = new ParticleRange(40, 80),
                    StartRotation = new ParticleRange(0, 360), AngularVelocity = new ParticleRange(-180, 180), StartColor = Sun,
                    ColorOverLife = new Gradient((0, Color.White), (0.6f, Coral), (1, Coral.WithAlpha(0))),
                },
            },
        };
        var glow = new SceneObject("Glow")
        {
            Rect = { AnchoredPosition = new Vector2(0, 100) },
            Components =
            {
                new ParticleSystem
                {
                    RateOverTime = 80, StartLifetime = 1.2f, StartSpeed = new ParticleRange(80, 200), Spread = 360, ShapeRadius = 60,
                    StartSize = new ParticleRange(30, 70), StartColor = Sky, SizeOverLife = t => 1 - Easing.EaseInQuad(t),
                    ColorOverLife = Gradient.FadeOut(Color.White),
                },
            },
        };
        var canvas = new SceneObject("Canvas") { Components = { new Canvas(), new CanvasScaler() }, Children = { confetti, glow } };
        var camera = new Camera { BackgroundColor = Color.Hex("#2B2A4A"), Depth = -1 };
        var cameraObject = new SceneObject("Effects Camera", rect: false) { Components = { camera } };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        engine.Load("effects", cameraObject, canvas);
        engine.Host.Step();

        // A touch on the right: a copy of the effect two units along the ray under the touch, under the camera.
        var touch = new Vector2(1000, 400);
        var ray = camera.ScreenPointToRay(touch);
        var effect = new SceneObject("Touch Effect", rect: false)
        {
            Components =
            {
                new ParticleSystem
                {
                    RateOverTime = 0, Bursts = { new ParticleBurst(0, 40) }, StartLifetime = 1, StartSpeed = new ParticleRange(0.3f, 0.8f),
                    Spread = 360, StartSize = new ParticleRange(0.05f, 0.12f), StartColor = Coral, ColorOverLife = Gradient.FadeOut(Color.White),
                },
            },
        };
        effect.SetParent(cameraObject);
        // Set after SetParent so that the world position holds whatever parenting did to the local
        // one.
        effect.Transform.Position = ray.GetPoint(2);
        // Must stay below the touch effect's lifetime of 1 second, or its 40 particles would be
        // gone before they are counted below.
        engine.Host.StepSeconds(0.35f);
        engine.Host.Draw();
        var folder = Path.Combine(Path.GetTempPath(), "vornix-effects");
        Directory.CreateDirectory(folder);
        // The file is only for looking at; the asserts read Host.Picture directly.
        engine.Host.SavePicture(Path.Combine(folder, "particles.png"));

        var effectSystem = effect.GetComponent<ParticleSystem>()!;
        Assert.Equal(40, effectSystem.ParticleCount);
        // The burst is centred on the touch: the screen is brighter there than beside it.
        var picture = engine.Host.Picture;
        // Red minus blue tells the coral particles from the background: #FF6F61 gives 255 - 97 =
        // 158, while #2B2A4A gives 43 - 74 = -31, which Math.Max turns into 0. The background thus
        // adds nothing to either sum.
        static int Warmth(SKColor c) => c.Red - c.Blue;
        var nearTouch = 0;
        var awayFromTouch = 0;
        // Samples every fourth pixel of an 81 pixel square, 21 by 21 points. Touches count y from
        // the bottom and pictures from the top, so the touch at y 400 lies on row 640 - 400 = 240;
        // the square to compare with is 200 rows lower, around row 440.
        for (var dx = -40; dx <= 40; dx += 4)
            for (var dy = -40; dy <= 40; dy += 4)
            {
                nearTouch += Math.Max(0, Warmth(picture.GetPixel((int)touch.X + dx, 640 - (int)touch.Y + dy)));
                awayFromTouch += Math.Max(0, Warmth(picture.GetPixel((int)touch.X + dx, 640 - (int)touch.Y + dy + 200)));
            }
        // The extra 100 keeps the check meaningful when the lower square sums to 0, since any
        // stray warm pixel near the touch would then satisfy the factor of three.
        Assert.True(nearTouch > awayFromTouch * 3 + 100, $"near {nearTouch}, away {awayFromTouch}");
    }
}
