using System.Globalization;
using System.Numerics;

namespace Vornix.Game.Core;

/// <summary>Makes an <see cref="ScUInt128"/> from its decimal text, also in exponent form such as 1E+3.</summary>
public sealed class ScUInt128Converter : MaskedValueConverter<ScUInt128>
{
    protected override ScUInt128 Parse(string text, CultureInfo culture)
    {
        if (!HasPositiveExponent(text))
            return new(UInt128.Parse(text, culture));
        var number = BigInteger.Parse(text, NumberStyles.Float, culture);
        if (number.Sign < 0 || number > UInt128.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(text), text, "The number does not fit in 128 unsigned bits.");
        return new((UInt128)number);
    }
}
