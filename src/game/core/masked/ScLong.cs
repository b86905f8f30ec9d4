/*
 * Keeps a long as its exclusive-or with a fixed key, so the field never holds the plain number
 * unless the key changes nothing. The constructor masks and ToLong unmasks with that same
 * operation. Arithmetic and ordering unmask both operands and work on plain numbers, and a new
 * result is masked again by the constructor; equality and hashing read the masked field directly.
 */
using System.ComponentModel;

namespace Vornix.Game.Core;

/// <summary>A 64-bit integer kept masked in memory, with the same operators as <see cref="ScInt"/>.</summary>
[TypeConverter(typeof(ScLongConverter))]
public readonly struct ScLong : IEquatable<ScLong>, IFormattable
{
    const long Key = 0x3E9B47D2C16A0F58;

    /// <summary>
    /// Only the constructor applies the mask; a default instance skips it and therefore reads as
    /// Key, not 0.
    /// </summary>
    readonly long value;

    public ScLong(long plain) => value = plain ^ Key;

    public long ToLong() => value ^ Key;

    public static implicit operator ScLong(long plain) => new(plain);
    public static implicit operator long(ScLong masked) => masked.ToLong();
    public static implicit operator string(ScLong masked) => masked.ToString();

    /// <summary>
    /// The unchecked context makes overflow wrap even in a build that checks arithmetic:
    /// long.MaxValue plus 1 becomes long.MinValue.
    /// </summary>
    public static ScLong operator ++(ScLong a) => new(unchecked(a.ToLong() + 1));
    public static ScLong operator --(ScLong a) => new(unchecked(a.ToLong() - 1));
    public static ScLong operator +(ScLong a, ScLong b) => new(unchecked(a.ToLong() + b.ToLong()));
    public static ScLong operator -(ScLong a, ScLong b) => new(unchecked(a.ToLong() - b.ToLong()));
    public static ScLong operator *(ScLong a, ScLong b) => new(unchecked(a.ToLong() * b.ToLong()));

    /// <summary>Truncating division that never throws: a zero divisor gives 0, and the least value over −1 stays the least value.</summary>
    public static ScLong operator /(ScLong a, ScLong b)
    {
        long dividend = a.ToLong(), divisor = b.ToLong();
        if (divisor == 0)
            return new(0);
        // Dividing long.MinValue by −1 throws in .NET even when unchecked, so this case negates
        // instead; 7 becomes −7, and long.MinValue wraps back to itself.
        if (divisor == -1)
            return new(unchecked(-dividend));
        return new(dividend / divisor);
    }

    /// <summary>Remainder with the dividend's sign that never throws: a zero divisor gives the dividend.</summary>
    public static ScLong operator %(ScLong a, ScLong b)
    {
        long dividend = a.ToLong(), divisor = b.ToLong();
        if (divisor == 0)
            return a;
        // Any number leaves remainder 0 over −1, and answering here avoids the overflow exception
        // that long.MinValue could raise.
        if (divisor == -1)
            return new(0);
        return new(dividend % divisor);
    }

    public static bool operator ==(ScLong a, ScLong b) => a.value == b.value;
    public static bool operator !=(ScLong a, ScLong b) => a.value != b.value;
    /// <summary>
    /// Exclusive-or does not preserve order, so ordering needs the plain numbers, while equality
    /// can compare masked ones under the shared key.
    /// </summary>
    public static bool operator <(ScLong a, ScLong b) => a.ToLong() < b.ToLong();
    public static bool operator <=(ScLong a, ScLong b) => a.ToLong() <= b.ToLong();
    public static bool operator >(ScLong a, ScLong b) => a.ToLong() > b.ToLong();
    public static bool operator >=(ScLong a, ScLong b) => a.ToLong() >= b.ToLong();

    public int CompareTo(ScLong other) => ToLong().CompareTo(other.ToLong());
    public bool Equals(ScLong other) => value == other.value;
    public override bool Equals(object? obj) => obj is ScLong other && Equals(other);
    public override int GetHashCode() => value.GetHashCode();
    public override string ToString() => ToLong().ToString();
    public string ToString(string? format) => ToLong().ToString(format);
    public string ToString(string? format, IFormatProvider? formatProvider) => ToLong().ToString(format, formatProvider);
}
