/*
 * Computes one layout of a styled text at a given base size. Run goes through fixed steps: Measure
 * fills the per-character arrays, BreakLines turns advances into x positions and line starts,
 * PlaceLines gives the lines their heights and offsets, and Characters joins all this into the
 * result. The arrays are parallel, indexed by UTF-16 unit, and each step reads what the earlier
 * ones left in them. A Pass can serve a single Run only, since the line starts and the broken-word
 * flag are not reset.
 */
using SkiaSharp;

namespace Vornix.Engine;

public static partial class TextLayout
{
    /// <summary>
    /// Only a Glyph can be visible or cause a wrap. Space has an advance but no glyph, Empty is a
    /// control character without width, and Trail is the low half of a surrogate pair, whose glyph
    /// and advance sit on the high half.
    /// </summary>
    enum Kind : byte { Glyph, Space, LineBreak, Empty, Trail }

    /// <summary>One layout of a text at one size: measure the characters, break the lines, then place both.</summary>
    sealed class Pass
    {
        readonly StyledText text;
        readonly TextSettings s;
        /// <summary>
        /// A wrapWidth of 0 means that lines end only at line breaks.
        /// </summary>
        readonly float baseSize, nominalSize, scale, wrapWidth;
        readonly int n;
        readonly Kind[] kind;
        readonly float[] advance, size, x;
        readonly ushort[] glyph;
        readonly FontFace[] face;
        /// <summary>
        /// Starting with 0 gives even an empty text one line, which PlaceLines needs for its last
        /// baseline and its widest line.
        /// </summary>
        readonly List<int> lineStarts = [0];
        bool brokeWord;

        public Pass(StyledText text, TextSettings settings, float baseSize, float nominalSize)
        {
            this.text = text;
            s = settings;
            this.baseSize = baseSize;
            this.nominalSize = nominalSize;
            scale = settings.HorizontalScale > 0 ? settings.HorizontalScale : 1;
            wrapWidth = settings.Wrap && settings.Width > 0 ? settings.Width : 0;
            n = text.Length;
            kind = new Kind[n];
            advance = new float[n];
            size = new float[n];
            x = new float[n];
            glyph = new ushort[n];
            face = new FontFace[n];
        }

        public TextInfo Run()
        {
            Measure();
            BreakLines();
            var (lines, lineOf, height, widest) = PlaceLines();
            var characters = Characters(lines, lineOf);
            // With wrapping on, a word too wide shows up as brokeWord, so the widest line is
            // compared only without wrapping. A height or width of 0 sets no limit.
            var fits = !brokeWord && (s.Height <= 0 || height <= s.Height + Epsilon) &&
                       (wrapWidth > 0 || s.Width <= 0 || widest <= s.Width + Epsilon);
            return new TextInfo(text.Plain, characters, lines, baseSize, scale, widest, height, fits, Runs(characters));
        }

        /// <summary>Each character's kind, face, size, glyph and advance.</summary>
        void Measure()
        {
            var plain = text.Plain;
            for (var i = 0; i < n; i++)
            {
                var ch = plain[i];
                var style = text.Styles[i];
                // The low half copies face and size from the high half and keeps glyph 0 and
                // advance 0, so the pair moves the pen once.
                if (char.IsLowSurrogate(ch) && i > 0 && char.IsHighSurrogate(plain[i - 1]))
                {
                    kind[i] = Kind.Trail;
                    face[i] = face[i - 1];
                    size[i] = size[i - 1];
                    continue;
                }
                size[i] = Math.Max(SmallestFontSize, style.Size?.Resolve(baseSize, nominalSize) ?? baseSize);
                kind[i] = ch switch
                {
                    '\n' => Kind.LineBreak,
                    _ when IsBreakingSpace(ch) => Kind.Space,
                    _ when char.IsControl(ch) => Kind.Empty,
                    _ => Kind.Glyph,
                };
                // A tab takes the space's metrics, widened below, and a surrogate pair is looked
                // up as one code point.
                var codePoint = ch == '\t' ? ' '
                    : char.IsHighSurrogate(ch) && i + 1 < n && char.IsLowSurrogate(plain[i + 1]) ? char.ConvertToUtf32(ch, plain[i + 1])
                    : ch;
                face[i] = FontService.FaceFor(codePoint, s.Bold || style.Bold, s.Italic || style.Italic);
                var (g, a) = FontService.Metrics(face[i]).Glyph(codePoint);
                glyph[i] = kind[i] == Kind.Glyph ? g : (ushort)0;
                advance[i] = kind[i] switch
                {
                    Kind.Glyph => a * size[i] * scale,
                    Kind.Space => a * size[i] * scale * (ch == '\t' ? TabWidthInSpaces : 1),
                    _ => 0,
                };
            }
        }

        /// <summary>
        /// The pen moves right; a glyph that would cross the width moves its word to a new line, and a word that
        /// alone is wider than the line is broken before the glyph that does not fit.
        /// </summary>
        void BreakLines()
        {
            float pen = 0;
            var lineStart = 0;
            var lastSpace = -1;
            for (var i = 0; i < n; i++)
            {
                // The break belongs to the line it ends, so a text ending in one gets an extra,
                // empty line.
                if (kind[i] == Kind.LineBreak)
                {
                    x[i] = pen;
                    lineStarts.Add(i + 1);
                    lineStart = i + 1;
                    pen = 0;
                    lastSpace = -1;
                    continue;
                }
                // This loops because a word moved down may still be too wide there and then has to
                // be broken. The first glyph of a line stays whatever its width, which ends the
                // loop. With width 100 and advances of 20, the second b of "aaa bbb" would reach
                // 120: the new line starts at index 4, the first b moves from 80 to 0, and the pen
                // goes from 100 to 20.
                while (wrapWidth > 0 && kind[i] == Kind.Glyph && i > lineStart && pen + advance[i] > wrapWidth + Epsilon)
                {
                    if (lastSpace >= lineStart)
                    {
                        var next = lastSpace + 1;
                        // When the space is directly before i, x[i] is not set yet; the word
                        // starts at the pen, so the pen drops to 0.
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
        }

        /// <summary>Each line's height from its tallest character, its baseline, and its place by the alignment.</summary>
        (LineInfo[] lines, int[] lineOf, float height, float widest) PlaceLines()
        {
            var count = lineStarts.Count;
            var lineOf = new int[n];
            var ascent = new float[count];
            var descent = new float[count];
            var leading = new float[count];
            var width = new float[count];
            for (var l = 0; l < count; l++)
            {
                var measured = false;
                for (var i = lineStarts[l]; i < End(l); i++)
                {
                    lineOf[i] = l;
                    if (kind[i] == Kind.Trail)
                        continue;
                    var m = FontService.Metrics(face[i]);
                    ascent[l] = Math.Max(ascent[l], m.Ascent * size[i]);
                    descent[l] = Math.Max(descent[l], m.Descent * size[i]);
                    leading[l] = Math.Max(leading[l], m.Leading * size[i]);
                    measured = true;
                    // Spaces at the end of a line hang past its width.
                    if (kind[i] == Kind.Glyph)
                        width[l] = Math.Max(width[l], x[i] + advance[i]);
                }
                if (!measured)
                {
                    // An empty line is as tall as the text's own size makes it.
                    var m = FontService.Metrics(FontService.DefaultFace(s.Bold, s.Italic));
                    (ascent[l], descent[l], leading[l]) = (m.Ascent * baseSize, m.Descent * baseSize, m.Leading * baseSize);
                }
            }

            var spacing = s.LineSpacing > 0 ? s.LineSpacing : 1;
            // The first baseline lies one ascent down, whatever the spacing. With ascent 30,
            // descent 8, leading 2 and spacing 1.5, two lines have baselines 30 and 30 + 40 × 1.5
            // = 90, and the height is 98.
            var baselines = new float[count];
            for (var l = 0; l < count; l++)
                baselines[l] = l == 0 ? ascent[0] : baselines[l - 1] + (descent[l - 1] + leading[l - 1] + ascent[l]) * spacing;
            var height = baselines[^1] + descent[^1];
            // The free space can be negative: text 140 high, centred in 100, moves up by 20 and
            // passes both edges equally.
            var offsetY = s.Height > 0 ? (s.Height - height) * s.Alignment.Vertical() : 0;
            var lines = new LineInfo[count];
            for (var l = 0; l < count; l++)
            {
                // Trailing spaces are not in the width, so they do not shift a centred or
                // right-aligned line.
                var offsetX = s.Width > 0 ? (s.Width - width[l]) * s.Alignment.Horizontal() : 0;
                var baseline = baselines[l] + offsetY;
                lines[l] = new LineInfo(lineStarts[l], End(l) - lineStarts[l], offsetX, width[l],
                    baseline - ascent[l], baseline, baseline + descent[l]);
            }
            return (lines, lineOf, height, width.Max());
        }

        int End(int line) => line + 1 < lineStarts.Count ? lineStarts[line + 1] : n;

        CharacterInfo[] Characters(LineInfo[] lines, int[] lineOf)
        {
            var characters = new CharacterInfo[n];
            for (var i = 0; i < n; i++)
            {
                var line = lines[lineOf[i]];
                var m = FontService.Metrics(face[i]);
                var left = line.X + x[i];
                // Truncation works by whole lines and only clears IsVisible; the hidden characters
                // keep their places and indexes.
                var cut = s.Overflow == TextOverflow.Truncate && s.Height > 0 && line.Bottom > s.Height + Epsilon;
                characters[i] = new CharacterInfo
                {
                    Character = text.Plain[i],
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
            return characters;
        }
    }
}
