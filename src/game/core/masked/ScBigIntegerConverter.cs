using System.Globalization;
using System.Numerics;

namespace Vornix.Game.Core;

/// <summary>Makes an <see cref="ScBigInteger"/> from its decimal text (sign and surrounding spaces allowed, no exponent).</summary>
public sealed class ScBigIntegerConverter : MaskedValueConverter<ScBigInteger>
{
    protected override ScBigInteger Parse(string text, CultureInfo culture) =>
        new(BigInteger.Parse(text, NumberStyles.Integer, culture));
}
