/*
 * Draws text labels through a headless engine and checks the layout data and the finished pixels
 * against each other. Both tests put labels on a canvas from TextFixtures, step the host once so
 * that there is a picture, and then read it. The first test covers mixed scripts, tags, wrapping
 * and shrinking; the second compares a partly revealed line with a label that holds just that
 * beginning. InkPixels turns a label's world rectangle into picture pixels, and Box gives the
 * first test a light ground to count dark ink against.
 */
using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Text;

public class LabelRenderingTests
{
    static readonly Color ink = Color.Hex("#2B2A4A");

    [Fact]
    public void A_screen_of_mixed_labels_draws_every_character_with_a_real_glyph_inside_its_rectangle()
    {
        using var engine = new EngineFixture();
        var labels = new[]
        {
            new Label { Text = "오늘부터 이 편의점의 저녁은 내가 책임진다! Tamsi's shift.", FontSize = 58, Color = ink },
            new Label { Text = "<b>굵게 Bold</b> <i>기울임 Italic</i> <color=#FF6F61>산호 coral</color> <wave>x</wave>",
                FontSize = 48, Color = ink },
            new Label { Text = "작게 <size=50%>반 크기 half</size> <size=80>크게 big</size>", FontSize = 48, Color = ink },
            new Label { Text = "A narrow box wraps its words at spaces: 좁은 상자는 띄어쓰기에서 줄을 바꿉니다.",
                FontSize = 44, Color = ink, Alignment = TextAlignment.Center },
            new Label { Text = "이 긴 문장은 상자에 맞게 글자 크기가 줄어듭니다. This long sentence shrinks to fit its box.",
                AutoSize = true, MinFontSize = 20, MaxFontSize = 72, Color = ink, Alignment = TextAlignment.Center },
        };
        var boxes = new (Vector2 size, Vector2 position)[]
        {
            (new(2300, 100), new(0, 520)),
            (new(2300, 100), new(0, 380)),
            (new(2300, 120), new(0, 230)),
            (new(900, 400), new(-650, -150)),
            (new(900, 260), new(650, -150)),
        };
        var backs = boxes.Select((b, i) => new SceneObject($"Back {i}") { Components = { new Box { Color = Color.Hex("#FFF9F0") } } }).ToArray();
        var children = new List<SceneObject>();
        for (var i = 0; i < labels.Length; i++)
        {
            backs[i].Rect.SizeDelta = boxes[i].size;
            backs[i].Rect.AnchoredPosition = boxes[i].position;
            children.Add(backs[i]);
            // The label follows its back in the child list, so it is painted over the box; the
            // other way round, the box would cover the ink counted below.
            children.Add(TextFixtures.LabelObject(labels[i], boxes[i].size, boxes[i].position));
        }
        engine.Load("Text", TextFixtures.Canvas([.. children]));
        engine.Host.Step();
        engine.Host.SavePicture(Path.Combine(Path.GetTempPath(), "vornix-labels.png"));

        foreach (var label in labels)
        {
            var info = label.TextInfo;
            // Glyph 0 is a font's missing-glyph slot, so a character that no available font covers
            // fails here. Spaces are left out because they are not visible.
            Assert.All(info.Characters.Where(c => c.IsVisible), c => Assert.NotEqual(0, c.Glyph));
            var bounds = label.RenderedBounds;
            var rect = label.Rect.Rect;
            // One canvas unit of slack on each side absorbs rounding.
            Assert.True(bounds.XMin >= rect.XMin - 1 && bounds.XMax <= rect.XMax + 1 && bounds.YMin >= rect.YMin - 1 && bounds.YMax <= rect.YMax + 1,
                $"'{label.Text}' spills out: {bounds} in {rect}");
        }
        Assert.True(labels[3].TextInfo.Lines.Count > 1);
        Assert.True(labels[4].TextInfo.FontSize < 72);
        Assert.True(InkPixels(engine.Host.Picture, labels[1]) > 0);
    }

    /// <summary>Pixels in a label's rectangle that are darker than the cream behind it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(30)]
    public void A_line_being_typed_shows_its_beginning_as_that_beginning_alone_would_show(int shown)
    {
        const string line = "오늘부터 이 편의점의 저녁은 내가 책임진다! Tamsi's shift.";
        using var engine = new EngineFixture();
        // Nine characters end inside the word 편의점의 and thirty end after "Tamsi", so a reveal that
        // stops mid-word is covered too. Neither label sets an alignment: centred text would start
        // further right for a shorter line, and the pixels could not match.
        var typed = new Label { Text = line, FontSize = 58, Color = ink, MaxVisibleCharacters = shown };
        var alone = new Label { Text = line[..shown], FontSize = 58, Color = ink };
        engine.Load("Typing", TextFixtures.Canvas(
            TextFixtures.LabelObject(typed, new Vector2(2300, 100), new Vector2(0, 200), "Typed"),
            TextFixtures.LabelObject(alone, new Vector2(2300, 100), new Vector2(0, -200), "Alone")));
        engine.Host.Step();

        var picture = engine.Host.Picture;
        // Each label's box is 1150 × 50 pixels; the typed one lies 200 pixels above the other.
        var top = picture.Height / 2 - 100 - 25;
        // For a picture 640 pixels high, top is 195: rows 195 to 244 hold the typed label and rows
        // 395 to 444 the other one.
        for (var y = 0; y < 50; y++)
            for (var x = 65; x < 1215; x++)
                Assert.Equal(picture.GetPixel(x, top + 200 + y), picture.GetPixel(x, top + y));
        Assert.True(InkPixels(picture, typed) > 0);
    }

    /// <summary>
    /// World corners are in canvas units with y up, so they are halved and y is subtracted from the
    /// picture's height. The threshold of 160 counts the dark ink (red 43) but neither the cream
    /// (red 255) nor coral text (red 255).
    /// </summary>
    static int InkPixels(SKBitmap picture, Label label)
    {
        var corners = label.Rect.WorldCorners();
        var count = 0;
        for (var x = (int)(corners[0].X / 2); x < (int)(corners[2].X / 2); x++)
            for (var y = picture.Height - (int)(corners[2].Y / 2); y < picture.Height - (int)(corners[0].Y / 2); y++)
                if (picture.GetPixel(x, y).Red < 160)
                    count++;
        return count;
    }

    /// <summary>A plain rectangle behind a label, so that the picture shows where each box ends.</summary>
    sealed class Box : Graphic
    {
        protected internal override void Draw(DrawContext context)
        {
            using var paint = context.Paint(Color);
            context.Canvas.DrawRect(context.Bounds, paint);
        }
    }
}
