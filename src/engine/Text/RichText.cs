using System.Globalization;
using System.Text;

namespace Vornix.Engine;

/// <summary>
/// Reads the tags of rich text: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c> or a colour's name,
/// <c>&lt;size=N&gt;</c> in canvas units or <c>N%</c>, and <c>&lt;style=NAME&gt;</c> from a style sheet; each closes with
/// its <c>&lt;/name&gt;</c>. A tag it does not know, or one with a value it cannot read, shows as text. An end tag
/// without its start is dropped, and an unclosed tag lasts to the end. Reading never fails.
/// </summary>
public static class RichText
{
    /// <summary>Longer runs between angle brackets are text, not tags.</summary>
    const int MaxTagLength = 128;

    /// <summary>How deep styles may open other styles before the rest is taken as text, against a style that names itself.</summary>
    const int MaxStyleDepth = 8;

    static readonly System.Buffers.SearchValues<char> letters =
        System.Buffers.SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ");

    static readonly Dictionary<string, Color> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Hex("#000000"),
        ["white"] = Color.Hex("#FFFFFF"),
        ["red"] = Color.Hex("#FF0000"),
        ["green"] = Color.Hex("#00FF00"),
        ["blue"] = Color.Hex("#0000FF"),
        ["brown"] = Color.Hex("#A52A2A"),
        ["yellow"] = Color.Hex("#FFFF00"),
        ["orange"] = Color.Hex("#FF8000"),
        ["purple"] = Color.Hex("#A020F0"),
        ["cyan"] = Color.Hex("#00FFFF"),
        ["magenta"] = Color.Hex("#FF00FF"),
        ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"),
    };

    /// <summary>The text without its tags.</summary>
    public static string Strip(string? text, RichTextStyleSheet? styles = null) => Parse(text, styles).Plain;

    public static StyledText Parse(string? text, RichTextStyleSheet? styles = null)
    {
        text ??= "";
        var state = new State(styles ?? RichTextStyleSheet.Default);
        state.Read(text, 0, sourceOffset: null);
        return new StyledText(state.Plain.ToString(), [.. state.Sources], [.. state.Styles]);
    }

    sealed class State(RichTextStyleSheet sheet)
    {
        public readonly StringBuilder Plain = new();
        public readonly List<int> Sources = [];
        public readonly List<CharacterStyle> Styles = [];
        int bold, italic;
        readonly Stack<Color> colors = new();
        readonly Stack<TagSize> sizes = new();
        readonly Stack<string> openStyles = new();

        CharacterStyle Current => new(bold > 0, italic > 0,
            colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null);

        /// <summary>
        /// Reads tagged text. Characters that a style's own strings add are placed at the style tag's index
        /// (<paramref name="sourceOffset"/>), since they have no place of their own in the text.
        /// </summary>
        public void Read(string text, int depth, int? sourceOffset)
        {
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '<' && TryTag(text, i, depth, sourceOffset ?? i, out var end))
                {
                    i = end;
                    continue;
                }
                Plain.Append(text[i]);
                Sources.Add(sourceOffset ?? i);
                Styles.Add(Current);
                i++;
            }
        }

        bool TryTag(string text, int start, int depth, int sourceIndex, out int end)
        {
            end = start;
            var close = text.IndexOf('>', start + 1);
            if (close < 0 || close - start > MaxTagLength)
                return false;
            var body = text.AsSpan(start + 1, close - start - 1);
            if (body.Contains('<'))
                return false;
            var closing = body.StartsWith("/");
            if (closing)
                body = body[1..];
            var equals = body.IndexOf('=');
            var nameSpan = equals < 0 ? body : body[..equals];
            // A tag's name follows its bracket at once and is letters only, so that "a < b > c" stays text.
            if (nameSpan.IsEmpty || !Ascii.IsValid(nameSpan) || nameSpan.ContainsAnyExcept(letters))
                return false;
            var name = nameSpan.ToString().ToLowerInvariant();
            var value = equals < 0 ? null : Unquote(body[(equals + 1)..].Trim().ToString());
            if (!(closing ? Close(name, value, depth, sourceIndex) : Open(name, value, depth, sourceIndex)))
                return false;
            end = close + 1;
            return true;
        }

        bool Open(string name, string? value, int depth, int sourceIndex)
        {
            switch (name)
            {
                case "b" when value is null: bold++; return true;
                case "i" when value is null: italic++; return true;
                case "color" when value is not null && ParseColor(value) is { } color: colors.Push(color); return true;
                case "size" when value is not null && ParseSize(value) is { } size: sizes.Push(size); return true;
                case "style" when value is not null && depth < MaxStyleDepth && sheet.TryGet(value, out var opening, out _):
                    openStyles.Push(value);
                    Read(opening, depth + 1, sourceIndex);
                    return true;
                default: return false;
            }
        }

        bool Close(string name, string? value, int depth, int sourceIndex)
        {
            if (value is not null)
                return false;
            switch (name)
            {
                case "b": bold = Math.Max(0, bold - 1); return true;
                case "i": italic = Math.Max(0, italic - 1); return true;
                case "color": colors.TryPop(out _); return true;
                case "size": sizes.TryPop(out _); return true;
                case "style":
                    if (openStyles.TryPop(out var style) && depth < MaxStyleDepth && sheet.TryGet(style, out _, out var closingText))
                        Read(closingText, depth + 1, sourceIndex);
                    return true;
                default: return false;
            }
        }
    }

    static string Unquote(string value) =>
        value.Length >= 2 && value[0] == value[^1] && value[0] is '"' or '\'' ? value[1..^1] : value;

    /// <summary>A colour by "#RRGGBB", "#RRGGBBAA" or its name.</summary>
    public static Color? ParseColor(string value)
    {
        if (value.StartsWith('#'))
            return Color.TryParseHex(value, out var color) ? color : null;
        return namedColors.TryGetValue(value, out var named) ? named : null;
    }

    static TagSize? ParseSize(string value)
    {
        var relative = value.EndsWith('%');
        var number = relative ? value[..^1] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !float.IsFinite(n) || n <= 0)
            return null;
        return new TagSize(relative ? n / 100 : n, relative);
    }
}
