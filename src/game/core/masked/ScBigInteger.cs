/*
 * Stores an integer XORed with a fixed key and unmasks it for arithmetic, ordering and text,
 * masking each arithmetic result again through the constructor. Equality and hashing work on the
 * stored value directly. XOR with the same key undoes itself, so every constructor and conversion
 * must mask exactly once and ToBigInteger must use the same Key.
 */
using System.ComponentModel;
using System.Numerics;

namespace Vornix.Game.Core;

/// <summary>An arbitrary-precision integer kept masked in memory; arithmetic is exact.</summary>
[TypeConverter(typeof(ScBigIntegerConverter))]
public readonly struct ScBigInteger
{
    static readonly BigInteger Key = new(0x6C1F93A45B2ED870);
    static readonly BigInteger UInt128Range = BigInteger.One << 128;

    readonly BigInteger value;

    /// <summary>
    /// BigInteger applies XOR as if in two's complement with endless sign bits, so negative numbers
    /// survive the round trip too.
    /// </summary>
    public ScBigInteger(BigInteger plain) => value = plain ^ Key;

    /// <summary>
    /// Parses in the current culture and throws on text that is not an integer.
    /// </summary>
    public ScBigInteger(string text) : this(BigInteger.Parse(text)) { }

    public BigInteger ToBigInteger() => value ^ Key;

    /// <summary>The plain value as 128 bits: negative values wrap modulo 2^128, values of 2^128 or more overflow.</summary>
    public UInt128 ToUInt128() => ToUInt128(ToBigInteger());

    internal static UInt128 ToUInt128(BigInteger plain)
    {
        if (plain >= UInt128Range)
            throw new OverflowException("Value does not fit in 128 unsigned bits.");
        // The remainder takes the dividend's sign, so the range is added to make it positive: −1
        // becomes 2^128 − 1. The outer remainder matters for exact multiples: −2^128 gives 0, then
        // 2^128, then 0, which fits the cast.
        if (plain.Sign < 0)
            plain = (plain % UInt128Range + UInt128Range) % UInt128Range;
        return (UInt128)plain;
    }

    public static implicit operator ScBigInteger(BigInteger plain) => new(plain);
    public static implicit operator ScBigInteger(long plain) => new(plain);
    public static implicit operator BigInteger(ScBigInteger masked) => masked.ToBigInteger();
    public static implicit operator string(ScBigInteger masked) => masked.ToString();

    public static ScBigInteger operator ++(ScBigInteger a) => new(a.ToBigInteger() + 1);
    public static ScBigInteger operator --(ScBigInteger a) => new(a.ToBigInteger() - 1);
    public static ScBigInteger operator +(ScBigInteger a, ScBigInteger b) => new(a.ToBigInteger() + b.ToBigInteger());
    public static ScBigInteger operator -(ScBigInteger a, ScBigInteger b) => new(a.ToBigInteger() - b.ToBigInteger());
    public static ScBigInteger operator *(ScBigInteger a, ScBigInteger b) => new(a.ToBigInteger() * b.ToBigInteger());
    /// <summary>
    /// Truncates towards zero, so −7 / 2 is −3 and −7 % 2 is −1; a zero divisor throws in both.
    /// </summary>
    public static ScBigInteger operator /(ScBigInteger a, ScBigInteger b) => new(a.ToBigInteger() / b.ToBigInteger());
    public static ScBigInteger operator %(ScBigInteger a, ScBigInteger b) => new(a.ToBigInteger() % b.ToBigInteger());

    /// <summary>
    /// Masking is one-to-one, so equal stored values mean equal numbers and no unmasking is needed.
    /// </summary>
    public static bool operator ==(ScBigInteger a, ScBigInteger b) => a.value == b.value;
    public static bool operator !=(ScBigInteger a, ScBigInteger b) => a.value != b.value;
    /// <summary>
    /// Orderings must unmask, because XOR does not keep order: with a key of 5, 1 is stored as 4
    /// and 4 as 1.
    /// </summary>
    public static bool operator <(ScBigInteger a, ScBigInteger b) => a.ToBigInteger() < b.ToBigInteger();
    public static bool operator <=(ScBigInteger a, ScBigInteger b) => a.ToBigInteger() <= b.ToBigInteger();
    public static bool operator >(ScBigInteger a, ScBigInteger b) => a.ToBigInteger() > b.ToBigInteger();
    public static bool operator >=(ScBigInteger a, ScBigInteger b) => a.ToBigInteger() >= b.ToBigInteger();

    public override bool Equals(object? obj) => obj is ScBigInteger other && value == other.value;
    public override int GetHashCode() => value.GetHashCode();
    public override string ToString() => ToBigInteger().ToString();
}
