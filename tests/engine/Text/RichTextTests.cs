/*
 * Checks how tagged text is parsed into plain characters, a style for each of them, and an index
 * back into the tagged source. Strip yields the plain text alone, while Parse yields all three.
 * Named styles come from a RichTextStyleSheet that each test using them creates for itself, so
 * registrations do not leak between tests.
 */
using Vornix.Engine;

namespace Vornix.Engine.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// A tag with an unknown name or an unreadable value stays in the text, while a known closing
    /// tag is removed even if nothing was opened. That is why the bad colour keeps its opening tag
    /// but loses its end. In "&lt;&lt;b&gt;&gt;" the inner tag goes and the outer brackets remain.
    /// </summary>
    [Theory]
    [InlineData("<b>굵게</b> 보통", "굵게 보통")]
    [InlineData("<b>a<i>b<color=#FF0000>c</color></i></b>d", "abcd")]
    [InlineData("<color=red>빨강</color><size=50%>작게</size><size=80>크게</size>", "빨강작게크게")]
    [InlineData("<color=brown>갈색</color> 끝", "갈색 끝")]
    [InlineData("<B>upper case</B>", "upper case")]
    [InlineData("<b>never closed", "never closed")]
    [InlineData("stray end</b></color></style>", "stray end")]
    [InlineData("<wave>unknown</wave>", "<wave>unknown</wave>")]
    [InlineData("<color=#GG0000>bad colour</color>", "<color=#GG0000>bad colour")]
    [InlineData("<size=big>bad size</size>", "<size=big>bad size")]
    [InlineData("<style=nowhere>unregistered</style>", "<style=nowhere>unregistered")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<<b>>", "<>")]
    [InlineData("<", "<")]
    [InlineData("", "")]
    public void Stripping_takes_out_known_tags_only(string tagged, string plain) =>
        Assert.Equal(plain, RichText.Strip(tagged, new RichTextStyleSheet()));

    [Fact]
    public void Nested_tags_give_each_character_the_styles_around_it()
    {
        // Closing a colour returns to the one around it: g is red again after f, and d has no
        // colour after c.
        var text = RichText.Parse("<b>a<i>b<color=#00FF00>c</color>d<color=red>e<color=#0000FF80>f</color>g</color></i></b>h");
        var red = Color.Hex("#FF0000");
        var expected = new (bool bold, bool italic, Color? color)[]
        {
            (true, false, null), (true, true, null), (true, true, Color.Hex("#00FF00")), (true, true, null),
            (true, true, red), (true, true, Color.Hex("#0000FF80")), (true, true, red), (false, false, null),
        };
        Assert.Equal("abcdefgh", text.Plain);
        Assert.Equal(expected, text.Styles.Select(s => (s.Bold, s.Italic, s.Color)));
        // The first plain character, a, stands after the three characters of its opening tag.
        Assert.Equal(3, text.SourceIndex[0]);
        Assert.Equal(text.Plain.Length, text.SourceIndex.Count);
    }

    [Fact]
    public void Sizes_are_canvas_units_or_shares_of_the_label_and_nest()
    {
        var text = RichText.Parse("<size=80>a<size=50%>b</size>c</size>d");
        Assert.Equal([new TagSize(80, false), new TagSize(0.5f, true), new TagSize(80, false), (TagSize?)null],
            text.Styles.Select(s => s.Size));
        // The first argument is the size in use and the second the label's full size. A fixed size
        // shrinks in proportion, 80 × 20 / 40 = 40, and a share is taken of the size in use, 0.5 ×
        // 40 = 20.
        Assert.Equal(80, new TagSize(80, false).Resolve(40, 40));
        Assert.Equal(40, new TagSize(80, false).Resolve(20, 40));
        Assert.Equal(20, new TagSize(0.5f, true).Resolve(40, 40));
    }

    [Fact]
    public void A_named_style_stands_for_its_opening_and_closing_tags()
    {
        var sheet = new RichTextStyleSheet();
        sheet.Register("name", "<b><color=#FF6F61>", "</color></b>");
        sheet.Register("quoted", "「", "」");
        // The registered strings are parsed in their turn, so tags in them take effect and other
        // characters become part of the plain text.
        var text = RichText.Parse("<style=name>탐시</style>: <style=quoted>안녕</style>", sheet);

        Assert.Equal("탐시: 「안녕」", text.Plain);
        Assert.True(text.Styles[0].Bold);
        Assert.Equal(Color.Hex("#FF6F61"), text.Styles[1].Color);
        Assert.False(text.Styles[2].Bold);
        Assert.Null(text.Styles[2].Color);
        // The brackets a style adds stand where its tag stood.
        var opening = text.Plain.IndexOf('「');
        Assert.Equal("<style=name>탐시</style>: ".Length, text.SourceIndex[opening]);
    }

    [Fact]
    public void A_style_that_opens_itself_ends_without_failing()
    {
        // The opening text contains the style's own tag, so expansion has to be cut off somewhere.
        // How many stars come out is left open; the test asks for at least one.
        var sheet = new RichTextStyleSheet();
        sheet.Register("loop", "<style=loop>*", "</style>");
        var plain = RichText.Strip("<style=loop>x</style>", sheet);
        Assert.EndsWith("x", plain);
        Assert.Contains("*", plain);
    }

    [Fact]
    public void Any_mix_of_brackets_and_tag_pieces_reads_without_failing()
    {
        // The last two pieces are the halves of a surrogate pair, which can land apart or in the
        // wrong order.
        string[] pieces = ["<", ">", "/", "=", "b", "<b>", "</b>", "<i>", "</i>", "<color=", "#FF0000", "<size=", "50%", "\"", "'",
            "<style=x>", "</style>", "한", " ", "\n", "\uD83D", "\uDE00"];
        var sheet = new RichTextStyleSheet();
        sheet.Register("x", "<b>", "</b>");
        // A fixed seed makes a failing mix repeatable. Between 1 and 19 pieces are joined, so the
        // text is not empty and its last index is valid.
        var random = new Random(7);
        for (var n = 0; n < 500; n++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 20)).Select(_ => pieces[random.Next(pieces.Length)]));
            var parsed = RichText.Parse(text, sheet);
            Assert.Equal(parsed.Plain.Length, parsed.Styles.Count);
            Assert.All(parsed.SourceIndex, i => Assert.InRange(i, 0, text.Length - 1));
        }
    }
}
