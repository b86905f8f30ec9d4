/*
 * Checks that the masked types can be read from text through the standard type converter lookup,
 * as a generic deserializer or settings reader would do it. Each test converts a string, unboxes
 * the result and compares its plain value. The focus is on exponent notation at the limits of each
 * type, on the culture used for parsing, and on refusing sources that are not strings.
 */
using System.ComponentModel;
using System.Globalization;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

public class MaskedValueConverterTests
{
    /// <summary>
    /// Finds the converter through the type descriptor, not by naming its class, so a masked type
    /// that loses its link to its converter fails here too. Text is read in the invariant culture.
    /// </summary>
    static object? Convert<T>(string text) =>
        TypeDescriptor.GetConverter(typeof(T)).ConvertFrom(null, CultureInfo.InvariantCulture, text);

    /// <summary>
    /// Exponent text may carry a fraction, which is cut toward zero: -2.5 gives -2. The fourth case
    /// is 2 to the 63rd, one above the largest long, and still yields the largest long.
    /// </summary>
    public static TheoryData<string, long> LongCases => new()
    {
        { "123", 123 },
        { "1E+3", 1000 },
        { "-2.5e+0", -2 },
        { "9.223372036854775808E+18", long.MaxValue },
        { "-9.223372036854775808E+18", long.MinValue },
    };

    [Theory]
    [MemberData(nameof(LongCases))]
    public void Long_converter_reads_plain_and_exponent_text(string text, long expected) =>
        Assert.Equal(expected, ((ScLong)Convert<ScLong>(text)!).ToLong());

    [Theory]
    [InlineData("1e+19")]
    [InlineData("-1E+19")]
    public void Long_converter_refuses_exponent_text_beyond_64_bits(string text) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Convert<ScLong>(text));

    [Fact]
    public void UInt128_converter_reads_exponent_text_within_range_only()
    {
        Assert.Equal((UInt128)1000, ((ScUInt128)Convert<ScUInt128>("1E+3")!).ToUInt128());
        Assert.Equal(UInt128.MaxValue, ((ScUInt128)Convert<ScUInt128>(UInt128.MaxValue.ToString())!).ToUInt128());
        // A negative number is refused here instead of wrapping as it does when a big integer is
        // converted. 1E+39 is refused because the largest value is about 3.4E+38.
        Assert.Throws<ArgumentOutOfRangeException>(() => Convert<ScUInt128>("-1E+3"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Convert<ScUInt128>("1E+39"));
    }

    [Fact]
    public void Each_converter_masks_what_it_parses()
    {
        Assert.Equal(-42, ((ScInt)Convert<ScInt>("-42")!).ToInt());
        Assert.Equal(1.5f, ((ScFloat)Convert<ScFloat>("1.5")!).ToFloat());
        Assert.Equal(-12, (int)((ScBigInteger)Convert<ScBigInteger>(" -12 ")!).ToBigInteger());
        Assert.Equal("그대로", (string?)(ScString)Convert<ScString>("그대로")!);
    }

    [Fact]
    public void Converters_take_strings_only_and_parse_in_the_given_culture()
    {
        var converter = TypeDescriptor.GetConverter(typeof(ScFloat));

        Assert.True(converter.CanConvertFrom(typeof(string)));
        Assert.False(converter.CanConvertFrom(typeof(int)));
        // German text uses a comma for the decimals, so 1.5 results only if the converter honours
        // the culture it is given.
        Assert.Equal(1.5f, ((ScFloat)converter.ConvertFrom(null, new CultureInfo("de-DE"), "1,5")!).ToFloat());
        Assert.Throws<NotSupportedException>(() => converter.ConvertFrom(null, CultureInfo.InvariantCulture, 15));
    }
}
