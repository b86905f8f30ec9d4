/*
 * Encodes text as UTF-8 and masks the bytes in place with a repeating key; reading it back unmasks
 * a copy and decodes that. An instance may hold no bytes, in which case it converts to a null
 * string. Equality works on the masked bytes because the same text always gets the same mask.
 */
using System.ComponentModel;
using System.Text;

namespace Vornix.Game.Core;

/// <summary>A text kept in memory as masked UTF-8 bytes; equality compares the masked bytes.</summary>
[TypeConverter(typeof(ScStringConverter))]
public sealed class ScString : IEquatable<ScString>, IFormattable
{
    static readonly byte[] Key = [0xA7, 0x3B, 0x5E, 0xC2];

    readonly byte[]? value;

    public ScString(string plain)
    {
        ArgumentNullException.ThrowIfNull(plain);
        value = Encoding.UTF8.GetBytes(plain);
        Mask(value);
    }

    /// <summary>Adopts bytes that are already masked.</summary>
    public ScString(byte[]? masked) => value = masked;

    /// <summary>
    /// A null string throws here through the constructor; it does not become a null ScString.
    /// </summary>
    public static implicit operator ScString(string plain) => new(plain);

    public static implicit operator string?(ScString? masked)
    {
        if (masked?.value is not { } bytes)
            return null;
        // Mask changes its argument, so unmasking the stored array itself would leave it plain and
        // garble the next read.
        var copy = (byte[])bytes.Clone();
        Mask(copy);
        return Encoding.UTF8.GetString(copy);
    }

    // Exclusive-or is its own inverse, so one routine masks and unmasks.
    static void Mask(byte[] bytes)
    {
        // The key byte depends only on the position, repeating every four bytes: index 5 uses
        // Key[1].
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= Key[i % Key.Length];
    }

    static bool SameBytes(ScString? a, ScString? b)
    {
        byte[]? x = a?.value, y = b?.value;
        // Also covers two nulls, so a null reference and an instance without bytes compare equal
        // under ==.
        if (ReferenceEquals(x, y))
            return true;
        return x is not null && y is not null && x.AsSpan().SequenceEqual(y);
    }

    public static bool operator ==(ScString? a, ScString? b) => SameBytes(a, b);
    public static bool operator !=(ScString? a, ScString? b) => !SameBytes(a, b);

    public bool Equals(ScString? other) => other is not null && SameBytes(this, other);
    public override bool Equals(object? obj) => obj is ScString other && Equals(other);
    /// <summary>
    /// Hashes the decoded text; equal bytes decode to equal text, which keeps this in step with
    /// Equals.
    /// </summary>
    public override int GetHashCode() => ((string?)this)?.GetHashCode() ?? 0;
    public override string? ToString() => this;
    public string ToString(string? format, IFormatProvider? formatProvider) => ToString() ?? "";
}
