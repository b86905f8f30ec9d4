namespace Vornix.Content;

/// <summary>
/// Checks that each translation of a line fits the Korean as the story screen shows it: as many parts (a line is
/// shown part by part, divided at line breaks and ";"), the same blackboard names in brackets ("[name]"), and as
/// many forms of address ("[[a/b]]") and customer-gender choices ("[x?a:b]"), whose insides are translated.
/// Missing translations and "{0}" placeholders are the data set's checks.
/// </summary>
static class LineChecks
{
    public static void Check(IEnumerable<TranslatedString> lines, List<ContentError> errors)
    {
        foreach (var line in lines)
        {
            if (line.Korean is not { } korean)
                continue;
            var parts = Parts(korean.Text);
            var marks = Marks.Of(korean.Text);
            foreach (var (language, translation) in line.Translations)
            {
                if (translation is null || translation.Text.Length == 0)
                    continue;
                if (Parts(translation.Text) is var count && count != parts)
                    errors.Add(translation.Place.Error(
                        $"the {language} text has {count} part{(count == 1 ? "" : "s")} where the Korean has {parts}; a line is divided into the parts shown one after another at line breaks and \";\""));
                var used = Marks.Of(translation.Text);
                if (!used.SameAs(marks))
                    errors.Add(translation.Place.Error($"the {language} text uses {used} where the Korean uses {marks}"));
            }
        }
    }

    static int Parts(string text) =>
        text.Replace("\\n", "\n", StringComparison.Ordinal).Split('\n', ';').Length;

    /// <summary>The bracketed marks of a text.</summary>
    sealed record Marks(SortedSet<string> Names, int Titles, int Choices)
    {
        public static Marks Of(string text)
        {
            var names = new SortedSet<string>(StringComparer.Ordinal);
            int titles = 0, choices = 0;
            for (var i = 0; i < text.Length; i++)
            {
                if (text[i] != '[')
                    continue;
                if (i + 1 < text.Length && text[i + 1] == '[' && text.IndexOf("]]", i + 2, StringComparison.Ordinal) is var end and >= 0)
                {
                    titles++;
                    i = end + 1;
                    continue;
                }
                var close = text.IndexOf(']', i + 1);
                if (close < 0)
                    break;
                var inside = text[(i + 1)..close];
                if (inside.Contains('?'))
                    choices++;
                else
                    names.Add(inside);
                i = close;
            }
            return new Marks(names, titles, choices);
        }

        public bool SameAs(Marks other) => Names.SetEquals(other.Names) && Titles == other.Titles && Choices == other.Choices;

        public override string ToString()
        {
            var said = Names.Select(n => $"[{n}]").ToList();
            if (Titles > 0) said.Add($"{Titles} form{(Titles == 1 ? "" : "s")} of address [[a/b]]");
            if (Choices > 0) said.Add($"{Choices} gender choice{(Choices == 1 ? "" : "s")} [x?a:b]");
            return said.Count == 0 ? "no bracketed marks" : string.Join(", ", said);
        }
    }
}
