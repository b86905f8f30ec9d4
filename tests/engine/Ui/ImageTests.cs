/*
 * Draws images on a test rig and checks sampled pixels, slice geometry, the picture cache and
 * allocations. Picture puts an image at a known place, Solid paints a sprite pixel by pixel,
 * Sample reads a point of the drawn picture and AssertNear compares colours with some slack.
 * Renderer.Snapshot draws the screen anew on each call, and the second snapshot at an unchanged
 * size is the one that fills the cache. PictureCache and Screen are shared by the whole process,
 * so tests that count entries clear the cache first, and those that change the budget or the
 * screen size put it back.
 */
using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

public sealed class ImageTests
{
    static readonly SKColor Red = new(255, 0, 0), Yellow = new(255, 255, 0), Blue = new(0, 0, 255), Green = new(0, 255, 0), Magenta = new(255, 0, 255);

    /// <summary>A 400 × 200 image in the middle of the canvas.</summary>
    static SceneObject Picture(Image image) => new("Picture") { Rect = { SizeDelta = new Vector2(400, 200) }, Components = { image } };

    /// <summary>The colour drawn at a point of the picture, given as shares of its width and height from the bottom-left.</summary>
    static SKColor Sample(SKBitmap bitmap, float fx, float fy)
    {
        // The picture's bottom-left corner is at (1080, 540) units, so shares (0.75, 0.9) give
        // (1380, 720). This holds only for the 400 × 200 size; after a resize just the centre
        // (0.5, 0.5) still means the same point.
        var units = new Vector2(1280 - 200 + 400 * fx, 640 - 100 + 200 * fy);
        var pixel = UiRig.Pixels(units);
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>
    /// Despite its name it asks for a colour per pixel, with y counted from the top row. The bitmap
    /// is disposed on return, and the sprite keeps the image made from it.
    /// </summary>
    static Sprite Solid(int width, int height, Func<int, int, SKColor> colour, Vector4 border = default, float pixelsPerUnit = 1)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, colour(x, y));
        var image = SKImage.FromBitmap(bitmap);
        return new Sprite("test", image, new SKRectI(0, 0, width, height)) { Border = border, PixelsPerUnit = pixelsPerUnit };
    }

    static void AssertNear(SKColor expected, SKColor actual, int tolerance = 3)
    {
        // Compares red, green and blue but not alpha; the slack takes up rounding in blending and
        // scaling.
        Assert.True(Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance &&
                    Math.Abs(expected.Blue - actual.Blue) <= tolerance, $"expected {expected}, drew {actual}");
    }

    /// <summary>
    /// The samples lie well to either side of the fill's edge. A quarter of 400 units from the left
    /// ends at 100, so 0.1 (40 units) is filled and 0.4 (160 units) is not. Origins 0 and 1 mean
    /// left and right, or bottom and top; for Radial360, 0 is the bottom and 2 the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, 0.25f, 0.1f, 0.5f, true)]
    [InlineData(FillMethod.Horizontal, 0, true, 0.25f, 0.4f, 0.5f, false)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.25f, 0.9f, 0.5f, true)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.25f, 0.6f, 0.5f, false)]
    [InlineData(FillMethod.Vertical, 0, true, 0.5f, 0.5f, 0.25f, true)]
    [InlineData(FillMethod.Vertical, 0, true, 0.5f, 0.5f, 0.75f, false)]
    [InlineData(FillMethod.Vertical, 1, true, 0.5f, 0.5f, 0.75f, true)]
    // A quarter clockwise from the top uncovers the top-right quarter only.
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.75f, 0.9f, true)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.25f, 0.9f, false)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.75f, 0.1f, false)]
    // A quarter anticlockwise from the bottom uncovers the bottom-right quarter.
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 0.75f, 0.1f, true)]
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 0.25f, 0.1f, false)]
    [InlineData(FillMethod.Radial360, 0, true, 0.99f, 0.25f, 0.1f, true)]
    public void A_filled_image_shows_the_share_from_its_origin(FillMethod method, int origin, bool clockwise, float amount, float fx, float fy, bool filled)
    {
        var image = new Image { Color = Color.Hex("#FF0000"), Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount };
        using var rig = new UiRig(Picture(image));
        using var bitmap = Renderer.Snapshot();
        // Where the image isn't filled, the black of the empty screen shows.
        AssertNear(filled ? Red : SKColors.Black, Sample(bitmap, fx, fy));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_edges_where_they_belong()
    {
        // 30 × 30 pixels with 10-pixel borders: the top-left corner red, the top edge yellow, the bottom edge green,
        // the centre blue, the rest magenta. At 0.25 pixels a unit each border is 40 units wide.
        var sprite = Solid(30, 30, (x, y) => (x / 10, y / 10) switch
        {
            (0, 0) => Red,
            (1, 0) => Yellow,
            (1, 2) => Green,
            (1, 1) => Blue,
            _ => Magenta,
        }, border: new Vector4(10), pixelsPerUnit: 0.25f);
        using var rig = new UiRig(Picture(new Image { Sprite = sprite, Type = ImageType.Sliced }));
        rig.Frame();
        using var bitmap = Renderer.Snapshot();
        // Shares 0.04 and 0.92 lie 16 units in from the left and from the top, well inside the
        // 40-unit corner.
        AssertNear(Red, Sample(bitmap, 0.04f, 0.92f));
        AssertNear(Yellow, Sample(bitmap, 0.5f, 0.92f));
        // Yellow above and green below would change places if the rows were drawn upside down.
        AssertNear(Green, Sample(bitmap, 0.5f, 0.08f));
        AssertNear(Blue, Sample(bitmap, 0.5f, 0.5f));
        AssertNear(Magenta, Sample(bitmap, 0.04f, 0.5f));
    }

    [Fact]
    public void Slices_of_a_rectangle_narrower_than_both_borders_share_its_width_and_drop_the_empty_middle()
    {
        var sprite = Solid(30, 30, (_, _) => Blue, border: new Vector4(10));
        var target = new SKRect(0, 0, 15, 100);
        var units = Image.BorderUnits(sprite, target);
        // Two borders of 10 need 20 units but only 15 are there, so both shrink by 15 / 20 to 7.5.
        // The height of 100 has room, so top and bottom keep their 10.
        Assert.Equal(new Vector4(7.5f, 10, 7.5f, 10), units);

        // The caller supplies the arrays with room for nine slices; the returned count says how
        // many entries were filled.
        var source = new SKRect[9];
        var destination = new SKRect[9];
        var count = Image.SliceRects(sprite.Region, sprite.Border, units, target, fillCenter: true, source, destination);
        // The middle column is 15 - 7.5 - 7.5 = 0 wide and falls away, which leaves two columns of
        // three rows. They are listed from the top row down, left to right, so entry 5 is the
        // bottom-right corner.
        Assert.Equal(6, count);
        Assert.Equal(new SKRect(0, 0, 7.5f, 10), destination[0]);
        // The source corner keeps its full 10 pixels; only the destination is squeezed.
        Assert.Equal(new SKRect(0, 0, 10, 10), source[0]);
        Assert.Equal(new SKRect(7.5f, 90, 15, 100), destination[5]);
        Assert.Equal(new SKRect(20, 20, 30, 30), source[5]);

        // Here all three columns and rows have room, so leaving out the centre gives 9 - 1 = 8.
        Assert.Equal(8, Image.SliceRects(sprite.Region, sprite.Border, new Vector4(10), new SKRect(0, 0, 100, 100), fillCenter: false, source, destination));
    }

    /// <summary>
    /// The sprite is white, so the result shows the order of the filters: the tint comes before the
    /// grey, as grey alone would leave white at 255. A dim of 0.5 then halves each channel, such as
    /// 255 to 128 and 151 to 76.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 255, 128, 0)]
    [InlineData(true, 0f, 151, 151, 151)]
    [InlineData(false, 0.5f, 128, 64, 0)]
    [InlineData(true, 0.5f, 76, 76, 76)]
    public void Colour_tints_a_picture_and_grey_and_dim_filter_it(bool grey, float dim, byte r, byte g, byte b)
    {
        var image = new Image { Sprite = Solid(8, 8, (_, _) => SKColors.White), Color = new Color(1, 0.5f, 0), Grey = grey, Dim = dim };
        using var rig = new UiRig(Picture(image));
        // Emptied so that the counts below start from zero, whatever earlier tests left behind.
        PictureCache.Clear();
        using var direct = Renderer.Snapshot();
        AssertNear(new SKColor(r, g, b), Sample(direct, 0.5f, 0.5f));
        // The second draw at the same size comes from the cache, the look baked in, and must look the same.
        using var cached = Renderer.Snapshot();
        AssertNear(new SKColor(r, g, b), Sample(cached, 0.5f, 0.5f));
        Assert.Equal(1, PictureCache.Count);

        // Changing size under the same look, it is scaled from a copy of the texture with the look baked in.
        image.Rect.SizeDelta = new Vector2(300, 150);
        rig.Frame();
        using var growing = Renderer.Snapshot();
        AssertNear(new SKColor(r, g, b), Sample(growing, 0.5f, 0.5f));
        // The picture cached at the old size is still held, next to the entry the new size added.
        Assert.Equal(2, PictureCache.Count);

        // A box without a sprite takes the same filters.
        image.Sprite = null;
        rig.Frame();
        using var box = Renderer.Snapshot();
        AssertNear(new SKColor(r, g, b), Sample(box, 0.5f, 0.5f));
    }

    /// <summary>
    /// Multiplying the tint into this ink would give about (43, 21, 0), so a sample of (255, 128,
    /// 0) shows that the colour is replaced and not tinted.
    /// </summary>
    [Fact]
    public void A_recoloured_picture_keeps_its_shape_and_takes_the_colour_even_when_its_ink_is_dark()
    {
        var ink = new SKColor(0x2B, 0x2A, 0x4A);
        var image = new Image { Sprite = Solid(8, 8, (x, _) => x < 4 ? ink : SKColors.Transparent), Color = new Color(1, 0.5f, 0), Recolor = true };
        using var rig = new UiRig(Picture(image));
        using var shot = Renderer.Snapshot();
        AssertNear(new SKColor(255, 128, 0), Sample(shot, 0.25f, 0.5f));
        // The right half of the sprite is transparent and must not take the colour: only the
        // shape's alpha lets it through.
        Assert.NotEqual(new SKColor(255, 128, 0), Sample(shot, 0.75f, 0.5f));
    }

    /// <summary>
    /// Half of (255, 128, 0) over black is (128, 64, 0). The three snapshots take the picture at
    /// its first drawing, again at a settled size, and as a box without a sprite, and the group's
    /// alpha must act alike in them.
    /// </summary>
    [Fact]
    public void A_fading_group_shows_its_pictures_and_boxes_through_to_what_lies_behind()
    {
        var picture = Picture(new Image { Sprite = Solid(8, 8, (_, _) => SKColors.White), Color = new Color(1, 0.5f, 0) });
        var group = new CanvasGroup { Alpha = 0.5f };
        var holder = new SceneObject("Fading") { Components = { group }, Children = { picture } };
        using var rig = new UiRig(holder);
        using (var first = Renderer.Snapshot())
            AssertNear(new SKColor(128, 64, 0), Sample(first, 0.5f, 0.5f));
        using (var cached = Renderer.Snapshot())
            AssertNear(new SKColor(128, 64, 0), Sample(cached, 0.5f, 0.5f));
        picture.GetComponent<Image>()!.Sprite = null;
        using var box = Renderer.Snapshot();
        AssertNear(new SKColor(128, 64, 0), Sample(box, 0.5f, 0.5f));
    }

    [Fact]
    public void A_picture_is_cached_once_its_size_holds_and_then_drawn_from_the_cache()
    {
        var sprite = Solid(64, 32, (x, _) => x < 32 ? Red : Blue);
        var image = new Image { Sprite = sprite };
        using var rig = new UiRig(Picture(image));
        PictureCache.Clear();

        using (Renderer.Snapshot()) { }
        // The first drawing at a size stores nothing; only a second one at the same size shows
        // that it has settled.
        Assert.Equal(0, PictureCache.Count);
        using (Renderer.Snapshot()) { }
        Assert.Equal(1, PictureCache.Count);
        // The 400 × 200 units take 200 × 100 pixels in this window, at 4 bytes a pixel.
        Assert.Equal(200 * 100 * 4, PictureCache.Bytes);
        using (var third = Renderer.Snapshot())
        {
            Assert.Equal(1, PictureCache.Count);
            AssertNear(Red, Sample(third, 0.25f, 0.5f));
            AssertNear(Blue, Sample(third, 0.75f, 0.5f));
        }

        // A new size is drawn directly while it changes, and cached again once it settles.
        image.Rect.SizeDelta = new Vector2(600, 200);
        using (Renderer.Snapshot()) { }
        using (Renderer.Snapshot()) { }
        // The first of the two snapshots meets the new size and the second caches it, while the
        // old size's entry stays.
        Assert.Equal(2, PictureCache.Count);
    }

    [Fact]
    public void The_cache_stays_within_its_budget_by_dropping_the_least_recently_drawn()
    {
        using var texture = SKImage.Create(new SKImageInfo(4, 4));
        var renders = new List<int>();
        // Keys differ by width alone, so a picture takes width × 10 × 4 bytes.
        PictureKey Key(int width) => new(texture, new SKRectI(0, 0, 4, 4), ImageType.Simple, width, 10, default);
        // The callback runs only when the picture isn't cached, so the list records the misses.
        void Get(int width) => PictureCache.Get(Key(width), _ => renders.Add(width));

        try
        {
            PictureCache.Clear();
            // Room for 800 bytes, or two pictures of 10 × 10.
            PictureCache.BudgetBytes = 10 * 10 * 4 * 2;
            Get(10);
            Get(9);
            Get(10);
            Get(8);
            Get(10);
            Get(9);
            // Widths 10 and 9 take 760 bytes. The third call renews 10, so adding 8 (320 bytes)
            // drops 9, the one longest unused. The next call renews 10 again, so the return of 9
            // has to be rendered and drops 8.
            Assert.Equal([10, 9, 8, 9], renders);
            Assert.True(PictureCache.Bytes <= PictureCache.BudgetBytes);
            // 30 × 10 × 4 is 1200 bytes, more than the whole budget.
            Assert.False(PictureCache.Fits(30, 10));
        }
        finally
        {
            // Ties the budget to the screen size again; the value set by hand would otherwise last
            // into other tests.
            PictureCache.FollowScreen();
            PictureCache.Clear();
        }
    }

    [Fact]
    public void The_cache_budget_follows_the_window_size_and_lets_go_when_the_window_shrinks()
    {
        using var texture = SKImage.Create(new SKImageInfo(4, 4));
        // Differs by height, so the 40 calls below make 40 separate entries.
        PictureKey Key(int n) => new(texture, new SKRectI(0, 0, 4, 4), ImageType.Simple, 640, 320 + n, default);
        var (width, height, density) = (Screen.Width, Screen.Height, Screen.Density);
        try
        {
            PictureCache.Clear();
            Screen.Set(1920, 960, 1);
            var large = PictureCache.BudgetBytes;
            // A whole screen's picture fits, and several screens' worth stay cached.
            Assert.True(PictureCache.Fits(1920, 960));
            for (var i = 0; i < 40; i++)
                PictureCache.Get(Key(i), _ => { });
            // The 40 pictures come to about 34.8 million bytes and the limit here is about 22.1
            // million, so the check fails if the budget drops too many of them.
            Assert.True(PictureCache.Bytes > 3L * 1920 * 960 * 4, $"{PictureCache.Bytes} bytes cached at 1920 × 960");
            Screen.Set(640, 320, 1);
            Assert.True(PictureCache.BudgetBytes < large);
            // The held bytes are compared with the smaller budget only after this further request,
            // which gives the cache an occasion to drop entries.
            PictureCache.Get(Key(100), _ => { });
            Assert.True(PictureCache.Bytes <= PictureCache.BudgetBytes, $"{PictureCache.Bytes} bytes held over a budget of {PictureCache.BudgetBytes}");
        }
        finally
        {
            // Runs even when a check fails, as the size is shared with other tests.
            Screen.Set(width, height, density);
            PictureCache.Clear();
        }
    }

    [Fact]
    public void Drawing_a_still_screen_of_images_allocates_nothing()
    {
        var sprite = Solid(40, 40, (x, y) => (x + y) % 2 == 0 ? Red : Blue, border: new Vector4(8));
        // Four ways of drawing: a filtered picture, slices, a rounded box without a sprite and a
        // radial fill, so that an allocation in one of them shows.
        Image[] images =
        [
            new() { Sprite = sprite, Grey = true },
            new() { Sprite = sprite, Type = ImageType.Sliced, Dim = 0.3f },
            new() { Color = Color.Hex("#FFF9F0"), CornerRadius = 40 },
            new() { Sprite = sprite, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.6f, Color = new Color(1, 0.5f, 0.5f) },
        ];
        using var rig = new UiRig([.. images.Select(Picture)]);
        using var bitmap = new SKBitmap(UiRig.WindowWidth, UiRig.WindowHeight);
        using var canvas = new SKCanvas(bitmap);
        // Set up by hand to call Image.Draw directly, which keeps the rest of the renderer out of
        // the count. The matrix puts the 400 × 200 units at 540 to 740 by 270 to 370 pixels.
        var context = new DrawContext(canvas) { Bounds = new SKRect(-200, -100, 200, 100), Matrix = SKMatrix.CreateScale(0.5f, 0.5f).PostConcat(SKMatrix.CreateTranslation(640, 320)) };

        void DrawAll()
        {
            foreach (var image in images)
            {
                // Save and Restore keep one image's changes to the canvas from reaching the next.
                canvas.Save();
                canvas.SetMatrix(context.Matrix);
                image.Draw(context);
                canvas.Restore();
            }
        }

        // Two rounds before counting: the first meets the sizes and the second may fill the cache,
        // and what they allocate must not be measured.
        DrawAll();
        DrawAll();
        // Counts this thread only, so work on other threads can't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            // A fade of the groups above changes the opacity every frame; that must not cost an allocation either.
            context.Alpha = 1 - i / 100f;
            DrawAll();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
