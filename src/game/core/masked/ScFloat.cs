/*
 * Holds a float as its 32 raw bits XORed with a fixed key. Arithmetic and orderings go through
 * ToFloat, and arithmetic results are masked again by the constructor, while equality and hashing
 * read the stored word.
 */
using System.ComponentModel;

namespace Vornix.Game.Core;

/// <summary>
/// A single-precision number kept masked in memory. Equality compares the stored bits, so +0 and −0 differ; the
/// orderings compare the numbers.
/// </summary>
[TypeConverter(typeof(ScFloatConverter))]
public readonly struct ScFloat
{
    const int Key = 0x2D71B4C9;

    readonly int value;

    /// <summary>
    /// Works on the bits, not on a converted integer, so fractions come back exactly.
    /// </summary>
    public ScFloat(float plain) => value = BitConverter.SingleToInt32Bits(plain) ^ Key;

    public float ToFloat() => BitConverter.Int32BitsToSingle(value ^ Key);

    public static implicit operator ScFloat(float plain) => new(plain);
    public static explicit operator float(ScFloat masked) => masked.ToFloat();

    /// <summary>
    /// Single precision limits the step: from 16,777,216 (2^24) adding 1 gives the same number.
    /// </summary>
    public static ScFloat operator ++(ScFloat a) => new(a.ToFloat() + 1);
    public static ScFloat operator --(ScFloat a) => new(a.ToFloat() - 1);
    public static ScFloat operator +(ScFloat a, ScFloat b) => new(a.ToFloat() + b.ToFloat());
    public static ScFloat operator -(ScFloat a, ScFloat b) => new(a.ToFloat() - b.ToFloat());
    public static ScFloat operator *(ScFloat a, ScFloat b) => new(a.ToFloat() * b.ToFloat());
    /// <summary>
    /// A zero divisor does not throw; it gives an infinity, or NaN for 0 / 0.
    /// </summary>
    public static ScFloat operator /(ScFloat a, ScFloat b) => new(a.ToFloat() / b.ToFloat());
    public static ScFloat operator %(ScFloat a, ScFloat b) => new(a.ToFloat() % b.ToFloat());

    /// <summary>
    /// A NaN equals another with the same bits here, unlike plain floats, yet &lt;= between them is
    /// false.
    /// </summary>
    public static bool operator ==(ScFloat a, ScFloat b) => a.value == b.value;
    public static bool operator !=(ScFloat a, ScFloat b) => a.value != b.value;
    public static bool operator <(ScFloat a, ScFloat b) => a.ToFloat() < b.ToFloat();
    public static bool operator <=(ScFloat a, ScFloat b) => a.ToFloat() <= b.ToFloat();
    public static bool operator >(ScFloat a, ScFloat b) => a.ToFloat() > b.ToFloat();
    public static bool operator >=(ScFloat a, ScFloat b) => a.ToFloat() >= b.ToFloat();

    public override bool Equals(object? obj) => obj is ScFloat other && value == other.value;
    /// <summary>
    /// Hashes the same word that Equals compares, so equal values share a hash.
    /// </summary>
    public override int GetHashCode() => value;
    public override string ToString() => ToFloat().ToString();
}
