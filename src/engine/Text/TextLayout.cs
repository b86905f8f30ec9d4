namespace Vornix.Engine;

/// <summary>
/// Lays out styled text in a rectangle: lines break at spaces (in Korean as in English) and at line breaks, a word
/// longer than the line breaks where it must, lines are aligned and spaced, and with auto size the largest size
/// between the least and the most that fits is found by halving.
/// </summary>
public static partial class TextLayout
{
    /// <summary>Slack for comparing widths, so that text measured to fit exactly still fits.</summary>
    const float Epsilon = 0.01f;

    /// <summary>Shrinking stops once the sizes tried are this close, in canvas units.</summary>
    const float AutoSizePrecision = 0.25f;

    /// <summary>A tab is as wide as this many spaces.</summary>
    const int TabWidthInSpaces = 4;

    /// <summary>Sizes below this are not laid out; they would only make empty lines.</summary>
    const float SmallestFontSize = 0.5f;

    public static TextInfo Build(StyledText text, TextSettings settings)
    {
        if (!settings.AutoSize)
            return Lay(text, settings, settings.FontSize, settings.FontSize);
        var high = Math.Max(SmallestFontSize, settings.MaxFontSize);
        var low = Math.Clamp(settings.MinFontSize, SmallestFontSize, high);
        var nominal = high;
        var largest = Lay(text, settings, high, nominal);
        if (largest.Fits || high - low < AutoSizePrecision)
            return largest;
        var best = Lay(text, settings, low, nominal);
        if (!best.Fits)
            return best;
        while (high - low > AutoSizePrecision)
        {
            var middle = (low + high) / 2;
            var tried = Lay(text, settings, middle, nominal);
            if (tried.Fits)
            {
                low = middle;
                best = tried;
            }
            else
                high = middle;
        }
        return best;
    }

    static TextInfo Lay(StyledText text, TextSettings settings, float baseSize, float nominalSize) =>
        new Pass(text, settings, Math.Max(SmallestFontSize, baseSize), nominalSize).Run();

    static TextRun[] Runs(CharacterInfo[] characters)
    {
        var runs = new List<TextRun>();
        var start = -1;
        for (var i = 0; i <= characters.Length; i++)
        {
            var visible = i < characters.Length && characters[i].IsVisible;
            if (start >= 0 && (i == characters.Length || (visible && !SameRun(characters[start], characters[i]))))
            {
                var last = i - 1;
                while (!characters[last].IsVisible)
                    last--;
                runs.Add(new TextRun(start, last - start + 1, characters[start].Face, characters[start].FontSize));
                start = -1;
            }
            if (visible && start < 0)
                start = i;
        }
        return [.. runs];
    }

    static bool SameRun(in CharacterInfo a, in CharacterInfo b) =>
        a.Line == b.Line && a.Face == b.Face && a.FontSize == b.FontSize;

    /// <summary>White space that allows a line break here; the no-break spaces do not.</summary>
    static bool IsBreakingSpace(char c) =>
        c is not ('\u00A0' or '\u2007' or '\u202F' or '\n') && char.IsWhiteSpace(c);
}
