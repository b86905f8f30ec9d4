/*
 * Builds one large UI scene by hand, runs it in a UiRig, scrolls and taps it, and saves the
 * resulting picture as a PNG for a person to look at. Small helpers make anchored boxes, captioned
 * pill buttons and two sprites drawn with Skia; the single test assembles these into a tree and
 * passes the roots to the rig. Input has to come before the settling frames, and those before the
 * check that a still screen leaves RenderState.Version alone. Only a few facts are asserted by
 * code: that stillness, one exact pixel and the open dropdown list.
 */
using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

/// <summary>Renders a screen of every widget to a picture in the temporary folder, to look at the finish.</summary>
public sealed class WidgetPictureTests
{
    static readonly Color Ink = Color.Hex("#2B2A4A"), Cream = Color.Hex("#FFF9F0"), Coral = Color.Hex("#FF6F61"),
        Teal = Color.Hex("#1FB5A5"), Sun = Color.Hex("#FFC845"), Violet = Color.Hex("#7C6BE8"), Sky = Color.Hex("#5AB4F5");

    /// <summary>
    /// Both anchors are the same point, so the size delta is the box's whole size and not an
    /// addition to a stretched span. The position is measured from that anchor to the pivot, which
    /// is why callers that want a box to hang from a corner or edge set the pivot afterwards.
    /// </summary>
    static SceneObject Box(string name, Vector2 anchor, Vector2 position, Vector2 size, params Component[] components)
    {
        var o = new SceneObject(name) { Rect = { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = position, SizeDelta = size } };
        foreach (var c in components)
            o.AddComponent(c);
        return o;
    }

    /// <summary>
    /// The caption takes ink on a cream pill and cream on the others, so it stays readable. It
    /// covers the whole button, and RaycastTarget is off so that it does not take the pointer in
    /// the button's place.
    /// </summary>
    static SceneObject Pill(string name, Color colour)
    {
        var caption = new SceneObject("Caption")
        {
            Components = { new Label { Text = name, FontSize = 42, Bold = true, Alignment = TextAlignment.Center, Color = colour == Cream ? Ink : Cream, RaycastTarget = false } },
        };
        caption.Rect.Stretch();
        return new SceneObject(name)
        {
            Components = { new Shadow { Color = Ink.WithAlpha(0.22f) }, new Image { Color = colour, CornerRadius = 48 }, new Button(), new LayoutElement { PreferredWidth = 180, PreferredHeight = 96 } },
            Children = { caption },
        };
    }

    /// <summary>A picture drawn here in code: a round face in a frame, to stand in for art.</summary>
    static Sprite Face()
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));
        var c = surface.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Sun.ToSkia();
        c.DrawCircle(100, 100, 90, paint);
        paint.Color = Ink.ToSkia();
        c.DrawCircle(70, 85, 12, paint);
        c.DrawCircle(130, 85, 12, paint);
        // The paint is shared, so the switch to stroke must follow the filled circles. Skia's y
        // runs down and angles grow clockwise: from 20° through 90° to 160° the arc passes the
        // oval's lowest point, (100, 150), and makes a smile.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        c.DrawArc(new SKRect(60, 90, 140, 150), 20, 140, false, paint);
        // The snapshot is an image of its own, so it stays usable after the surface is disposed on
        // return.
        return Sprite.FromImage("face", surface.Snapshot());
    }

    /// <summary>A 60 × 60 frame with 20-pixel borders: an ink edge around a cream middle, for nine-slicing.</summary>
    static Sprite Frame()
    {
        using var surface = SKSurface.Create(new SKImageInfo(60, 60));
        var c = surface.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.ToSkia() };
        c.DrawRoundRect(new SKRect(0, 0, 60, 60), 18, 18, paint);
        paint.Color = Cream.ToSkia();
        // The inner curve starts 8 pixels in and has radius 12, so it ends at 20, and the outer
        // one ends at 18. Both lie inside the 20-pixel border, so only straight edges and the
        // plain middle are stretched. A larger radius needs a larger border.
        c.DrawRoundRect(new SKRect(8, 8, 52, 52), 12, 12, paint);
        return new Sprite("frame", surface.Snapshot(), new SKRectI(0, 0, 60, 60)) { Border = new Vector4(20) };
    }

    [Fact]
    public void A_screen_of_widgets_renders_with_the_finish_of_the_theme()
    {
        var background = new SceneObject("Background") { Components = { new Image { Color = Violet } } };
        background.Rect.Stretch();

        // The width starts at 0 and comes from the fitter: four pills of 180 and three gaps of 24
        // make 792. With the pivot at the top right, the row grows to the left and its right edge
        // stays 40 units inside the canvas.
        var buttons = Box("Play Buttons", Vector2.One, new Vector2(-40, -40), new Vector2(0, 96),
            new HorizontalLayoutGroup { Spacing = 24, ChildForceExpandWidth = false, ChildControlHeight = true },
            new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        buttons.Rect.Pivot = Vector2.One;
        foreach (var (label, colour) in new[] { ("일기", Cream), ("기록", Cream), ("자동", Coral), ("스킵", Cream) })
            buttons.Children.Add(Pill(label, colour));

        // With its pivot at the bottom centre, the box spans x 200 to 2360 and y 40 to 340 of the
        // 2560 × 1280 canvas.
        var dialogue = Box("Dialogue", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(2160, 300),
            new Shadow { Color = Ink.WithAlpha(0.22f), Offset = new Vector2(0, -10), Softness = 12 }, new Image { Color = Cream, CornerRadius = 48 });
        dialogue.Rect.Pivot = new Vector2(0.5f, 0);
        var name = Box("Name", new Vector2(0, 1), new Vector2(200, 0), new Vector2(300, 96),
            new Shadow(), new Image { Color = Coral, CornerRadius = 48 });
        dialogue.Children.Add(name);

        // Anchored across the top edge with its pivot there, the content is as wide as the list
        // and grows downwards. Seven rows of 110, six gaps of 16 and two paddings of 20 make 906
        // units against the list's 620, so there is something to scroll.
        var content = new SceneObject("Content")
        {
            Rect = { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero },
            Components = { new VerticalLayoutGroup { Padding = Offsets.All(20), Spacing = 16, ChildForceExpandHeight = false }, new ContentSizeFitter { VerticalFit = FitMode.PreferredSize } },
        };
        Color[] rows = [Cream, Sky, Cream, Teal, Cream, Sun, Cream];
        for (var i = 0; i < rows.Length; i++)
            content.Children.Add(new SceneObject($"Row {i}") { Components = { new Image { Color = rows[i], CornerRadius = 28 }, new Button(), new LayoutElement { PreferredHeight = 110 } } });
        var scroll = new ScrollRect { Content = content.Rect, Horizontal = false };
        var list = Box("Messenger", new Vector2(0, 0.5f), new Vector2(300, 120), new Vector2(520, 620),
            new Shadow(), new Image { Color = Ink, CornerRadius = 40 }, new Mask(), scroll);
        list.Children.Add(content);

        var track = Box("Gauge", new Vector2(0.5f, 1), new Vector2(-200, -90), new Vector2(1100, 56), new Image { Color = Cream, CornerRadius = 28 });
        var fill = new SceneObject("Fill") { Components = { new Image { Color = Sky, CornerRadius = 28, Type = ImageType.Filled, FillAmount = 0.65f } } };
        fill.Rect.Stretch();
        track.Children.Add(fill);

        // A corner radius of half the side turns the square into a disc, of which 0.7 of a turn,
        // 252°, is filled.
        var clock = Box("Clock", new Vector2(0.5f, 0.5f), new Vector2(-260, 200), new Vector2(220, 220),
            new Image { Color = Sun, CornerRadius = 110, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = 2, FillAmount = 0.7f });

        var face = Face();
        // Three square cells of 240 and two gaps of 20 fill the 760 units. The same sprite is used
        // in all three, so only the grey and dim effects tell them apart.
        var faces = Box("Faces", new Vector2(0.5f, 0.5f), new Vector2(420, 200), new Vector2(760, 240),
            new HorizontalLayoutGroup { Spacing = 20 });
        faces.Children.Add(new SceneObject("plain") { Components = { new Image { Sprite = face, PreserveAspect = true } } });
        faces.Children.Add(new SceneObject("grey") { Components = { new Image { Sprite = face, PreserveAspect = true, Grey = true } } });
        faces.Children.Add(new SceneObject("dim") { Components = { new Image { Sprite = face, PreserveAspect = true, Dim = 0.5f } } });

        var card = Box("Card", new Vector2(0.5f, 0.5f), new Vector2(420, -80), new Vector2(700, 220), new Image { Sprite = Frame(), Type = ImageType.Sliced });

        // This one label is both the dropdown's CaptionText and the component of the child object
        // added to the picker below.
        var caption = new Label { FontSize = 42, Color = Ink, Alignment = TextAlignment.Center, Bold = true };
        var dropdown = new Dropdown
        {
            Options = ["한국어", "English", "Español"],
            ItemColor = Cream,
            SelectedItemColor = Sun,
            ListColor = Cream,
            ItemTextColor = Ink,
            CaptionText = caption,
        };
        var picker = Box("Picker", new Vector2(0.5f, 0.5f), new Vector2(-60, -60), new Vector2(360, 96),
            new Shadow(), new Image { Color = Cream, CornerRadius = 48 }, dropdown);
        var captionObject = new SceneObject("Caption") { Components = { caption } };
        captionObject.Rect.Stretch();
        picker.Children.Add(captionObject);

        // Siblings are drawn in this order, so the background must come first. The rig's
        // constructor already runs a frame, which lays the boxes out before CentreOf is asked
        // where to scroll and tap.
        using var rig = new UiRig(background, list, buttons, dialogue, track, clock, faces, card, picker);
        rig.Wheel(UiRig.CentreOf(list), new Vector2(0, -1));
        rig.Tap(UiRig.CentreOf(picker));
        rig.Frames(30);

        // Once the fades and the scrolling have settled, a still screen asks for no new picture.
        var version = RenderState.Version;
        rig.Frames(3);
        Assert.Equal(version, RenderState.Version);

        using var bitmap = Renderer.Snapshot();
        var folder = Path.Combine(Path.GetTempPath(), "vornix-ui");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "widgets.png");
        // The picture is written before the last assertions, so it is there to look at when they
        // fail. The block closes the file at once, and File.Create replaces the picture of an
        // earlier run.
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (var stream = File.Create(file))
            data.SaveTo(stream);

        // The dialogue box is cream in its middle, and the open list lies over the screen.
        var middle = UiRig.Pixels(UiRig.CentreOf(dialogue));
        // The centre is (1280, 190) in canvas units, which is pixel (640, 545).
        Assert.Equal(Cream.ToSkia(), bitmap.GetPixel((int)middle.X, (int)middle.Y));
        Assert.NotNull(dropdown.List);
    }
}
