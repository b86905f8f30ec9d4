using System.ComponentModel;

namespace Vornix.Game.Core;

/// <summary>
/// A 32-bit integer that is never held in plain form: memory and saves carry it combined with a fixed key, and the
/// operators unmask, compute and mask again.
/// </summary>
[TypeConverter(typeof(ScIntConverter))]
public readonly struct ScInt : IComparable<ScInt>, IEquatable<ScInt>, IFormattable
{
    // Saved games hold masked words, so this key may never change.
    const int Key = 0x5A3C96E1;

    readonly int value;

    public ScInt(int plain) => value = plain ^ Key;

    ScInt(int masked, bool _) => value = masked;

    /// <summary>The word exactly as stored; the save formats carry it unchanged.</summary>
    internal int MaskedWord => value;

    internal static ScInt FromMaskedWord(int masked) => new(masked, true);

    public int ToInt() => value ^ Key;

    public static implicit operator ScInt(int plain) => new(plain);
    public static implicit operator int(ScInt masked) => masked.ToInt();
    public static implicit operator string(ScInt masked) => masked.ToString();

    public static ScInt operator ++(ScInt a) => new(unchecked(a.ToInt() + 1));
    public static ScInt operator --(ScInt a) => new(unchecked(a.ToInt() - 1));
    public static ScInt operator +(ScInt a, ScInt b) => new(unchecked(a.ToInt() + b.ToInt()));
    public static ScInt operator -(ScInt a, ScInt b) => new(unchecked(a.ToInt() - b.ToInt()));
    public static ScInt operator *(ScInt a, ScInt b) => new(unchecked(a.ToInt() * b.ToInt()));

    /// <summary>Truncating division that never throws: a zero divisor gives 0, and the least value over −1 stays the least value.</summary>
    public static ScInt operator /(ScInt a, ScInt b)
    {
        int dividend = a.ToInt(), divisor = b.ToInt();
        if (divisor == 0)
            return new(0);
        if (divisor == -1)
            return new(unchecked(-dividend));
        return new(dividend / divisor);
    }

    /// <summary>Remainder with the dividend's sign that never throws: a zero divisor gives the dividend.</summary>
    public static ScInt operator %(ScInt a, ScInt b)
    {
        int dividend = a.ToInt(), divisor = b.ToInt();
        if (divisor == 0)
            return a;
        if (divisor == -1)
            return new(0);
        return new(dividend % divisor);
    }

    public static bool operator ==(ScInt a, ScInt b) => a.value == b.value;
    public static bool operator !=(ScInt a, ScInt b) => a.value != b.value;
    public static bool operator <(ScInt a, ScInt b) => a.ToInt() < b.ToInt();
    public static bool operator <=(ScInt a, ScInt b) => a.ToInt() <= b.ToInt();
    public static bool operator >(ScInt a, ScInt b) => a.ToInt() > b.ToInt();
    public static bool operator >=(ScInt a, ScInt b) => a.ToInt() >= b.ToInt();

    public int CompareTo(ScInt other) => ToInt().CompareTo(other.ToInt());
    public bool Equals(ScInt other) => value == other.value;
    public override bool Equals(object? obj) => obj is ScInt other && Equals(other);
    public override int GetHashCode() => value;
    public override string ToString() => ToInt().ToString();
    public string ToString(string? format, IFormatProvider? formatProvider) => ToInt().ToString(format, formatProvider);
}
