/*
 * Keeps one bitmap across many drawings, as a host would, and compares it with a fresh whole
 * drawing after changes to a small scene. Screen builds the scene and draws it whole once; from
 * then on only DrawChanges touches the bitmap, so a missed area stays visible as a difference.
 * Tests change the scene, run a frame, draw the changes and allow a difference of 2 per channel.
 * They also check the size of the parts drawn, whether a picture is asked for at all, and, through
 * Tally, whether the panel was drawn.
 */
using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

/// <summary>
/// A host that keeps its picture draws only where something changed. What it then shows must be what a whole
/// drawing shows, and a change that nobody can see must ask for no picture.
/// </summary>
public sealed class ChangedAreaTests
{
    /// <summary>
    /// The scene and its kept picture together. Ghost sits under the veiled Hidden, and Dot sits in
    /// Card in Panel, which gives the tests an unseen object and one nested deep.
    /// </summary>
    sealed class Screen : IDisposable
    {
        public readonly SceneObject Box, Hidden, Ghost, Label, Panel, Card, Dot;
        public readonly Tally PanelTally = new() { Color = new Color(0.3f, 0.6f, 0.9f, 1) };
        /// <summary>
        /// Zero from the start, so Ghost is in the scene but missing from the first picture.
        /// </summary>
        public readonly CanvasGroup Veil = new() { Alpha = 0 };
        public readonly Shadow Shadow = new() { Softness = 8 };
        public readonly Image BoxImage = new() { Color = new Color(0.9f, 0.4f, 0.3f, 1), CornerRadius = 20 };
        public readonly UiRig Rig;
        /// <summary>
        /// Holds its pixels from one drawing to the next; clearing or redrawing it whole between
        /// steps would hide the errors the tests look for.
        /// </summary>
        public readonly SKBitmap Window = new(UiRig.WindowWidth, UiRig.WindowHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

        public Screen()
        {
            // The soft shadow can paint outside the 200 × 120 rectangle, so redrawing that
            // rectangle alone would leave traces when the box moves.
            Box = new SceneObject("Box") { Rect = { SizeDelta = new Vector2(200, 120), AnchoredPosition = new Vector2(-600, 200) }, Components = { Shadow, BoxImage } };
            Ghost = new SceneObject("Ghost") { Rect = { SizeDelta = new Vector2(100, 100) }, Components = { new Image { Color = Color.White } } };
            Hidden = new SceneObject("Hidden") { Rect = { SizeDelta = new Vector2(300, 300), AnchoredPosition = new Vector2(500, -200) }, Components = { Veil }, Children = { Ghost } };
            Label = new SceneObject("Label") { Rect = { SizeDelta = new Vector2(800, 100), AnchoredPosition = new Vector2(0, -450) }, Components = { new Label { Text = "One", FontSize = 60 } } };
            Dot = new SceneObject("Dot") { Rect = { SizeDelta = new Vector2(30, 30), AnchoredPosition = new Vector2(20, 10) }, Components = { new Image { Color = Color.Black, CornerRadius = 15 } } };
            Card = new SceneObject("Card") { Rect = { SizeDelta = new Vector2(160, 100), AnchoredPosition = new Vector2(0, -40) }, Components = { new Image { Color = Color.White } }, Children = { Dot } };
            Panel = new SceneObject("Panel") { Rect = { SizeDelta = new Vector2(360, 300), AnchoredPosition = new Vector2(250, 200) }, Components = { PanelTally }, Children = { Card } };
            var background = new SceneObject("Background") { Rect = { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }, Components = { new Image { Color = new Color(0.2f, 0.2f, 0.35f, 1) } } };
            // Siblings are drawn in this order: the background lies beneath the rest and Panel on
            // top, which the steps that reorder or overlap objects rely on.
            Rig = new UiRig(background, Box, Hidden, Label, Panel);
            // The frame comes before the one whole drawing. That drawing leaves nothing pending,
            // so NeedsDraw starts out false for a test.
            Rig.Frame();
            using var canvas = new SKCanvas(Window);
            Runtime.Current!.Draw(canvas);
        }

        /// <summary>Runs a frame and draws its changes on the kept picture; returns the parts drawn.</summary>
        public IReadOnlyList<SKRectI> Step()
        {
            Rig.Frame();
            return DrawChanges();
        }

        /// <summary>
        /// Kept apart from Step so that a test can look at NeedsDraw between the frame and the
        /// drawing, which uses the pending changes up.
        /// </summary>
        public IReadOnlyList<SKRectI> DrawChanges()
        {
            using var canvas = new SKCanvas(Window);
            return Runtime.Current!.DrawChanges(canvas);
        }

        /// <summary>The largest difference of a channel between the kept picture and a whole drawing of the screen.</summary>
        public int DifferenceFromWhole() => PictureDifference.FromWhole(Window);

        public void Dispose()
        {
            Window.Dispose();
            Rig.Dispose();
        }
    }

    /// <summary>A plain rectangle that counts how often it is drawn.</summary>
    sealed class Tally : Graphic
    {
        /// <summary>
        /// Only ever rises, so a test compares the value before and after a step.
        /// </summary>
        public int Draws;

        protected internal override void Draw(DrawContext context)
        {
            Draws++;
            // WithAlpha replaces the colour's own alpha by the group's, which loses nothing here
            // as the panel's colour is opaque.
            using var paint = new SKPaint { Color = Color.ToSkia().WithAlpha((byte)(255 * context.Alpha)) };
            context.Canvas.DrawRect(context.Bounds, paint);
        }

        /// <summary>
        /// The drawing fills exactly these bounds, so a change elsewhere gives no reason to draw
        /// the panel.
        /// </summary>
        protected internal override SKRect? PaintBounds(SKRect bounds) => bounds;
    }

    /// <summary>
    /// The name picks a case in Apply; the flag says whether the change must redraw at least the
    /// whole window's area. Only the canvas scale does, since it moves and resizes everything.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "move", false },
        { "turn", false },
        { "colour", false },
        { "shadow", false },
        { "hide", false },
        { "unveil", false },
        { "leave the veil", false },
        { "destroy", false },
        { "raise", false },
        { "text", false },
        { "text of another size", false },
        { "scale of the canvas", true },
    };

    /// <summary>
    /// Has no default case: a name it doesn't know changes nothing, and the NeedsDraw check after
    /// it then fails.
    /// </summary>
    static void Apply(Screen s, string change)
    {
        switch (change)
        {
            case "move": s.Box.Rect.AnchoredPosition += new Vector2(150, -60); break;
            case "turn": s.Box.Transform.LocalRotationDegrees = 30; break;
            case "colour": s.BoxImage.Color = new Color(0.2f, 0.8f, 0.4f, 1); break;
            case "shadow": s.Shadow.Offset = new Vector2(30, -30); break;
            case "hide": s.Box.SetActive(false); break;
            case "unveil": s.Veil.Alpha = 1; break;
            // Nothing of Ghost's own look changes; it comes into view only because its new parent
            // has no zero alpha.
            case "leave the veil": s.Ghost.SetParent(s.Rig.Root); break;
            case "destroy": s.Box.Destroy(); break;
            // The steps before the last put Ghost in view on top of the box, at the same centre,
            // and draw that. Only the reordering is then left pending, so the test sees whether a
            // pure change of order redraws the overlap.
            case "raise": s.Ghost.SetParent(s.Rig.Root); s.Rig.Frame(); s.Step(); s.Veil.Alpha = 1; s.Ghost.Rect.AnchoredPosition = new Vector2(-600, 200); s.Rig.Frame(); s.Step(); s.Box.SetAsLastSibling(); break;
            case "text": s.Label.GetComponent<Label>()!.Text = "Two words"; break;
            case "scale of the canvas": s.Rig.Root.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1920, 960); break;
            case "text of another size": s.Label.GetComponent<Label>()!.FontSize = 120; break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Drawing_only_what_changed_shows_what_a_whole_drawing_shows(string change, bool whole)
    {
        using var s = new Screen();
        Apply(s, change);
        s.Rig.Frame();
        Assert.True(Runtime.Current!.NeedsDraw);
        var drawn = s.DrawChanges();
        // Adds up the areas of the parts in pixels: a full redraw reaches the window's area, a
        // partial one stays below it.
        Assert.Equal(whole, drawn.Sum(r => r.Width * r.Height) >= UiRig.WindowWidth * UiRig.WindowHeight);
        Assert.True(s.DifferenceFromWhole() <= 2, $"The kept picture differs after '{change}'.");
        // And back again, from a picture that was itself drawn in part.
        if (s.Box.IsDestroyed)
            return;
        // Shows the box at a new place and closes the veil in a single step, so several old and
        // new areas must be repaired together. A destroyed box can't be brought back, so that case
        // has ended above.
        s.Box.SetActive(true);
        s.Box.Rect.AnchoredPosition = new Vector2(-100, 100);
        s.Veil.Alpha = 0;
        s.Step();
        Assert.True(s.DifferenceFromWhole() <= 2, $"The kept picture differs after undoing '{change}'.");
    }

    [Fact]
    public void Changes_far_apart_are_drawn_as_parts_of_their_own()
    {
        using var s = new Screen();
        s.BoxImage.Color = Color.Black;
        s.Label.GetComponent<Label>()!.Text = "Two";
        var drawn = s.Step();
        // The box lies at the upper left and the label at the bottom. One rectangle around both
        // would give a count of 1 and take in much that never changed.
        Assert.Equal(2, drawn.Count);
        Assert.True(drawn.Sum(r => r.Width * r.Height) < UiRig.WindowWidth * UiRig.WindowHeight / 4);
        Assert.True(s.DifferenceFromWhole() <= 2);
    }

    [Fact]
    public void A_change_that_nobody_can_see_asks_for_no_picture()
    {
        using var s = new Screen();
        Assert.False(Runtime.Current!.NeedsDraw);
        // Moved and recoloured under a veil of alpha 0, neither of which alters a pixel.
        s.Ghost.Rect.AnchoredPosition = new Vector2(40, 40);
        s.Ghost.GetComponent<Image>()!.Color = Color.Black;
        s.Rig.Frame();
        Assert.False(Runtime.Current.NeedsDraw);
        // Seen again, the change shows.
        s.Veil.Alpha = 1;
        // Asked straight after the alpha is set, with no frame in between, so the change of alpha
        // alone must be enough.
        Assert.True(Runtime.Current.NeedsDraw);
        s.Step();
        Assert.True(s.DifferenceFromWhole() <= 2);
        // Veiled again, it must go: it was drawn in the last picture.
        s.Veil.Alpha = 0;
        Assert.True(Runtime.Current.NeedsDraw);
        s.Step();
        Assert.True(s.DifferenceFromWhole() <= 2);
    }

    [Fact]
    public void An_animator_whose_clip_has_ended_asks_for_no_picture()
    {
        using var s = new Screen();
        // Added to an object already in the running scene; its clip scales the box from 1 to 1.2
        // in 0.1 seconds.
        s.Box.Components.Add(new Animator
        {
            Controller = new AnimatorController
            {
                States = { new AnimatorState("Grow", new AnimationClip("Grow") { Tracks = [Tracks.Scale("", new Key(0, 1), new Key(0.1f, 1.2f))] }) },
            },
        });
        s.Rig.Frames(3);
        Assert.True(Runtime.Current!.NeedsDraw);
        s.Rig.Frames(10);
        // Draws the final scale. Without this the growth would still be pending and NeedsDraw
        // would stay true however long the clip had ended.
        s.Step();
        s.Rig.Frames(3);
        Assert.False(Runtime.Current.NeedsDraw);
    }

    [Fact]
    public void What_lies_away_from_the_changes_is_kept_and_its_later_changes_still_show()
    {
        using var s = new Screen();
        var label = s.Label.GetComponent<Label>()!;
        var veil = new CanvasGroup();
        // Sits between the panel and the dot, to veil the dot without touching either. Adding it
        // must not cause a drawing of the panel, as the first step expects none.
        s.Card.Components.Add(veil);
        // The steps build on one another, so their order matters. The flag concerns the panel's
        // whole branch: shown at (-700, -300) from the card, the dot lies at (-450, -140) on the
        // canvas, outside the panel's 70 to 430 by 50 to 350, and the panel still counts as drawn.
        var steps = new (string Name, Action Change, bool PanelDrawn)[]
        {
            ("a far change", () => label.Text = "Two", false),
            ("another far change", () => s.Box.Rect.AnchoredPosition += new Vector2(0, -30), false),
            ("a move deep in the kept panel", () => s.Dot.Rect.AnchoredPosition = new Vector2(-40, -20), true),
            ("a far change after it", () => label.Text = "Three", false),
            ("hiding the deep object", () => s.Dot.SetActive(false), true),
            ("moving it while hidden, out past the panel", () => s.Dot.Rect.AnchoredPosition = new Vector2(-700, -300), false),
            ("showing it there", () => s.Dot.SetActive(true), true),
            ("moving it back", () => s.Dot.Rect.AnchoredPosition = new Vector2(20, 10), true),
            ("a far change again", () => label.Text = "Four", false),
            ("veiling the middle object", () => veil.Alpha = 0, true),
            ("a move under the veil", () => s.Dot.Rect.AnchoredPosition = new Vector2(40, 20), false),
            ("lifting the veil", () => veil.Alpha = 1, true),
            ("moving the deep object out of the panel", () => s.Dot.SetParent(s.Rig.Root), true),
            ("a move of the panel over the box", () => s.Panel.Rect.AnchoredPosition = new Vector2(-520, 220), true),
            ("a far change last", () => label.Text = "Five", false),
        };
        foreach (var (name, change, panelDrawn) in steps)
        {
            // Taken before the change, so that the comparison covers this step alone.
            var before = s.PanelTally.Draws;
            change();
            var drawn = s.Step();
            var panelWasDrawn = s.PanelTally.Draws > before;
            Assert.True(drawn.Sum(r => r.Width * r.Height) < UiRig.WindowWidth * UiRig.WindowHeight / 2, $"'{name}' drew the whole screen.");
            Assert.True(s.DifferenceFromWhole() <= 2, $"The kept picture differs after '{name}'.");
            // Compared both ways: a needless drawing of the panel fails just as a missing one
            // does.
            Assert.True(panelDrawn == panelWasDrawn, $"'{name}' drew the panel: {panelWasDrawn}.");
        }
    }
}
