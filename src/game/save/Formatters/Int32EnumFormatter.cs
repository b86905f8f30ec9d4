using System.Runtime.CompilerServices;
using MessagePack;
using MessagePack.Formatters;

namespace Vornix.Game.Save;

/// <summary>An enumeration as its 32-bit number; any number reads back, named or not.</summary>
sealed class Int32EnumFormatter<TEnum> : IMessagePackFormatter<TEnum> where TEnum : unmanaged, Enum
{
    public void Serialize(ref MessagePackWriter writer, TEnum value, MessagePackSerializerOptions options) =>
        writer.Write(Unsafe.BitCast<TEnum, int>(value));

    public TEnum Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        Unsafe.BitCast<int, TEnum>(reader.ReadInt32());
}
