using System.Globalization;

namespace Vornix.Game.Core;

/// <summary>
/// The format provider of localized texts. Beside the standard formats it knows milliseconds and microseconds shown
/// as seconds, English plurals and lower case, so that translators can write them into the tables.
/// </summary>
public sealed class PalvaneCustomFormatter : IFormatProvider, ICustomFormatter
{
    const float MillisecondsPerSecond = 1000;
    const float MicrosecondsPerSecond = 1_000_000;

    /// <summary>Below this many microseconds a duration reads better as a rate (times per second).</summary>
    const long RateBelowMicroseconds = 1000;

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        // Null hands the argument back to the standard formatting.
        if (!ReferenceEquals(formatProvider, this))
            return null!;
        var culture = CultureInfo.CurrentCulture;
        var formattable = arg as IFormattable;
        var text = formattable?.ToString(null, culture) ?? arg as string;
        var textual = formattable is not null || arg is string;
        switch (format)
        {
            case "msec3" when formattable is not null:
                return (long.Parse(text!, culture) / MillisecondsPerSecond).ToString("F3", culture);
            case "usec3" when formattable is not null:
                var n = long.Parse(text!, culture);
                var seconds = n / MicrosecondsPerSecond;
                return n < RateBelowMicroseconds ? (1 / seconds).ToString("n0", culture) : seconds.ToString("F3", culture);
            case "plural_s" when textual:
                return text is "1" or "1.000" ? "" : "s";
            case "plural_yies" when textual:
                return text == "1" ? "y" : "ies";
            case "plural_isare" when textual:
                return text == "1" ? "is" : "are";
            case "to_lower" when textual:
                return text!.ToLower(culture);
            case "to_lower_single_line" when textual:
                return text!.ToLower(culture).ReplaceLineEndings(" ");
        }
        return formattable?.ToString(format, culture) ?? arg?.ToString() ?? "";
    }
}
