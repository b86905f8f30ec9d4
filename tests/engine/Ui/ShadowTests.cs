using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

public sealed class ShadowTests
{
    /// <summary>A white screen behind the box, so that a dark shadow shows in the picture.</summary>
    static SceneObject Backdrop() =>
        new("Backdrop") { Rect = { SizeDelta = new Vector2(2560, 1280) }, Components = { new Image { Color = new Color(1, 1, 1, 1) } } };

    /// <summary>
    /// A shadow is blurred into its picture the first time it is drawn, and drawn directly while it moves: drawn once a
    /// little aside and put back, the next drawing is a direct one.
    /// </summary>
    static void DrawnElsewhereFirst(UiRig rig, SceneObject box)
    {
        box.Rect.AnchoredPosition += new Vector2(10, 0);
        rig.Frame();
        Renderer.Snapshot().Dispose();
        box.Rect.AnchoredPosition -= new Vector2(10, 0);
        rig.Frame();
    }

    [Theory]
    [InlineData(0f, 0f, -8f, 0f)]
    [InlineData(6f, 0f, -8f, 0f)]
    [InlineData(12f, 3f, -10f, 0f)]
    [InlineData(12f, 0f, -8f, 1.5f)]
    [InlineData(0f, 0.7f, -8.3f, 1.5f)]
    public void A_settled_shadow_drawn_from_its_picture_matches_the_one_drawn_directly(float softness, float x, float y, float shift)
    {
        var shadow = new Shadow { Color = new Color(0, 0, 0, 0.5f), Softness = softness, Offset = new Vector2(x, y) };
        var box = new SceneObject("Box")
        {
            Rect = { SizeDelta = new Vector2(300, 160), AnchoredPosition = new Vector2(shift, shift / 3) },
            Components = { shadow, new Image { Color = new Color(0.9f, 0.8f, 0.2f, 1), CornerRadius = 40 } },
        };
        using var rig = new UiRig(Backdrop(), box);
        rig.Frame();
        DrawnElsewhereFirst(rig, box);

        using var direct = Renderer.Snapshot();
        using var cached = Renderer.Snapshot();
        using var again = Renderer.Snapshot();
        Assert.True(PictureDifference.Largest(direct, cached) <= 2, "the cached shadow differs from the drawn one");
        Assert.Equal(0, PictureDifference.Largest(cached, again));

        // Moved, it is drawn directly again and follows at once.
        box.Rect.AnchoredPosition += new Vector2(40, 0);
        rig.Frame();
        using var moved = Renderer.Snapshot();
        using var movedCached = Renderer.Snapshot();
        Assert.True(PictureDifference.Largest(direct, moved) > 2);
        Assert.True(PictureDifference.Largest(moved, movedCached) <= 2);
    }

    [Theory]
    [InlineData(1800f, 900f, 0.4f)]
    [InlineData(1800f, 120f, 0f)]
    [InlineData(90f, 700f, 0.7f)]
    public void A_shadow_under_a_long_box_keeps_its_corners_only_and_still_matches_the_one_drawn_directly(float width, float height, float shift)
    {
        var shadow = new Shadow { Color = new Color(0, 0, 0, 0.4f), Softness = 14, Offset = new Vector2(0, -10) };
        var box = new SceneObject("Box")
        {
            Rect = { SizeDelta = new Vector2(width, height), AnchoredPosition = new Vector2(shift, shift) },
            Components = { shadow, new Image { Color = new Color(0.9f, 0.8f, 0.2f, 0.5f), CornerRadius = 56 } },
        };
        using var rig = new UiRig(Backdrop(), box);
        rig.Frame();

        using var direct = Renderer.Snapshot();
        using var cached = Renderer.Snapshot();
        Assert.True(PictureDifference.Largest(direct, cached) <= 2, "the shadow stretched from its corners differs from the drawn one");
        // Each side holds its two corners and the blur's reach around them, whatever the box's length.
        const float cornersOnly = 160;
        Assert.InRange(shadow.PictureSize.Width, 1, Math.Min(cornersOnly, width / UiRig.UnitsPerPixel + 60));
        Assert.InRange(shadow.PictureSize.Height, 1, Math.Min(cornersOnly, height / UiRig.UnitsPerPixel + 60));
    }

    /// <summary>
    /// The picture is blurred at the shadow's own colour and the groups' opacity is applied to the copy; under an opaque
    /// face the copy leaves out what the face paints over, and under a see-through face or group it leaves out nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0.4f)]
    [InlineData(1f, 0.75f)]
    public void A_shadow_from_its_picture_matches_the_one_drawn_directly_under_any_face_and_fade(float faceAlpha, float groupAlpha)
    {
        var group = new CanvasGroup { Alpha = groupAlpha };
        var box = new SceneObject("Box")
        {
            Rect = { SizeDelta = new Vector2(300, 160) },
            Components = { new Shadow { Color = new Color(0, 0, 0, 0.5f), Softness = 12, Offset = new Vector2(0, -10) }, new Image { Color = new Color(0.9f, 0.8f, 0.2f, faceAlpha), CornerRadius = 40 } },
        };
        var faded = new SceneObject("Faded") { Rect = { SizeDelta = new Vector2(400, 300) }, Components = { group }, Children = { box } };
        var below = new SceneObject("Below") { Rect = { SizeDelta = new Vector2(400, 300) }, Components = { new Image { Color = new Color(0.2f, 0.6f, 1, 1) } } };
        using var rig = new UiRig(below, faded);
        rig.Frame();
        DrawnElsewhereFirst(rig, box);

        using var direct = Renderer.Snapshot();
        using var cached = Renderer.Snapshot();
        Assert.True(PictureDifference.Largest(direct, cached) <= 2, "the cached shadow differs from the drawn one");

        // Fading on, the copy keeps to the direct drawing of the new opacity.
        group.Alpha = groupAlpha / 2;
        rig.Frame();
        using var fadingCached = Renderer.Snapshot();
        DrawnElsewhereFirst(rig, box);
        using var fading = Renderer.Snapshot();
        Assert.True(PictureDifference.Largest(fading, fadingCached) <= 2, "the faded copy differs from the drawn one");
    }

    [Fact]
    public void An_opaque_picture_from_the_cache_still_fades_over_what_lies_below()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Opaque));
        bitmap.Erase(new SKColor(0, 0, 255));
        var sprite = new Sprite("opaque", SKImage.FromBitmap(bitmap), new SKRectI(0, 0, 8, 8));
        var picture = new Image { Sprite = sprite, Color = new Color(1, 1, 1, 0.5f) };
        var below = new SceneObject("Below") { Rect = { SizeDelta = new Vector2(400, 200) }, Components = { new Image { Color = new Color(1, 0, 0, 1) } } };
        var above = new SceneObject("Above") { Rect = { SizeDelta = new Vector2(400, 200) }, Components = { picture } };
        using var rig = new UiRig(below, above);
        PictureCache.Clear();
        rig.Frame();

        using var direct = Renderer.Snapshot();
        using var cached = Renderer.Snapshot();
        Assert.Equal(1, PictureCache.Count);
        var middle = UiRig.Pixels(new Vector2(1280, 640));
        var colour = cached.GetPixel((int)middle.X, (int)middle.Y);
        Assert.InRange(colour.Red, 120, 135);
        Assert.InRange(colour.Blue, 120, 135);
        Assert.True(PictureDifference.Largest(direct, cached) <= 2);
    }
}
