using System.Globalization;

namespace Vornix.Game.Core;

/// <summary>Makes an <see cref="ScInt"/> from its decimal text.</summary>
public sealed class ScIntConverter : MaskedValueConverter<ScInt>
{
    protected override ScInt Parse(string text, CultureInfo culture) => new(int.Parse(text, culture));
}
