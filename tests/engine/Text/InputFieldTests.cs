/*
 * Checks a text input field from the user's side: focus by clicking, typing, Hangul composition,
 * editing keys, pasting, the character limit, scrolling, the blinking caret and what is drawn. The
 * nested Field class builds a form with one input field in a headless engine, and its Send and Key
 * methods feed in events and then run a frame. Tests compare two texts that may differ: Input.Text
 * holds the committed value, while the label's text also shows what is still being composed. The
 * last test compares pictures pixel by pixel, and its arithmetic depends on the field's size and
 * place.
 */
using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Text;

public class InputFieldTests
{
    /// <summary>The middle of the window, where the field sits.</summary>
    static readonly Vector2 fieldCentre = new(640, 320);

    /// <summary>A place on the window that is not the field.</summary>
    static readonly Vector2 elsewhere = new(40, 40);

    /// <summary>
    /// Owns one engine per test, and disposing it disposes the engine. Changes and Submits record
    /// what the field raises, in order.
    /// </summary>
    sealed class Field : IDisposable
    {
        public readonly EngineFixture Engine = new();
        public readonly InputField Input;
        public readonly Label Text = new() { FontSize = 48 };
        public readonly Label Placeholder = new() { Text = "이름을 입력하세요" };
        public readonly List<string> Changes = [], Submits = [];

        /// <summary>
        /// A limit of 0 means no limit. The handlers are attached before the scene loads so that no
        /// event is missed, and a step runs at the end so that the form has had a frame before the
        /// first click.
        /// </summary>
        public Field(int limit = 0)
        {
            Input = new InputField { TextLabel = Text, Placeholder = Placeholder, CharacterLimit = limit };
            Input.ValueChanged += Changes.Add;
            Input.Submitted += Submits.Add;
            var field = new SceneObject("Field") { Components = { Input } };
            // In canvas units, of which two make a pixel: 400 by 60 pixels in the middle of the
            // 1280 by 640 window, from (440, 290) to (840, 350). The clicks and the pixel
            // comparison below rely on these numbers.
            field.Rect.SizeDelta = new Vector2(800, 120);
            field.Children.Add(Stretched(Text, "Text"));
            field.Children.Add(Stretched(Placeholder, "Placeholder"));
            Engine.Load("Form", TextFixtures.Canvas(field));
            Engine.Host.Step();
        }

        static SceneObject Stretched(Label label, string name)
        {
            var o = new SceneObject(name) { Components = { label } };
            o.Rect.Stretch();
            return o;
        }

        public HeadlessHost Host => Engine.Host;

        /// <summary>
        /// Queues all the events before a single step, so they arrive in the same frame. Tests use
        /// this to end a composition together with the text that it produced.
        /// </summary>
        public void Send(params InputEvent[] events)
        {
            foreach (var e in events)
                Host.Send(e);
            Host.Step();
        }

        /// <summary>
        /// Sends the press alone, with no release after it.
        /// </summary>
        public void Key(KeyCode key, KeyModifiers modifiers = KeyModifiers.None) => Send(new KeyEvent(key, true, modifiers));

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void A_click_selects_the_field_and_starts_text_input_and_a_click_elsewhere_stops_it()
    {
        using var f = new Field();
        Assert.True(f.Placeholder.Object.ActiveSelf);
        f.Send(new TextEvent("ignored while not selected"));
        Assert.Equal("", f.Input.Text);

        f.Host.Click(fieldCentre);
        Assert.True(f.Input.IsFocused);
        Assert.True(f.Host.TextInputActive);
        Assert.True(EventSystem.IsEditingText);

        f.Send(new TextEvent("Tamsi"));
        Assert.Equal("Tamsi", f.Input.Text);
        Assert.Equal("Tamsi", f.Text.Text);
        Assert.False(f.Placeholder.Object.ActiveSelf);
        // One text event raises one change, however many characters it brings.
        Assert.Equal(["Tamsi"], f.Changes);

        f.Host.Click(elsewhere);
        Assert.False(f.Input.IsFocused);
        Assert.False(f.Host.TextInputActive);
        // A caret index of -1 means that the label shows no caret.
        Assert.Equal(-1, f.Text.CaretIndex);
    }

    [Fact]
    public void Hangul_being_composed_shows_underlined_at_the_caret_and_the_finished_syllable_replaces_it()
    {
        using var f = new Field();
        f.Host.Click(fieldCentre);
        f.Send(new TextEvent("탐시"));
        // Moves the caret between the two syllables, to index 1, so that the composed text has
        // neighbours on both sides.
        f.Key(KeyCode.LeftArrow);

        var stages = new[] { "ㅇ", "아", "안" };
        foreach (var stage in stages)
        {
            f.Send(new CompositionEvent(stage));
            Assert.Equal("탐" + stage + "시", f.Text.Text);
            // The composition exists in the label only. The committed text stays as it was, the
            // underline covers one character from index 1, and the caret stands behind it at 1 + 1
            // = 2.
            Assert.Equal("탐시", f.Input.Text);
            Assert.Equal((1, 1), f.Text.Underline);
            Assert.Equal(2, f.Text.CaretIndex);
        }
        // Keys go to the input method while it composes.
        f.Key(KeyCode.Backspace);
        Assert.Equal("탐시", f.Input.Text);

        f.Send(new TextEvent("안"), new CompositionEvent(""));
        Assert.Equal("탐안시", f.Input.Text);
        Assert.Equal("탐안시", f.Text.Text);
        Assert.Equal(0, f.Text.Underline.Length);
        Assert.Equal(2, f.Input.CaretPosition);
        // The three stages of composition raised no change; only the two commits did.
        Assert.Equal(["탐시", "탐안시"], f.Changes);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_delete_around_it_and_Enter_submits()
    {
        using var f = new Field();
        f.Host.Click(fieldCentre);
        f.Send(new TextEvent("편의점"));

        // Each row goes on from the state the row before it left. Home puts the caret at 0, Delete
        // takes the syllable after it, and Backspace at 0 has nothing to take. After RightArrow,
        // Backspace removes the syllable before the caret and moves it back to 0. The last four
        // rows show that Delete and the arrows do nothing at the ends of the text.
        var steps = new (KeyCode key, string text, int caret)[]
        {
            (KeyCode.Home, "편의점", 0),
            (KeyCode.Delete, "의점", 0),
            (KeyCode.Backspace, "의점", 0),
            (KeyCode.RightArrow, "의점", 1),
            (KeyCode.Backspace, "점", 0),
            (KeyCode.End, "점", 1),
            (KeyCode.Delete, "점", 1),
            (KeyCode.RightArrow, "점", 1),
            (KeyCode.LeftArrow, "점", 0),
            (KeyCode.LeftArrow, "점", 0),
        };
        foreach (var (key, text, caret) in steps)
        {
            f.Key(key);
            Assert.Equal((text, caret), (f.Input.Text, f.Input.CaretPosition));
        }
        f.Key(KeyCode.Return);
        Assert.Equal(["점"], f.Submits);
    }

    [Fact]
    public void Typed_tags_show_as_typed_and_a_long_line_scrolls_to_keep_the_caret_in_view()
    {
        using var f = new Field();
        f.Host.Click(fieldCentre);
        f.Send(new TextEvent("<b>굵게</b> "));
        // If the field read the typed text as markup, the plain text would have lost the tags.
        Assert.Equal("<b>굵게</b> ", f.Text.PlainText);

        // Adds 48 characters at font size 48, far more than the 800 unit wide label can hold.
        f.Send(new TextEvent(string.Concat(Enumerable.Repeat("편의점 ", 12))));
        var width = f.Text.Rect.Width;
        // CaretAt counts from the start of the whole line; taking ScrollX off gives the place
        // within the visible part.
        var caretX = f.Text.TextInfo.CaretAt(f.Input.CaretPosition).X - f.Text.ScrollX;
        Assert.True(f.Text.ScrollX > 0);
        Assert.InRange(caretX, 0, width);

        f.Key(KeyCode.Home);
        Assert.Equal(0, f.Text.ScrollX);
    }

    [Fact]
    public void A_click_into_the_selected_field_puts_the_caret_at_the_nearest_character_boundary()
    {
        using var f = new Field();
        f.Host.Click(fieldCentre);
        f.Send(new TextEvent("가나다"));
        var info = f.Text.TextInfo;
        // The field's left edge is at window x 440; units are half a pixel.
        var betweenFirstAndSecond = 440 + (info.CaretAt(1).X + 2) / 2;

        // Aims one pixel to the right of the first boundary, as two units are one pixel, so index
        // 1 is nearest. The second click lands one pixel inside the left edge and gives index 0.
        f.Host.Click(new Vector2(betweenFirstAndSecond, 320));
        Assert.Equal(1, f.Input.CaretPosition);
        f.Host.Click(new Vector2(441, 320));
        Assert.Equal(0, f.Input.CaretPosition);
        Assert.True(f.Input.IsFocused);
    }

    [Fact]
    public void Paste_inserts_the_clipboard_as_one_line_at_the_caret()
    {
        using var f = new Field();
        f.Host.Click(fieldCentre);
        f.Send(new TextEvent("[]"));
        f.Key(KeyCode.LeftArrow);
        f.Host.Clipboard = "첫 줄\r\n둘째 줄";

        f.Key(KeyCode.V, KeyModifiers.Control);
        // The line break, two characters on the clipboard, becomes a single space. The caret ends
        // behind the pasted text, so the next paste goes in before the closing bracket.
        Assert.Equal("[첫 줄 둘째 줄]", f.Input.Text);
        f.Key(KeyCode.V, KeyModifiers.Command);
        Assert.Equal("[첫 줄 둘째 줄첫 줄 둘째 줄]", f.Input.Text);
        // V without a modifier changes nothing: letters arrive as text events, not as keys.
        f.Key(KeyCode.V);
        Assert.Equal("[첫 줄 둘째 줄첫 줄 둘째 줄]", f.Input.Text);
    }

    [Fact]
    public void The_character_limit_holds_for_typing_composing_pasting_and_setting()
    {
        using var f = new Field(limit: 4);
        f.Host.Click(fieldCentre);
        f.Send(new TextEvent("abc"));
        f.Send(new CompositionEvent("한글"));
        // Three characters leave room for one, so the composition is already cut to its first
        // syllable while it is shown, and the commit is cut in the same way.
        Assert.Equal("abc한", f.Text.Text);
        f.Send(new TextEvent("한글"), new CompositionEvent(""));
        Assert.Equal("abc한", f.Input.Text);

        // Two deletions leave "ab" and room for two. The clipboard holds x and an emoji that takes
        // two UTF-16 units: x brings the length to 3, and the pair would make it 5.
        f.Key(KeyCode.Backspace);
        f.Key(KeyCode.Backspace);
        f.Host.Clipboard = "x\U0001F600";
        f.Key(KeyCode.V, KeyModifiers.Control);
        // The pair would go past the limit, so it stays out whole rather than in halves.
        Assert.Equal("abx", f.Input.Text);

        // Setting the text from code is cut to the limit as well, and typing into the full field
        // then adds nothing.
        f.Input.Text = "123456";
        Assert.Equal("1234", f.Input.Text);
        f.Send(new TextEvent("5"));
        Assert.Equal("1234", f.Input.Text);
    }

    [Fact]
    public void The_caret_blinks_on_unscaled_time_and_shows_again_after_an_edit()
    {
        using var f = new Field();
        f.Host.Click(fieldCentre);
        Time.Scale = 0;
        const float frame = 0.1f;
        var shown = new List<bool>();
        // Reads the caret before each step, so the samples lie at 0, 0.1 and so on up to 1.0
        // seconds. Six of them fall before 0.53 and the other five before 1.06, when the caret
        // would show again.
        for (var i = 0; i < 11; i++)
        {
            shown.Add(f.Text.CaretIndex >= 0);
            f.Host.Step(frame);
        }
        // Shown for the first blink of 0.53 s, hidden for the next, though the game's clock stands still.
        Assert.Equal([.. Enumerable.Repeat(true, 6), .. Enumerable.Repeat(false, 5)], shown);

        f.Send(new TextEvent("a"));
        // The caret was hidden at the last samples, so seeing it at once shows that an edit
        // restarts the blink.
        Assert.Equal(1, f.Text.CaretIndex);
    }

    [Fact]
    public void The_composition_underline_is_drawn_below_the_composed_character_and_the_caret_after_it()
    {
        using var f = new Field();
        f.Text.Color = Color.White;
        f.Input.CaretColor = Color.White;
        f.Host.Click(fieldCentre);
        f.Send(new TextEvent("탐시 "), new CompositionEvent("ㅎ"));
        f.Host.SavePicture(Path.Combine(Path.GetTempPath(), "vornix-input.png"));
        // A copy keeps this frame for comparison, whatever later steps draw.
        using var composing = f.Host.Picture.Copy();
        var info = f.Text.TextInfo;
        // The characters before it are two syllables and a space, so the composed one has index 3
        // and the caret behind it stands at 4.
        var composed = info.Characters[3];
        var caret = info.CaretAt(4);

        // Commits the very character being composed. Glyph and caret stay where they were, so the
        // pixels that differ are those of the underline.
        f.Send(new TextEvent("ㅎ"));
        using var committed = f.Host.Picture.Copy();
        var underline = Changed(composing, committed);
        Assert.NotEmpty(underline);
        Assert.All(underline, p => Assert.True(p.X >= composed.X - 1 && p.X <= composed.X + composed.Advance + 1 && p.Y > composed.Baseline,
            $"underline pixel at {p}"));

        // Runs until the blink hides the caret. The text does not change meanwhile, so the
        // difference from the committed picture is the caret alone.
        Assert.True(f.Host.StepUntil(() => f.Text.CaretIndex < 0));
        using var blinked = f.Host.Picture.Copy();
        var caretPixels = Changed(committed, blinked);
        Assert.NotEmpty(caretPixels);
        Assert.All(caretPixels, p => Assert.True(Math.Abs(p.X - caret.X) < 8 && p.Y >= caret.Top - 2 && p.Y <= caret.Bottom + 2,
            $"caret pixel at {p}"));
    }

    /// <summary>Pixels that differ between two pictures, in the text's own units (from the label's top-left, y down).</summary>
    static List<Vector2> Changed(SKBitmap a, SKBitmap b)
    {
        // The field is 800 by 120 units at the middle of a canvas drawn at half size.
        var origin = new Vector2((1280 - 400) / 2f, (640 - 60) / 2f);
        var changed = new List<Vector2>();
        // Half a pixel is added to take the pixel's centre, and the result is doubled because a
        // unit is half a pixel. With the origin at (440, 290), pixel (440, 290) becomes (1, 1).
        for (var x = 0; x < a.Width; x++)
            for (var y = 0; y < a.Height; y++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                    changed.Add((new Vector2(x + 0.5f, y + 0.5f) - origin) * 2);
        return changed;
    }
}
