/*
 * Draws small scenes through the headless host and judges the result by single pixels of its
 * picture. A test builds a camera and sprites with WorldRig, loads them, steps the host once so
 * that a picture exists, and reads colours at points worked out from world positions. The picture
 * is 1280 by 640 with y counted upwards, and the orthographic views that fill it show 64 pixels
 * per unit, so world (x, y) appears at (640 + 64x, 320 + 64y). Perspective sizes are worked out
 * from the field of view instead.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.World;

public sealed class WorldRenderingTests
{
    /// <summary>
    /// One strong channel each keeps the colours apart in a single comparison: red and blue reach
    /// 255 in their own channel, green reaches 204, and the other channels stay at 51 or below.
    /// That is why green is tested against 180 and the others against 200.
    /// </summary>
    static readonly Color Red = new(1, 0.1f, 0.1f), Blue = new(0.1f, 0.2f, 1), Green = new(0.1f, 0.8f, 0.2f);

    static SceneObject BlueLeftHalf()
    {
        var panel = new SceneObject("Panel") { Components = { new Image { Color = Blue } } };
        panel.Rect.AnchorMin = Vector2.Zero;
        panel.Rect.AnchorMax = new Vector2(0.5f, 1);
        // With no size added to the anchors, the panel fills exactly the box between them: x from
        // 0 to 640 over the full height.
        panel.Rect.SizeDelta = Vector2.Zero;
        return new SceneObject("Canvas") { Components = { new Canvas(), new CanvasScaler() }, Children = { panel } };
    }

    /// <summary>
    /// The square covers x 512 to 768 and the panel ends at 640, so x = 600 lies under both and x =
    /// 680 under the square alone. A depth of 0 still puts the camera's picture below the canvas;
    /// of the depths tried, only 1 lifts it above.
    /// </summary>
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_cameras_depth_puts_its_picture_under_or_over_the_root_canvases(float depth, bool worldOnTop)
    {
        using var engine = new EngineFixture();
        var camera = new Camera { Orthographic = true, Depth = depth, BackgroundColor = Green };
        // A red square 4 units wide in the middle, reaching into the blue left half of the interface.
        engine.Load("depth",
            WorldRig.CameraObject("Camera", new Vector3(0, 0, -10), camera),
            WorldRig.SpriteObject("Square", Vector3.Zero, WorldRig.Square(Red, 64, 16)),
            BlueLeftHalf());
        engine.Host.Step();

        var overlap = WorldRig.At(engine.Host, new Vector2(600, 320));
        Assert.Equal(worldOnTop, overlap.Red > 200);
        Assert.Equal(!worldOnTop, overlap.Blue > 200);
        Assert.True(WorldRig.At(engine.Host, new Vector2(680, 320)).Red > 200, "the square's right half is over nothing");
        Assert.True(WorldRig.At(engine.Host, new Vector2(1200, 600)).Green > 180, "the camera clears to its colour");
    }

    /// <summary>
    /// The viewport is in fractions of the screen, so this one covers x 640 to 1280 and y 320 to
    /// 640, with its middle at (960, 480). The point (700, 600) is inside it but off the square and
    /// shows the clear colour. The last two points are below the quarter, where a clear that
    /// ignored the viewport would leave green.
    /// </summary>
    [Fact]
    public void A_camera_with_a_part_of_the_screen_draws_only_there_centred_on_its_view()
    {
        using var engine = new EngineFixture();
        var camera = new Camera { Orthographic = true, BackgroundColor = Green, ViewportRect = new Rect(0.5f, 0.5f, 0.5f, 0.5f) };
        engine.Load("corner",
            WorldRig.CameraObject("Camera", new Vector3(0, 0, -10), camera),
            WorldRig.SpriteObject("Square", Vector3.Zero, WorldRig.Square(Red, 16, 16)));
        engine.Host.Step();

        Assert.True(WorldRig.At(engine.Host, new Vector2(960, 480)).Red > 200, "the view's middle is the top-right quarter's middle");
        Assert.True(WorldRig.At(engine.Host, new Vector2(700, 600)).Green > 180);
        Assert.Equal(0, WorldRig.At(engine.Host, new Vector2(600, 300)).Green);
        Assert.Equal(0, WorldRig.At(engine.Host, new Vector2(1000, 300)).Green);
    }

    /// <summary>
    /// The square moves from x = 448 to x = 832 between two pictures. Its old place stays red only
    /// if the second picture is drawn over the first without a clear.
    /// </summary>
    [Theory]
    [InlineData(CameraClearFlags.SolidColor, false)]
    [InlineData(CameraClearFlags.Nothing, true)]
    public void A_camera_that_clears_nothing_leaves_a_trail_of_what_moved(CameraClearFlags flags, bool trail)
    {
        using var engine = new EngineFixture();
        var camera = new Camera { Orthographic = true, BackgroundColor = Green, ClearFlags = flags };
        var square = WorldRig.SpriteObject("Square", new Vector3(-3, 0, 0), WorldRig.Square(Red, 16, 16));
        engine.Load("trail", WorldRig.CameraObject("Camera", new Vector3(0, 0, -10), camera), square);
        engine.Host.Step();
        Assert.True(WorldRig.At(engine.Host, new Vector2(640 - 3 * 64, 320)).Red > 200);

        square.Transform.LocalPosition = new Vector3(3, 0, 0);
        engine.Host.Step();

        Assert.True(WorldRig.At(engine.Host, new Vector2(640 + 3 * 64, 320)).Red > 200);
        Assert.Equal(trail, WorldRig.At(engine.Host, new Vector2(640 - 3 * 64, 320)).Red > 200);
    }

    /// <summary>Red on the left, blue on the right, 2 × 1 units at 16 pixels a unit.</summary>
    static Sprite Halves()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(32, 16));
        using var paint = new SkiaSharp.SKPaint { Color = Red.ToSkia() };
        surface.Canvas.Clear(Blue.ToSkia());
        // The red covers the left 16 of 32 columns and leaves the blue of the clear on the right.
        // The two sides differ so that a mirrored sprite can be told from a plain one.
        surface.Canvas.DrawRect(0, 0, 16, 16, paint);
        return new Sprite("halves", surface.Snapshot(), new SkiaSharp.SKRectI(0, 0, 32, 16)) { PixelsPerUnit = 16 };
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_still_sprite_square_to_the_camera_is_copied_from_a_cached_picture_that_looks_as_drawn(bool orthographic)
    {
        using var engine = new EngineFixture();
        var camera = new Camera { Orthographic = orthographic, FieldOfView = 60, BackgroundColor = Color.Black };
        var square = WorldRig.SpriteObject("Square", Vector3.Zero, Halves());
        square.GetComponent<SpriteRenderer>()!.Color = new Color(1, 1, 1, 0.5f);
        var turned = WorldRig.SpriteObject("Turned", new Vector3(3, 0, 0), Halves());
        // Turned by 45°, this sprite is not square to the camera and must stay out of the cache.
        // It stands 3 units aside, clear of the two points that are read.
        turned.Transform.LocalRotationDegrees = 45;
        engine.Load("still", WorldRig.CameraObject("Camera", new Vector3(0, 0, -10), camera), square, turned);
        engine.Host.Step();
        // The step has already drawn once, so the cache is emptied to make the next draw the
        // reference. The two draws after it give the still sprite the chance to be cached and then
        // copied.
        PictureCache.Clear();
        Vector2[] points = [new(620, 320), new(660, 320)];

        engine.Host.Draw();
        var direct = points.Select(p => WorldRig.At(engine.Host, p)).ToArray();
        engine.Host.Draw();
        engine.Host.Draw();
        var cached = points.Select(p => WorldRig.At(engine.Host, p)).ToArray();

        // Only the upright sprite may have an entry. Half-transparent over black, a full channel
        // of 255 comes out near 128, hence the range of 110 to 145; a copy that applied the alpha
        // twice would land near 64.
        Assert.Equal(1, PictureCache.Count);
        Assert.InRange((int)cached[0].Red, 110, 145);
        Assert.InRange((int)cached[1].Blue, 110, 145);
        foreach (var (a, b) in direct.Zip(cached))
            Assert.True(Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 6, $"{a} drawn, {b} copied");
    }

    /// <summary>
    /// The first pair overlaps at x = -3.2, where the far sprite shows its red half and the near
    /// one is green. The flipped sprite spans x 2 to 4, so 2.5 and 3.5 fall in its two halves. The
    /// tinted one shows red at half strength over black, and its green of 0.1 becomes about 13 of
    /// 255.
    /// </summary>
    [Fact]
    public void Sorting_order_beats_distance_flips_mirror_about_the_pivot_and_colour_multiplies()
    {
        using var engine = new EngineFixture();
        var halves = Halves();
        var camera = new Camera { Orthographic = true, BackgroundColor = Color.Black };
        var near = WorldRig.SpriteObject("Near", new Vector3(-3, 0, 0), WorldRig.Square(Green, 16, 16));
        var farOnTop = WorldRig.SpriteObject("Far on top", new Vector3(-3, 0, 5), halves);
        farOnTop.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
        var flipped = WorldRig.SpriteObject("Flipped", new Vector3(3, 2, 0), halves);
        flipped.GetComponent<SpriteRenderer>()!.FlipX = true;
        var tinted = WorldRig.SpriteObject("Tinted", new Vector3(3, -2, 0), halves);
        tinted.GetComponent<SpriteRenderer>()!.Color = new Color(1, 1, 1, 0.5f);
        engine.Load("order", WorldRig.CameraObject("Camera", new Vector3(0, 0, -10), camera), near, farOnTop, flipped, tinted);
        engine.Host.Step();

        var screen = (float x, float y) => new Vector2(640 + x * 64, 320 + y * 64);
        Assert.True(WorldRig.At(engine.Host, screen(-3.2f, 0)).Red > 200, "the far sprite of the higher order covers the near one");
        Assert.True(WorldRig.At(engine.Host, screen(2.5f, 2)).Blue > 200, "flipped, blue is on the left");
        Assert.True(WorldRig.At(engine.Host, screen(3.5f, 2)).Red > 200);
        var half = WorldRig.At(engine.Host, screen(2.5f, -2));
        Assert.InRange((int)half.Red, 110, 145);
        Assert.InRange((int)half.Green, 0, 20);
    }

    [Fact]
    public void A_perspective_field_of_sprites_shrinks_with_distance_and_tilts_with_its_plane()
    {
        using var engine = new EngineFixture();
        var camera = new Camera { FieldOfView = 60, BackgroundColor = Color.Hex("#1B1A33") };
        var cameraObject = WorldRig.CameraObject("Camera", new Vector3(0, 2, -10), camera);
        var roots = new List<SceneObject> { cameraObject };
        // A floor of tiles lying flat, turned a quarter about x so that their plane is the ground.
        var tile = WorldRig.Square(Color.Hex("#7C6BE8"), 16, 16);
        for (var x = -6; x <= 6; x += 2)
            for (var z = 0; z <= 40; z += 2)
            {
                var o = WorldRig.SpriteObject($"Tile {x} {z}", new Vector3(x, -1, z), tile);
                o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
                // Tiles are 1 unit wide and set 2 apart, so a scale of 1.8 leaves a gap of 0.2
                // between neighbours.
                o.Transform.LocalScale = new Vector3(1.8f);
                roots.Add(o);
            }
        // Two standing red cards as tall as each other, one twice as far from the camera as the other.
        var red = WorldRig.Square(Red, 32, 16);
        roots.Add(WorldRig.SpriteObject("Near card", new Vector3(-2, 2, 0), red));
        roots.Add(WorldRig.SpriteObject("Far card", new Vector3(4, 2, 10), red));
        // One behind the camera is left out rather than folded through infinity.
        roots.Add(WorldRig.SpriteObject("Behind", new Vector3(0, 2, -20), red));
        engine.Load("field", [.. roots]);
        engine.Host.Step();
        WorldRig.Save(engine.Host, "perspective-field");

        var near = camera.WorldToScreenPoint(new Vector3(-2, 2, 0));
        var far = camera.WorldToScreenPoint(new Vector3(4, 2, 10));
        // Both stand at the camera's height, the near one left of the middle and the far one right of it.
        var nearSpan = RedSpan(engine.Host, (int)near.Y, 0, 640);
        var farOnly = RedSpan(engine.Host, (int)far.Y, 640, WorldRig.Width);
        var nearWidth = nearSpan.Last - nearSpan.First + 1;
        var farWidth = farOnly.Last - farOnly.First + 1;
        // 2 units at depth 10 with 60° over 640 pixels: 2 · 320 / (10 · tan 30°) ≈ 111 pixels.
        Assert.InRange(nearWidth, 108, 114);
        // Twice the depth means half the width, about 55 pixels against 111. Doubling the far
        // width doubles its rounding error too, so a few pixels are allowed.
        Assert.InRange(farWidth * 2, nearWidth - 3, nearWidth + 3);
        // This point is the centre of the tile at x = 0, z = 2. The tile's blue is 232 and the
        // background's is 51, so 150 tells them apart.
        var floorNear = WorldRig.At(engine.Host, new Vector2(640, camera.WorldToScreenPoint(new Vector3(0, -1, 2)).Y));
        Assert.True(floorNear.Blue > 150, "the floor is drawn");
    }

    /// <summary>
    /// Scans one row from fromX up to but not including toX and keeps the outermost red pixels, so
    /// a gap between them goes unnoticed. The limits pass the cards but not the tiles, whose red is
    /// 124. With no red found it returns (-1, -1), which the caller turns into a width of 1 and so
    /// fails its range check.
    /// </summary>
    static (int First, int Last) RedSpan(HeadlessHost host, int screenY, int fromX, int toX)
    {
        var (first, last) = (-1, -1);
        for (var x = fromX; x < toX; x++)
            if (WorldRig.At(host, new Vector2(x, screenY)) is { Red: > 180, Green: < 90 })
            {
                if (first < 0) first = x;
                last = x;
            }
        return (first, last);
    }
}
