using System.Globalization;

namespace Vornix.Content;

/// <summary>
/// The argument placeholders of a text that the game formats: "{0}", "{1:n0}", "{2,5}". A translation must use the
/// same arguments as the Korean text, though in its own order and as often as its grammar wants.
/// </summary>
static class Placeholders
{
    /// <summary>The argument numbers that a text uses, in ascending order; "{{" and "}}" are braces, not placeholders.</summary>
    public static SortedSet<int> Of(string text)
    {
        var found = new SortedSet<int>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '{')
                continue;
            if (i + 1 < text.Length && text[i + 1] == '{')
            {
                i++;
                continue;
            }
            var end = i + 1;
            while (end < text.Length && char.IsAsciiDigit(text[end]))
                end++;
            if (end > i + 1 && int.TryParse(text.AsSpan(i + 1, end - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                found.Add(index);
            i = end - 1;
        }
        return found;
    }

    /// <summary>
    /// Why the text would fail when formatted with its arguments, or none when it would not: a lone brace, say,
    /// makes the game's formatting throw where the text is shown.
    /// </summary>
    public static string? FormatProblem(string text, int argumentCount)
    {
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat<object?>("", argumentCount).ToArray());
            return null;
        }
        catch (FormatException)
        {
            return "its braces do not form placeholders such as {0}; write {{ and }} for a brace itself";
        }
    }

    public static string Describe(SortedSet<int> indices) =>
        indices.Count == 0 ? "no placeholders" : "the placeholders " + string.Join(", ", indices.Select(i => $"{{{i}}}"));
}
