using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// Lays out styled text in a rectangle: lines break at spaces (in Korean as in English) and at line breaks, a word
/// longer than the line breaks where it must, lines are aligned and spaced, and with auto size the largest size
/// between the least and the most that fits is found by halving.
/// </summary>
public static class TextLayout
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

    enum Kind : byte { Glyph, Space, LineBreak, Empty, Trail }

    static TextInfo Lay(StyledText text, TextSettings s, float baseSize, float nominalSize)
    {
        baseSize = Math.Max(SmallestFontSize, baseSize);
        var plain = text.Plain;
        var n = plain.Length;
        var kind = new Kind[n];
        var advance = new float[n];
        var size = new float[n];
        var glyph = new ushort[n];
        var face = new FontFace[n];
        var scale = s.HorizontalScale > 0 ? s.HorizontalScale : 1;

        for (var i = 0; i < n; i++)
        {
            var ch = plain[i];
            var style = text.Styles[i];
            size[i] = Math.Max(SmallestFontSize, style.Size?.Resolve(baseSize, nominalSize) ?? baseSize);
            var bold = s.Bold || style.Bold;
            var italic = s.Italic || style.Italic;
            if (char.IsLowSurrogate(ch) && i > 0 && char.IsHighSurrogate(plain[i - 1]))
            {
                kind[i] = Kind.Trail;
                face[i] = face[i - 1];
                size[i] = size[i - 1];
                continue;
            }
            var codePoint = char.IsHighSurrogate(ch) && i + 1 < n && char.IsLowSurrogate(plain[i + 1])
                ? char.ConvertToUtf32(ch, plain[i + 1])
                : ch;
            kind[i] = ch switch
            {
                '\n' => Kind.LineBreak,
                _ when IsBreakingSpace(ch) => Kind.Space,
                _ when char.IsControl(ch) => Kind.Empty,
                _ => Kind.Glyph,
            };
            var measured = ch == '\t' ? ' ' : codePoint;
            face[i] = FontService.FaceFor(measured, bold, italic);
            var (g, a) = FontService.Metrics(face[i]).Glyph(measured);
            glyph[i] = kind[i] == Kind.Glyph ? g : (ushort)0;
            advance[i] = kind[i] switch
            {
                Kind.Glyph => a * size[i] * scale,
                Kind.Space => a * size[i] * scale * (ch == '\t' ? TabWidthInSpaces : 1),
                _ => 0,
            };
        }

        // Lines: the pen moves right; a glyph that would cross the width moves its word to a new line.
        var wrapWidth = s.Wrap && s.Width > 0 ? s.Width : 0;
        var x = new float[n];
        var lineStarts = new List<int> { 0 };
        float pen = 0;
        var lineStart = 0;
        var lastSpace = -1;
        var brokeWord = false;
        for (var i = 0; i < n; i++)
        {
            if (kind[i] == Kind.LineBreak)
            {
                x[i] = pen;
                lineStarts.Add(i + 1);
                lineStart = i + 1;
                pen = 0;
                lastSpace = -1;
                continue;
            }
            while (wrapWidth > 0 && kind[i] == Kind.Glyph && i > lineStart && pen + advance[i] > wrapWidth + Epsilon)
            {
                if (lastSpace >= lineStart)
                {
                    var next = lastSpace + 1;
                    var shift = next < i ? x[next] : pen;
                    for (var j = next; j < i; j++)
                        x[j] -= shift;
                    pen -= shift;
                    lineStart = next;
                    lastSpace = -1;
                }
                else
                {
                    brokeWord = true;
                    lineStart = i;
                    pen = 0;
                }
                lineStarts.Add(lineStart);
            }
            x[i] = pen;
            pen += advance[i];
            if (kind[i] == Kind.Space)
                lastSpace = i;
        }

        var defaultMetrics = FontService.Metrics(FontService.DefaultFace(s.Bold, s.Italic));
        var lines = new LineInfo[lineStarts.Count];
        var lineOf = new int[n];
        var lineAscent = new float[lines.Length];
        var lineDescent = new float[lines.Length];
        var lineLeading = new float[lines.Length];
        var lineWidth = new float[lines.Length];
        for (var l = 0; l < lines.Length; l++)
        {
            var first = lineStarts[l];
            var end = l + 1 < lines.Length ? lineStarts[l + 1] : n;
            float ascent = 0, descent = 0, leading = 0, width = 0;
            var measured = false;
            for (var i = first; i < end; i++)
            {
                lineOf[i] = l;
                if (kind[i] == Kind.Trail)
                    continue;
                var m = FontService.Metrics(face[i]);
                ascent = Math.Max(ascent, m.Ascent * size[i]);
                descent = Math.Max(descent, m.Descent * size[i]);
                leading = Math.Max(leading, m.Leading * size[i]);
                measured = true;
                if (kind[i] == Kind.Glyph)
                    width = Math.Max(width, x[i] + advance[i]);
            }
            if (!measured)
            {
                ascent = defaultMetrics.Ascent * baseSize;
                descent = defaultMetrics.Descent * baseSize;
                leading = defaultMetrics.Leading * baseSize;
            }
            (lineAscent[l], lineDescent[l], lineLeading[l], lineWidth[l]) = (ascent, descent, leading, width);
        }

        var spacing = s.LineSpacing > 0 ? s.LineSpacing : 1;
        var baselines = new float[lines.Length];
        for (var l = 0; l < lines.Length; l++)
            baselines[l] = l == 0
                ? lineAscent[0]
                : baselines[l - 1] + (lineDescent[l - 1] + lineLeading[l - 1] + lineAscent[l]) * spacing;
        var height = baselines[^1] + lineDescent[^1];
        var widest = lineWidth.Max();
        var offsetY = s.Height > 0 ? (s.Height - height) * s.Alignment.Vertical() : 0;
        for (var l = 0; l < lines.Length; l++)
        {
            var first = lineStarts[l];
            var end = l + 1 < lines.Length ? lineStarts[l + 1] : n;
            var offsetX = s.Width > 0 ? (s.Width - lineWidth[l]) * s.Alignment.Horizontal() : 0;
            var baseline = baselines[l] + offsetY;
            lines[l] = new LineInfo(first, end - first, offsetX, lineWidth[l], baseline - lineAscent[l], baseline, baseline + lineDescent[l]);
        }

        var characters = new CharacterInfo[n];
        for (var i = 0; i < n; i++)
        {
            var line = lines[lineOf[i]];
            var m = FontService.Metrics(face[i]);
            var left = line.X + x[i];
            var cut = s.Overflow == TextOverflow.Truncate && s.Height > 0 && line.Bottom > s.Height + Epsilon;
            characters[i] = new CharacterInfo
            {
                Character = plain[i],
                SourceIndex = text.SourceIndex[i],
                IsVisible = kind[i] == Kind.Glyph && !cut,
                Line = lineOf[i],
                X = left,
                Baseline = line.Baseline,
                Advance = advance[i],
                FontSize = size[i],
                Color = text.Styles[i].Color,
                Glyph = glyph[i],
                Face = face[i],
                Bounds = new SKRect(left, line.Baseline - m.Ascent * size[i], left + advance[i], line.Baseline + m.Descent * size[i]),
            };
        }

        var fits = !brokeWord && (s.Height <= 0 || height <= s.Height + Epsilon) &&
                   (wrapWidth > 0 || s.Width <= 0 || widest <= s.Width + Epsilon);
        return new TextInfo(plain, characters, lines, baseSize, scale, widest, height, fits, Runs(characters));
    }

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
