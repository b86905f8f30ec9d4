using System.Globalization;

namespace Vornix.Game.Core;

/// <summary>Makes an <see cref="ScLong"/> from its decimal text, also in exponent form such as 1E+3.</summary>
public sealed class ScLongConverter : MaskedValueConverter<ScLong>
{
    const double Limit = 9223372036854775808d; // 2^63

    protected override ScLong Parse(string text, CultureInfo culture)
    {
        if (!HasPositiveExponent(text))
            return new(long.Parse(text, culture));
        var number = double.Parse(text, culture);
        if (number is < -Limit or > Limit || double.IsNaN(number))
            throw new ArgumentOutOfRangeException(nameof(text), text, "The number does not fit in 64 bits.");
        // 2^63 itself is one past the largest long; a double cannot tell the two apart, so it saturates.
        return new(number == Limit ? long.MaxValue : (long)Math.Truncate(number));
    }
}
