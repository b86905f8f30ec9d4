using System.Globalization;

namespace Vornix.Game.Core;

/// <summary>Makes an <see cref="ScString"/> holding the text itself.</summary>
public sealed class ScStringConverter : MaskedValueConverter<ScString>
{
    protected override ScString Parse(string text, CultureInfo culture) => new(text);
}
