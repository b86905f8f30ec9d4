/*
 * Pins down the arithmetic, comparison and conversion rules of the number and text types that keep
 * their value in masked form. Tests build values through conversions or constructors, apply
 * operators, and read the result back as a plain value. Some also look at the stored word, since
 * equality and hash codes can depend on it while ordering uses the plain value. The cases
 * concentrate on the edges: wrapping, division by zero, signed zero, NaN, null and the limits of
 * 128 bits.
 */
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

public class MaskedIntegerTests
{
    /// <summary>
    /// Overflow wraps: 65536 times 65536 is 2 to the 32nd, whose low 32 bits are 0. Division
    /// truncates toward zero, so -7 / 2 is -3, and a remainder takes the sign of the dividend.
    /// Dividing by zero gives 0 and the remainder by zero gives the dividend, where plain int would
    /// throw. The smallest value divided by -1 stays itself.
    /// </summary>
    public static TheoryData<int, char, int, int> IntCases => new()
    {
        { 5, '+', 7, 12 },
        { int.MaxValue, '+', 1, int.MinValue },
        { int.MinValue, '-', 1, int.MaxValue },
        { 1 << 16, '*', 1 << 16, 0 },
        { -7, '/', 2, -3 },
        { 7, '/', 0, 0 },
        { int.MinValue, '/', -1, int.MinValue },
        { -7, '%', 3, -1 },
        { 7, '%', -3, 1 },
        { 7, '%', 0, 7 },
        { int.MinValue, '%', -1, 0 },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void Operators_compute_on_plain_values_and_store_the_masked_result(int a, char op, int b, int expected)
    {
        ScInt x = a, y = b;
        var result = op switch
        {
            '+' => x + y,
            '-' => x - y,
            '*' => x * y,
            '/' => x / y,
            '%' => x % y,
            _ => throw new ArgumentOutOfRangeException(nameof(op)),
        };

        Assert.Equal(expected, result.ToInt());
        // The result must hold the same stored word as a freshly made value. Equality compares
        // these words, so two maskings of one number may not differ.
        Assert.Equal(new ScInt(expected).MaskedWord, result.MaskedWord);
    }

    [Fact]
    public void The_stored_word_is_never_the_plain_value()
    {
        Assert.NotEqual(0, new ScInt(0).MaskedWord);
        // A default value has never been through the constructor, so its raw word does not decode
        // to zero. A field or array element that should start at 0 has to be assigned explicitly.
        Assert.NotEqual(0, default(ScInt).ToInt());
        Assert.Equal(new ScInt(0).MaskedWord, new ScInt(0).GetHashCode());
    }

    [Fact]
    public void Increments_wrap_at_the_limits()
    {
        ScInt top = int.MaxValue, bottom = int.MinValue;
        top++;
        bottom--;
        Assert.Equal(int.MinValue, top.ToInt());
        Assert.Equal(int.MaxValue, bottom.ToInt());
    }

    [Fact]
    public void Orderings_compare_plain_values_while_equality_compares_stored_words()
    {
        ScInt minusOne = -1, one = 1;

        Assert.True(minusOne < one);
        Assert.True(one >= minusOne);
        Assert.Equal(-1, minusOne.CompareTo(one));
        Assert.Equal(1, one.CompareTo(minusOne));
        // Here the literal 3 is converted to the masked type first, so the words match. The next
        // line passes a boxed int, which is a different type and is never equal.
        Assert.True(new ScInt(3) == 3);
        Assert.False(new ScInt(3).Equals((object)3));
        Assert.False(new ScInt(3).Equals(null));
        Assert.Equal("0042", new ScInt(42).ToString("D4", null));
        Assert.Equal("42", (string)new ScInt(42));
    }

    [Fact]
    public void Long_follows_the_same_division_rules_at_64_bits()
    {
        ScLong least = long.MinValue, top = long.MaxValue;

        Assert.Equal(long.MinValue, (least / -1).ToLong());
        Assert.Equal(0, (least % -1).ToLong());
        // As with the 32-bit type, dividing by zero gives 0 and the remainder by zero returns the
        // dividend.
        Assert.Equal(0, (top / 0).ToLong());
        Assert.Equal(long.MaxValue, (top % 0).ToLong());
        Assert.True(least < top);
        // The increment changes top itself and wraps it to the smallest value, so it has to come
        // after the checks that need the largest one.
        Assert.Equal(long.MinValue, (++top).ToLong());
        Assert.Equal("+9", new ScLong(9).ToString("+0"));
    }

    [Fact]
    public void Float_equality_is_by_bits_and_ordering_by_number()
    {
        ScFloat plusZero = 0f, minusZero = -0f, nan = float.NaN;

        // The two zeros differ in their sign bit and so are unequal, yet each is at most the other
        // because ordering goes by number. NaN turns this around: the same bits make it equal to
        // itself, while each ordering with it is false.
        Assert.False(plusZero == minusZero);
        Assert.True(plusZero <= minusZero && minusZero <= plusZero);
        Assert.True(nan == new ScFloat(float.NaN));
        Assert.False(nan < plusZero || nan >= plusZero);
        // Unlike the integer types, a float divided by zero follows the usual floating-point rule
        // and gives infinity.
        Assert.Equal(float.PositiveInfinity, (float)(new ScFloat(1) / plusZero));
        Assert.Equal(-1f, (float)(new ScFloat(-7) % 3f));
        var counter = new ScFloat(1.5f);
        counter++;
        Assert.Equal(2.5f, (float)counter);
        Assert.Equal(1.5f.ToString(), new ScFloat(1.5f).ToString());
    }

    [Fact]
    public void Big_integer_is_exact_and_converts_to_128_bits_modulo_the_range()
    {
        ScBigInteger big = System.Numerics.BigInteger.Pow(2, 100);

        Assert.Equal(System.Numerics.BigInteger.Pow(2, 200), (big * big).ToBigInteger());
        // A negative value wraps, so -1 becomes 2 to the 128th minus 1. A value above the range
        // does not: 2 to the 128th throws on the next line instead of becoming 0.
        Assert.Equal(UInt128.MaxValue, new ScBigInteger(-1).ToUInt128());
        Assert.Throws<OverflowException>(() => new ScBigInteger(System.Numerics.BigInteger.Pow(2, 128)).ToUInt128());
        // Spaces around the digits are accepted. The text parses to -12345, and the factor of -1
        // turns that into the expected 12345.
        Assert.Equal(12345, (long)new ScBigInteger(" -12345 ").ToBigInteger() * -1);
        Assert.True(new ScBigInteger(5) == new ScBigInteger(5));
    }

    [Fact]
    public void UInt128_wraps_and_takes_every_source_form()
    {
        ScUInt128 top = UInt128.MaxValue;

        Assert.Equal(UInt128.Zero, (top + 1UL).ToUInt128());
        Assert.Equal(UInt128.MaxValue, new ScUInt128(new System.Numerics.BigInteger(-1)).ToUInt128());
        Assert.Equal(UInt128.MaxValue, ((ScUInt128)new ScBigInteger(-1)).ToUInt128());
        // This number is 2 to the 64th, the first that needs more than 64 bits, so a loss of the
        // upper half would show.
        Assert.Equal("18446744073709551616", (string)new ScUInt128("18446744073709551616"));
        Assert.True(new ScUInt128(7UL) == new ScUInt128((UInt128)7));
        Assert.True(new ScUInt128(7UL) < new ScUInt128(8UL));
    }

    [Fact]
    public void Text_compares_masked_bytes_and_hashes_like_its_plain_text()
    {
        ScString empty = "", hello = "안녕", again = "안녕";
        ScString none = new((byte[]?)null);

        Assert.Equal("", (string?)empty);
        Assert.True(hello == again);
        Assert.True(hello.Equals(again));
        Assert.False(hello == empty);
        // String hash codes vary between runs of the program, so the expected hash is computed
        // here and not written as a number.
        Assert.Equal("안녕".GetHashCode(), hello.GetHashCode());
        Assert.Null((string?)none);
        // A text without bytes is told apart by the way it is compared: Equals with null says
        // false, while the operator on the next line says true.
        Assert.False(none.Equals(null));
        Assert.True(none == null);
        // A null byte array makes an absent text, but a null string is refused by the constructor.
        Assert.Throws<ArgumentNullException>(() => new ScString((string)null!));
    }
}
