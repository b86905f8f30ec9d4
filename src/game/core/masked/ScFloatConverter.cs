using System.Globalization;

namespace Vornix.Game.Core;

/// <summary>Makes an <see cref="ScFloat"/> from its text.</summary>
public sealed class ScFloatConverter : MaskedValueConverter<ScFloat>
{
    protected override ScFloat Parse(string text, CultureInfo culture) => new(float.Parse(text, culture));
}
