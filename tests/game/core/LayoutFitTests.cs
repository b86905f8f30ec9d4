/*
 * Checks the components that fit, wrap, mirror, scale and track user interface objects. The usual
 * path is to build a small scene by hand, load it through a CoreRig, step one or more frames so
 * that the components run, and then read the layout values they wrote. Some are driven directly
 * instead: the mirrors act when ActiveSide is set, and the picture height is fitted by a method
 * call. Sprites are blank bitmaps made to size, because the expected numbers follow from their
 * shapes alone.
 */
using System.Numerics;
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class LayoutFitTests
{
    /// <summary>
    /// The reference is 1280 by 640, a ratio of 2. A wider screen keeps the height and widens: 640
    /// * 2400 / 1080 = 1422.22. A narrower one keeps the width and grows taller: 1280 * 768 / 1024
    /// = 960. An equal ratio changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1422.22f, 640f)]
    [InlineData(1024, 768, 1280f, 960f)]
    [InlineData(1280, 640, 1280f, 640f)]
    public void The_reference_resolution_stretches_with_the_screen_shape(int width, int height, float x, float y)
    {
        using var rig = new CoreRig();
        var scaler = new CanvasScaler();
        rig.Load(new SceneObject("Canvas") { Components = { new Canvas(), scaler, new ReferenceResolutionFitter { CanvasScaler = scaler, CanvasReferenceResolution = new(1280, 640) } } });
        // The size changes after the load, so the fitter has to pick it up during the frame.
        rig.Host.Width = width;
        rig.Host.Height = height;

        rig.Step();

        Assert.Equal(x, scaler.ReferenceResolution.X, 1);
        Assert.Equal(y, scaler.ReferenceResolution.Y, 1);
    }

    [Fact]
    public void Without_a_notch_the_margin_is_empty_and_the_column_keeps_its_base_offset()
    {
        using var rig = new CoreRig();
        // Starts at 99 so that the zero below proves the component wrote it.
        var margin = new LayoutElement { PreferredHeight = 99 };
        var column = new VerticalLayoutGroup();
        rig.Load(new SceneObject("Canvas")
        {
            Components = { new Canvas(), new CanvasScaler() },
            Children =
            {
                new SceneObject("Margin") { Components = { margin, new NotchMargin { LayoutElement = margin } } },
                new SceneObject("Column") { Components = { column, new NotchMarginWithVerticalLayoutGroup { LayoutElement = column } } },
            },
        });
        rig.Step();

        Assert.Equal(0, margin.PreferredHeight);
        Assert.Equal(10, column.Padding.Top);
    }

    static SceneObject Child(float width, float height) =>
        new("Child") { Components = { new LayoutElement { PreferredWidth = width, PreferredHeight = height } } };

    [Fact]
    public void Wrapping_starts_a_row_when_the_next_child_would_not_fit_but_never_for_the_first()
    {
        using var rig = new CoreRig();
        var wrap = new WrapLayoutGroup { Spacing = new Vector2(10, 5) };
        var empty = new WrapLayoutGroup { Spacing = new Vector2(10, 5) };
        // The widths drive the wrapping and the heights the row tops. The heights 50 and 30 share
        // a row to show that the taller child sets where the next row begins.
        var row = new SceneObject("Row") { Components = { wrap }, Children = { Child(400, 50), Child(100, 50), Child(100, 30), Child(100, 40) } };
        row.Rect.SizeDelta = new Vector2(300, 100);
        rig.Load(new SceneObject("Canvas") { Components = { new Canvas() }, Children = { row, new SceneObject("Empty") { Components = { empty } } } });

        rig.Step();

        // 400 overflows alone; then 100 and 100 share a row (110 + 10 + 100 is within 300 + 10), the last wraps.
        Assert.Equal([new(0, 0), new(0, 55), new(110, 55), new(0, 110)], wrap.ChildPositions);
        // Row tops are 0, then 50 + 5 = 55, then 55 + 50 + 5 = 110.
        Assert.Equal(3, wrap.PreferredRows);
        // The height is the top of the last row plus its tallest child, less one vertical spacing:
        // 110 + 40 - 5 = 145. With no children the same sum is 0 + 0 - 5 = -5, so callers can meet
        // a negative height.
        Assert.Equal(110 + 40 - 5, wrap.CalculatedHeight);
        Assert.Equal(-5, empty.CalculatedHeight);
    }

    /// <summary>
    /// In these cases x ends up negative when exactly one of two things holds: the side is 1, or
    /// negation is the default. Side 1 with default negation thus leaves 30 as it is. The flip
    /// ignores that default: side 1 gives a scale of 1, and sides 0 and 2 give -1.
    /// </summary>
    [Theory]
    // Side, default negation, x before: anchored x after, flipped scale x.
    [InlineData(1, false, 30f, -30f, 1f)]
    [InlineData(1, true, 30f, 30f, 1f)]
    [InlineData(0, false, -30f, 30f, -1f)]
    [InlineData(2, true, 30f, -30f, -1f)]
    public void Mirrors_follow_the_side(int side, bool defaultNegation, float x, float negated, float scaleX)
    {
        using var rig = new CoreRig();
        var card = new SceneObject("Card");
        card.Rect.AnchoredPosition = new Vector2(x, 7);
        var face = new SceneObject("Face");
        // The scale starts out flipped, so side 1 has to turn it back, and the 2 in y shows that
        // the other axes are left alone.
        face.Transform.LocalScale = new Vector3(-1, 2, 1);
        var negation = new HorizontalXNegation { RectTransform = card.Rect, DefaultNegation = defaultNegation };
        var flip = new HorizontalFlip { FlipXGroup = [face] };
        rig.Load(new SceneObject("Side") { Components = { negation, flip } }, card, face);

        // No frame follows, so setting the side must apply the change at once.
        negation.ActiveSide = side;
        flip.ActiveSide = side;

        Assert.Equal(new Vector2(negated, 7), card.Rect.AnchoredPosition);
        Assert.Equal(new Vector3(scaleX, 2, 1), face.Transform.LocalScale);
    }

    /// <summary>
    /// The distance glides towards its target over the frames: after 3 it is still between 1 and
    /// 99, and after 120 more it has settled at 100.
    /// </summary>
    [Fact]
    public void An_array_group_keeps_its_first_child_and_spaces_the_others_by_the_gliding_distance()
    {
        using var rig = new CoreRig();
        var group = new SimpleArrayGroup { TargetDistance = new Vector3(100, 0, 0) };
        var first = new SceneObject("First", rect: false);
        first.Transform.LocalPosition = new Vector3(5, 5, 0);
        rig.Load(new SceneObject("Array", rect: false) { Components = { group }, Children = { first, new SceneObject("Second", rect: false), new SceneObject("Third", rect: false) } });

        rig.Steps(3);
        var distance = group.Distance;
        Assert.InRange(distance.X, 1, 99);
        // Aligning again after the distance was read makes the positions match that exact value.
        // The third child then lies two distances from the first, whose own position is the origin
        // of the array.
        group.AlignChildren();

        Assert.Equal(new Vector3(5, 5, 0), first.Transform.LocalPosition);
        Assert.Equal(new Vector3(5, 5, 0) + 2 * distance, group.Object.GetChild(2).Transform.LocalPosition);
        rig.Steps(120);
        Assert.Equal(100, group.Distance.X, 1);
    }

    [Fact]
    public void A_text_width_is_refitted_only_when_the_text_changes_or_a_refit_is_asked_for()
    {
        using var rig = new CoreRig();
        var label = new Label { Text = "short", FontSize = 40 };
        var element = new LayoutElement();
        var fitter = new TextLayoutWidthFitter { Text = label, LayoutElement = element };
        rig.Load(new SceneObject("Canvas") { Components = { new Canvas() }, Children = { new SceneObject("Text") { Components = { label, element, fitter } } } });
        rig.Step();
        var shortWidth = element.PreferredWidth;
        Assert.True(shortWidth > 0);

        // A width no fit would produce: if it survives the frame, the fitter did not run, and if
        // it is replaced, a refit took place.
        element.PreferredWidth = 1;
        rig.Step();
        Assert.Equal(1, element.PreferredWidth);

        fitter.LayoutDirty = true;
        rig.Step();
        Assert.Equal(shortWidth, element.PreferredWidth);

        label.Text = "a much longer line of text";
        rig.Step();
        Assert.True(element.PreferredWidth > shortWidth);
    }

    /// <summary>
    /// Holds one known picture of 200 by 100; any other id is a miss.
    /// </summary>
    sealed class Sizes : ITextureSizeTable
    {
        public bool TryGetSize(string assetGuid, out int width, out int height)
        {
            (width, height) = assetGuid == Guid ? (200, 100) : (0, 0);
            return width > 0;
        }
    }

    /// <summary>
    /// Inside this class the name hides System.Guid.
    /// </summary>
    const string Guid = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// The bitmap is never painted, since the tests depend on its width and height and not on its
    /// pixels.
    /// </summary>
    static Sprite MakeSprite(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        return Sprite.FromImage("picture", SKImage.FromBitmap(bitmap));
    }

    [Fact]
    public void A_picture_takes_the_height_of_its_native_shape_at_its_width()
    {
        using var rig = new CoreRig();
        // Has to come after the rig, whose constructor clears this table.
        Data.CachedTexNatDimInfo = new Sizes();
        var image = new Image { Sprite = MakeSprite(4, 4) };
        var element = new LayoutElement { PreferredWidth = 300 };
        var fitter = new ImageLayoutElementHeightFitter { Image = image, LayoutElement = element };
        var bare = new ImageLayoutElementHeightFitter { LayoutElement = new LayoutElement() };
        rig.Load(new SceneObject("Picture") { Components = { image, element, fitter } }, new SceneObject("Bare") { Components = { bare } });

        fitter.AdjustLayoutElementHeight(new AssetReference(Guid));
        // The native shape comes from the table, not the sprite: 300 * 100 / 200 = 150, where the
        // square 4 by 4 sprite would give 300.
        Assert.Equal(150, element.PreferredHeight);

        // An unknown id and a missing image each log a warning and return, so the height of 150
        // stays. The warnings are compared in call order, and they do not fail the rig as errors
        // would.
        fitter.AdjustLayoutElementHeight(new AssetReference("fedcba9876543210fedcba9876543210"));
        bare.AdjustLayoutElementHeight(new AssetReference(Guid));
        Assert.Equal(150, element.PreferredHeight);
        Assert.Equal(
            ["AdjustLayoutElementHeight() failed. Could not find TexNatDimInfo entry.", "AdjustLayoutElementHeight() failed. image is null."],
            rig.Warnings);
    }

    [Fact]
    public void A_cover_picture_takes_its_sprite_shape_and_envelops_its_parent()
    {
        using var rig = new CoreRig();
        var image = new Image { Sprite = MakeSprite(200, 100) };
        var fitter = new AspectRatioFitter();
        rig.Load(new SceneObject("Cover") { Components = { image, fitter, new AlwaysFillParent { Image = image, AspectRatioFitter = fitter } } });

        rig.Step();

        // The ratio is width over height, 200 / 100 = 2.
        Assert.Equal((2f, AspectMode.EnvelopeParent), (fitter.AspectRatio, fitter.AspectMode));
    }

    [Fact]
    public void A_masked_picture_scales_uniformly_to_cover_the_mask()
    {
        using var rig = new CoreRig();
        var own = new Image { Sprite = MakeSprite(100, 50) };
        var mask = new Image { Sprite = MakeSprite(300, 300) };
        var scaler = new FillParentScaler { Image = own, ParentMask = mask };
        rig.Load(new SceneObject("Mask") { Components = { mask }, Children = { new SceneObject("Picture") { Components = { own, scaler } } } });

        rig.Step();

        // Filling the 300 by 300 mask takes 300 / 100 = 3 across and 300 / 50 = 6 down. The larger
        // factor is used on all axes, because 3 would leave half the height uncovered.
        Assert.Equal(new Vector3(6), scaler.Transform.LocalScale);
    }

    [Fact]
    public void A_tracker_sits_over_a_rectangle_of_another_canvas_at_its_size()
    {
        using var rig = new CoreRig();
        var target = new SceneObject("Target");
        target.Rect.SizeDelta = new Vector2(200, 100);
        // This canvas gets a CanvasScaler below and the overlay does not, so the two draw at
        // different scales and the tracker must convert between them.
        var world = new Canvas { SortingOrder = 0 };
        var overlay = new Canvas { SortingOrder = 1 };
        var picture = new Image { Sprite = MakeSprite(4, 4) };
        var follower = new SceneObject("Follower") { Components = { picture } };
        follower.Components.Add(new RectTransformTracker { TrackTarget = target.Rect, CanvasForTrackTarget = world, CanvasForThis = overlay, SpriteImage = picture, PreserveRatio = true });
        rig.Load(
            new SceneObject("World") { Components = { world, new CanvasScaler() }, Children = { target } },
            new SceneObject("Overlay") { Components = { overlay }, Children = { follower } });

        rig.Step();

        // The world canvas is drawn at half size, the overlay at full: the 200 by 100 rectangle covers 100 by 50 pixels.
        Assert.Equal(new Vector2(640, 320), new Vector2(follower.Transform.Position.X, follower.Transform.Position.Y));
        // The sprite is 4 by 4, so covering 100 by 50 pixels would take 25 across and 12.5 down.
        // Preserving the ratio uses the smaller for both, which keeps the picture inside the
        // rectangle, and z stays 1.
        Assert.Equal(new Vector3(12.5f, 12.5f, 1), follower.Transform.LocalScale);
    }
}
