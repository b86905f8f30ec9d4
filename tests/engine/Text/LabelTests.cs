/*
 * Checks how a label keeps its layout apart from the way its characters are drawn. Tests that need
 * pixels use Show to load a white label into an engine and Ink to read back the brightest colour
 * in one character's cell. The others lay a label out without a scene and ask it for colours,
 * sizes and bounds. Whether a layout was rebuilt is judged by the identity of the TextInfo object,
 * so these tests rely on the label returning the same instance until something invalidates it.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Text;

public class LabelTests
{
    static readonly Vector2 box = new(1600, 300);

    /// <summary>The brightest red, green and blue among the pixels of one character's cell.</summary>
    static (int r, int g, int b) Ink(HeadlessHost host, Label label, int index)
    {
        // Draws again without stepping, so that a colour or alpha set since the last picture shows
        // up.
        host.Draw();
        var picture = host.Picture;
        var cell = label.TextInfo.Characters[index].Bounds;
        // The label is centred on a canvas of 2560 by 1280 units drawn at half size.
        var left = 1280 - box.X / 2;
        var top = 640 - box.Y / 2;
        var (r, g, b) = (0, 0, 0);
        // Cell bounds count from the label's top left corner, which lies at (480, 490) in canvas
        // units, so a cell starting at 0 begins at pixel 240. The scan starts one pixel further
        // in, at 241, to keep a neighbour's soft edge out of the result.
        for (var x = (int)((left + cell.Left) / 2) + 1; x < (int)((left + cell.Right) / 2); x++)
            for (var y = (int)((top + cell.Top) / 2) + 1; y < (int)((top + cell.Bottom) / 2); y++)
            {
                var p = picture.GetPixel(x, y);
                (r, g, b) = (Math.Max(r, p.Red), Math.Max(g, p.Green), Math.Max(b, p.Blue));
            }
        return (r, g, b);
    }

    /// <summary>
    /// The caller owns the returned engine and has to dispose it.
    /// </summary>
    static (EngineFixture engine, Label label) Show(string text)
    {
        var engine = new EngineFixture();
        var label = new Label { Text = text, FontSize = 80, Color = Color.White };
        engine.Load("Label", TextFixtures.Canvas(TextFixtures.LabelObject(label, box)));
        engine.Host.Step();
        return (engine, label);
    }

    [Fact]
    public void Revealing_and_recolouring_characters_draws_them_so_without_a_new_layout()
    {
        // Indexes in this text: 0 to 2 are the Korean syllables, 3 is the space, and 4 to 6 are a,
        // b and c.
        var (engine, label) = Show("가나다 abc");
        using var _ = engine;
        var layout = label.TextInfo;
        Assert.True(Ink(engine.Host, label, 4).r > 200);

        label.MaxVisibleCharacters = 2;
        Assert.True(Ink(engine.Host, label, 1).r > 200);
        Assert.Equal((0, 0, 0), Ink(engine.Host, label, 2));
        Assert.Equal((0, 0, 0), Ink(engine.Host, label, 4));

        // A limit of -1 lifts the cap, so the darkness that follows comes from the alpha alone.
        label.MaxVisibleCharacters = -1;
        label.SetAllCharactersAlpha(0);
        Assert.Equal((0, 0, 0), Ink(engine.Host, label, 0));
        label.SetCharacterAlpha(5, 1);
        label.SetCharacterColor(0, new Color(1, 0, 0));
        label.SetCharacterAlpha(0, 1);
        var red = Ink(engine.Host, label, 0);
        Assert.True(red.r > 200 && red.g < 40 && red.b < 40, $"{red}");
        Assert.True(Ink(engine.Host, label, 5).g > 200);
        Assert.Equal((0, 0, 0), Ink(engine.Host, label, 6));
        Assert.Same(layout, label.TextInfo);

        // A forced update builds a new layout and also drops the overrides: c, still at alpha 0 a
        // moment ago, is visible again and the red of character 0 is gone.
        label.ForceMeshUpdate();
        Assert.NotSame(layout, label.TextInfo);
        Assert.True(Ink(engine.Host, label, 6).g > 200);
        Assert.Null(label.GetCharacterColor(0));
    }

    [Fact]
    public void A_new_text_shows_every_character_again_in_its_own_colour()
    {
        var label = TextFixtures.Sized(new Label { Text = "abc" }, 500, 100);
        label.SetCharacterAlpha(1, 0);
        label.SetCharacterColor(2, Color.Black);
        label.Text = "xyz";
        Assert.Equal(1, label.GetCharacterAlpha(1));
        Assert.Null(label.GetCharacterColor(2));
        // Indexes past the text are ignored rather than failing a typewriter that runs one step too far.
        label.SetCharacterAlpha(3, 0);
        label.SetCharacterColor(-1, Color.Black);
        // The label's default white shows that the black set at -1 went nowhere. Index 3 lies past
        // the three characters and yields a clear colour instead of an exception.
        Assert.Equal(Color.White, label.DrawnColor(2));
        Assert.Equal(Color.Clear, label.DrawnColor(3));
    }

    [Fact]
    public void The_drawn_colour_is_the_override_or_the_tag_or_the_label_with_the_label_alpha_applied()
    {
        var label = TextFixtures.Sized(new Label { Text = "a<color=#FF000080>b</color>c", Color = new Color(0, 0, 1, 0.5f) }, 500, 100);
        label.SetCharacterColor(2, Color.White);
        label.SetCharacterAlpha(2, 0.25f);

        Assert.Equal(new Color(0, 0, 1, 0.5f), label.DrawnColor(0));
        var tagged = label.DrawnColor(1);
        Assert.Equal(1, tagged.R);
        // The tag's alpha of 80 hex is 128/255, about 0.502; multiplied by the label's 0.5 it
        // gives about 0.251.
        Assert.Equal(128 / 255f * 0.5f, tagged.A, 0.001f);
        // An overridden character takes its own alpha alone. Were the label's 0.5 multiplied in as
        // well, this would be 0.125.
        Assert.Equal(Color.White.WithAlpha(0.25f), label.DrawnColor(2));
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_a_setting_or_the_rectangle_changes()
    {
        var label = TextFixtures.Sized(new Label { Text = "편의점 store" }, 500, 100);
        var kept = label.TextInfo;

        // Assigning an equal string counts as no change, and colour and the visible limit affect
        // drawing alone.
        label.Text = "편의점 store";
        label.Color = Color.Black;
        label.MaxVisibleCharacters = 1;
        Assert.Same(kept, label.TextInfo);

        var changes = new Action[]
        {
            () => label.Text = "편의점",
            () => label.FontSize = 50,
            () => label.Bold = true,
            () => label.Alignment = TextAlignment.Center,
            () => label.AutoSize = true,
            () => label.Rect.Width = 300,
            () => label.RichText = false,
        };
        // The changes pile up on one label, so the layout to compare with is read afresh before
        // each. Switching rich text off has to drop the layout even though the text holds no tags
        // by then.
        foreach (var change in changes)
        {
            var before = label.TextInfo;
            change();
            Assert.NotSame(before, label.TextInfo);
        }
    }

    [Fact]
    public void Preferred_width_is_the_unwrapped_text_and_preferred_height_the_text_wrapped_at_the_current_width()
    {
        const string text = "<b>오늘부터</b> 이 편의점의 저녁은 내가 책임진다!";
        var label = TextFixtures.Sized(new Label { Text = text, FontSize = 58 }, 2000, 100);
        var unwrapped = TextLayout.Build(RichText.Parse(text), new TextSettings { FontSize = 58, Wrap = false }).Width;
        // Read before the rectangle is narrowed, because the preferred height depends on the
        // current width.
        var oneLine = label.PreferredHeight;

        Assert.Equal(unwrapped, label.PreferredWidth, 0.01f);
        Assert.Equal(unwrapped, LayoutRebuilder.GetSize(label.Object, 0, 1), 0.01f);
        // Half the unwrapped width forces at least two lines: the height grows while the preferred
        // width stays put.
        label.Rect.Width = unwrapped / 2;
        Assert.Equal(unwrapped, label.PreferredWidth, 0.01f);
        Assert.True(label.PreferredHeight > 1.5f * oneLine);
        Assert.Equal(text.Length - "<b></b>".Length, label.CharacterCount);
    }

    [Fact]
    public void Rendered_bounds_are_in_the_label_space_with_y_up()
    {
        var label = TextFixtures.Sized(new Label { Text = "가나", FontSize = 50 }, 1000, 200);
        var info = label.TextInfo;
        var bounds = label.RenderedBounds;

        // The rectangle is 1000 by 200 around its centre, so text at the top left starts at x =
        // -500 and y = 100.
        Assert.Equal(-500, bounds.XMin, 0.01f);
        Assert.Equal(100, bounds.YMax, 0.01f);
        Assert.Equal(info.Width, bounds.Width, 0.01f);
        Assert.Equal(info.Height, bounds.Height, 0.01f);

        label.Alignment = TextAlignment.Center;
        Assert.Equal(0, label.RenderedBounds.Center.X, 0.01f);
        Assert.Equal(0, label.RenderedBounds.Center.Y, 0.01f);
        // A lone space has nothing visible to bound, which gives the default value.
        label.Text = " ";
        Assert.Equal(default, label.RenderedBounds);
    }
}
