using System.ComponentModel;
using System.Globalization;

namespace Vornix.Game.Core;

/// <summary>
/// The shared shape of the masked types' converters: they take a string and nothing else, parsed in the given culture
/// (the device's when none is given).
/// </summary>
public abstract class MaskedValueConverter<T> : TypeConverter
{
    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) => sourceType == typeof(string);

    public override object? ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value) =>
        value is string text ? Parse(text, culture ?? CultureInfo.CurrentCulture) : base.ConvertFrom(context, culture, value);

    protected abstract T Parse(string text, CultureInfo culture);

    /// <summary>Whether the text is written with an exponent, such as 1E+3.</summary>
    protected static bool HasPositiveExponent(string text) => text.ToUpperInvariant().Contains("E+", StringComparison.Ordinal);
}
