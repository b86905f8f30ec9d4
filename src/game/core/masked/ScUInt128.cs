/*
 * Splits a UInt128 into two 64-bit halves and masks each with its own key. Every constructor ends
 * in the UInt128 one, which does the masking, and ToUInt128 joins the halves again for arithmetic,
 * ordering and text. Equality and hashing use the masked halves as they are.
 */
using System.ComponentModel;
using System.Numerics;

namespace Vornix.Game.Core;

/// <summary>A 128-bit unsigned integer kept masked in memory as two 64-bit halves; arithmetic wraps modulo 2^128.</summary>
[TypeConverter(typeof(ScUInt128Converter))]
public readonly struct ScUInt128 : IEquatable<ScUInt128>, IFormattable
{
    const ulong LowKey = 0x9E3779B97F4A7C15;
    const ulong HighKey = 0xC2B2AE3D27D4EB4F;

    readonly ulong low;
    readonly ulong high;

    public ScUInt128(UInt128 plain)
    {
        // The cast keeps the lower 64 bits and the shift brings down the upper ones: 2^64 + 5
        // splits into low 5 and high 1 before masking.
        low = (ulong)plain ^ LowKey;
        high = (ulong)(plain >> 64) ^ HighKey;
    }

    /// <summary>
    /// The cast selects the UInt128 constructor; the high half is then 0 before masking.
    /// </summary>
    public ScUInt128(ulong plain) : this((UInt128)plain) { }

    public ScUInt128(BigInteger plain) : this(ScBigInteger.ToUInt128(plain)) { }

    /// <summary>
    /// Parses with the current culture and integer style, so an exponent such as 1E+3 is a format
    /// error here, unlike in the converter.
    /// </summary>
    public ScUInt128(string text) : this(BigInteger.Parse(text)) { }

    /// <summary>
    /// The UInt128 constructor takes the upper half first.
    /// </summary>
    public UInt128 ToUInt128() => new(high ^ HighKey, low ^ LowKey);

    public BigInteger ToBigInteger() => ToUInt128();

    public static implicit operator ScUInt128(UInt128 plain) => new(plain);
    public static implicit operator ScUInt128(ulong plain) => new(plain);
    public static implicit operator ScUInt128(BigInteger plain) => new(plain);
    public static implicit operator ScUInt128(ScBigInteger plain) => new(plain.ToBigInteger());
    public static implicit operator UInt128(ScUInt128 masked) => masked.ToUInt128();
    public static implicit operator string(ScUInt128 masked) => masked.ToString();

    public static ScUInt128 operator ++(ScUInt128 a) => new(unchecked(a.ToUInt128() + 1));
    /// <summary>
    /// Going below zero wraps to the top: 0 minus 1 gives 2^128 − 1.
    /// </summary>
    public static ScUInt128 operator --(ScUInt128 a) => new(unchecked(a.ToUInt128() - 1));
    public static ScUInt128 operator +(ScUInt128 a, ScUInt128 b) => new(unchecked(a.ToUInt128() + b.ToUInt128()));
    public static ScUInt128 operator -(ScUInt128 a, ScUInt128 b) => new(unchecked(a.ToUInt128() - b.ToUInt128()));
    public static ScUInt128 operator *(ScUInt128 a, ScUInt128 b) => new(unchecked(a.ToUInt128() * b.ToUInt128()));
    /// <summary>
    /// Unlike ScLong, a zero divisor throws DivideByZeroException here and in the remainder;
    /// unsigned division has no overflow case to handle.
    /// </summary>
    public static ScUInt128 operator /(ScUInt128 a, ScUInt128 b) => new(a.ToUInt128() / b.ToUInt128());
    public static ScUInt128 operator %(ScUInt128 a, ScUInt128 b) => new(a.ToUInt128() % b.ToUInt128());

    public static bool operator ==(ScUInt128 a, ScUInt128 b) => a.Equals(b);
    public static bool operator !=(ScUInt128 a, ScUInt128 b) => !a.Equals(b);
    /// <summary>
    /// Masked halves do not keep numeric order, so each comparison unmasks first.
    /// </summary>
    public static bool operator <(ScUInt128 a, ScUInt128 b) => a.ToUInt128() < b.ToUInt128();
    public static bool operator <=(ScUInt128 a, ScUInt128 b) => a.ToUInt128() <= b.ToUInt128();
    public static bool operator >(ScUInt128 a, ScUInt128 b) => a.ToUInt128() > b.ToUInt128();
    public static bool operator >=(ScUInt128 a, ScUInt128 b) => a.ToUInt128() >= b.ToUInt128();

    public bool Equals(ScUInt128 other) => low == other.low && high == other.high;
    public override bool Equals(object? obj) => obj is ScUInt128 other && Equals(other);
    /// <summary>
    /// The keys are constant, so equal numbers have equal masked halves and hence equal hashes.
    /// </summary>
    public override int GetHashCode() => low.GetHashCode() ^ high.GetHashCode();
    public override string ToString() => ToUInt128().ToString();
    public string ToString(string? format, IFormatProvider? formatProvider) => ToUInt128().ToString(format, formatProvider);
}
