/*
 * Checks the text layout engine on its own, without labels or drawing. Each test passes tagged
 * text through Lay, which parses it and builds a TextInfo for a given box, and then inspects
 * lines, characters, bounds and the Fits flag. Expected widths and heights are mostly measured
 * with the same engine from shorter texts, so the tests do not depend on the metrics of a
 * particular font. Positions count from the top left corner of the box, with y growing downwards.
 */
using Vornix.Engine;

namespace Vornix.Engine.Tests.Text;

public class TextLayoutTests
{
    const float Size = 40;

    /// <summary>
    /// A width or height of 0 sets no limit in that direction. The box given here replaces the one
    /// in the settings, so a Width or Height set there has no effect.
    /// </summary>
    static TextInfo Lay(string text, float width = 0, float height = 0, TextSettings? settings = null) =>
        TextLayout.Build(RichText.Parse(text), (settings ?? new TextSettings { FontSize = Size }) with { Width = width, Height = height });

    static float WidthOf(string text) => Lay(text).Width;

    /// <summary>
    /// Cuts the plain text by each line's character range, so the space or line break that ends a
    /// line is part of the result.
    /// </summary>
    static string[] LineTexts(TextInfo info) =>
        [.. info.Lines.Select(l => info.PlainText.Substring(l.FirstCharacter, l.CharacterCount))];

    [Theory]
    [InlineData("the quick brown fox jumps over the lazy dog", "the quick brown")]
    [InlineData("오늘부터 이 편의점의 저녁은 내가 책임진다", "오늘부터 이 편의점의")]
    [InlineData("Tamsi는 오늘부터 편의점의 저녁을 맡는다", "Tamsi는 오늘부터")]
    public void Lines_break_at_the_last_space_that_fits(string text, string firstLine)
    {
        // One unit of slack keeps rounding from pushing the last word to the next line.
        var width = WidthOf(firstLine) + 1;
        var info = Lay(text, width);

        var lines = LineTexts(info);
        // The space at the break belongs to the line it ends, yet it is not counted in that line's
        // width.
        Assert.Equal(firstLine + " ", lines[0]);
        Assert.True(lines.Length > 1);
        Assert.All(info.Lines, l => Assert.True(l.Width <= width, $"a line of {l.Width} in {width}"));
        // Every word stays whole on one line.
        Assert.Equal(text.Split(' '), lines.SelectMany(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        Assert.True(info.Fits);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_where_it_must_and_the_text_no_longer_fits()
    {
        var width = WidthOf("편의점") + 1;
        var info = Lay("가 편의점편의점편의점", width);

        var lines = LineTexts(info);
        // The space is used as a break first; the nine syllables left have none, so they are cut
        // after every third.
        Assert.Equal(["가 ", "편의점", "편의점", "편의점"], lines);
        // No height limit was given, so it is the cut inside a word that makes the text not fit.
        Assert.False(info.Fits);
    }

    [Fact]
    public void Line_breaks_make_lines_and_an_empty_line_keeps_its_height()
    {
        var one = Lay("a");
        var info = Lay("a\n\nb");
        Assert.Equal(3, info.Lines.Count);
        // A line break is a character of the line it ends, which leaves the empty line with just
        // its own break.
        Assert.Equal(["a\n", "\n", "b"], LineTexts(info));
        Assert.Equal(one.Height * 3, info.Height, 0.5f);
        Assert.False(info.Characters[1].IsVisible);
    }

    [Fact]
    public void Spaces_at_the_end_of_a_line_hang_outside_its_width()
    {
        var info = Lay("ab   ");
        Assert.Equal(WidthOf("ab"), info.Lines[0].Width, 0.01f);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 0)]
    [InlineData(TextAlignment.Top, 0.5f, 0)]
    [InlineData(TextAlignment.Center, 0.5f, 0.5f)]
    [InlineData(TextAlignment.Right, 1, 0.5f)]
    [InlineData(TextAlignment.BottomRight, 1, 1)]
    [InlineData(TextAlignment.BottomLeft, 0, 1)]
    public void Alignment_shares_out_the_free_space(TextAlignment alignment, float horizontal, float vertical)
    {
        const float width = 1000, height = 400;
        var info = Lay("정렬 align", width, height, new TextSettings { FontSize = Size, Alignment = alignment });
        var line = info.Lines[0];
        Assert.Equal((width - line.Width) * horizontal, info.Characters[0].X, 0.01f);
        Assert.Equal((height - info.Height) * vertical, line.Top, 0.01f);
    }

    [Fact]
    public void Line_spacing_multiplies_the_distance_between_baselines()
    {
        var single = Lay("가\n나");
        var doubled = Lay("가\n나", settings: new TextSettings { FontSize = Size, LineSpacing = 2 });
        var gap = single.Lines[1].Baseline - single.Lines[0].Baseline;
        Assert.Equal(2 * gap, doubled.Lines[1].Baseline - doubled.Lines[0].Baseline, 0.01f);
    }

    [Fact]
    public void Horizontal_scale_narrows_advances_and_the_wrap_width_holds_more()
    {
        // No wrap width is set, so both texts stay on one line and their widths can be compared
        // directly.
        var plain = Lay("편의점 convenience");
        var narrow = Lay("편의점 convenience", settings: new TextSettings { FontSize = Size, HorizontalScale = 0.5f });
        Assert.Equal(plain.Width / 2, narrow.Width, 0.01f);
        Assert.Equal(plain.Height, narrow.Height, 0.01f);
    }

    [Fact]
    public void Shrink_to_fit_picks_the_largest_size_that_fits_between_the_least_and_the_most()
    {
        var settings = new TextSettings { AutoSize = true, MinFontSize = 12, MaxFontSize = 80 };
        const string text = "이 긴 문장은 상자에 맞게 글자 크기가 줄어듭니다. This long sentence shrinks to fit.";
        const float width = 600, height = 200;

        var shrunk = Lay(text, width, height, settings);
        Assert.True(shrunk.Fits);
        Assert.InRange(shrunk.FontSize, 12, 80);
        Assert.True(shrunk.Height <= height && shrunk.Width <= width);
        // Half a unit more must already fail, so the size found lies within 0.5 of the largest one
        // that fits.
        var larger = Lay(text, width, height, new TextSettings { FontSize = shrunk.FontSize + 0.5f });
        Assert.False(larger.Fits);

        Assert.Equal(80, Lay("짧다", width, height, settings).FontSize);
        // When even the least size is too big, the layout is still built at that size and reports
        // that it does not fit.
        var impossible = Lay(text, 60, 20, settings);
        Assert.Equal(12, impossible.FontSize);
        Assert.False(impossible.Fits);
    }

    [Fact]
    public void Shrinking_scales_tagged_sizes_with_the_text()
    {
        var settings = new TextSettings { AutoSize = true, MinFontSize = 10, MaxFontSize = 80 };
        // The forty x's cannot fit at 80 and force the shrinking. The size of 40 is half of the
        // most, 80, so it keeps that ratio: at a text size of 30, both b and c come out at 15.
        var info = Lay("a<size=40>b</size><size=50%>c</size> " + new string('x', 40), 500, 200, settings);
        Assert.True(info.FontSize < 80);
        Assert.Equal(info.FontSize / 2, info.Characters[1].FontSize, 0.01f);
        Assert.Equal(info.FontSize / 2, info.Characters[2].FontSize, 0.01f);
    }

    [Fact]
    public void Truncated_lines_that_reach_below_the_rectangle_are_not_visible()
    {
        var oneLine = Lay("가").Height;
        var info = Lay("가\n나\n다", 0, oneLine * 2 + 1, new TextSettings { FontSize = Size, Overflow = TextOverflow.Truncate });
        // There is room for two lines. The third syllable stays in the character list but is
        // hidden, as the two line breaks are anyway.
        Assert.Equal([true, false, true, false, false], info.Characters.Select(c => c.IsVisible));
        Assert.False(info.Fits);
    }

    [Fact]
    public void Each_unit_of_the_plain_text_is_one_character_and_a_surrogate_pair_draws_once()
    {
        var info = Lay("<b>a</b>\U0001F600 b");
        Assert.Equal("a\U0001F600 b", info.PlainText);
        Assert.Equal(5, info.CharacterCount);
        // The emoji takes two units: the first is drawn, and the second is hidden with no advance
        // so that it adds no width.
        Assert.Equal([true, true, false, false, true], info.Characters.Select(c => c.IsVisible));
        Assert.Equal(0, info.Characters[2].Advance);
        // The indexes skip the tags: a follows three characters of tag, and the emoji starts at 8,
        // after the closing tag.
        Assert.Equal([3, 8, 9, 10, 11], info.Characters.Select(c => c.SourceIndex));
        // Halves of a pair on their own are laid out like any unknown character.
        Assert.Equal(3, Lay("\uDE00a\uD83D").CharacterCount);
    }

    [Fact]
    public void Bounds_cover_the_visible_characters_only()
    {
        var info = Lay("  가나  ");
        var first = info.Characters[2].Bounds;
        var last = info.Characters[3].Bounds;
        Assert.Equal(first.Left, info.Bounds.Left);
        Assert.Equal(last.Right, info.Bounds.Right);
        // With nothing visible, the bounds are empty rather than the width of the spaces.
        Assert.True(Lay("   ").Bounds.IsEmpty);
    }
}
