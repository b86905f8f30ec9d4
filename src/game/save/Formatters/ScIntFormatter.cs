using MessagePack;
using MessagePack.Formatters;
using Vornix.Game.Core;

namespace Vornix.Game.Save;

/// <summary>
/// A masked integer as an array holding its stored word, never the value it stands for. Readers take the first
/// element of an array of any length, and an empty array as the word 0.
/// </summary>
sealed class ScIntFormatter : IMessagePackFormatter<ScInt>
{
    public static readonly ScIntFormatter Instance = new();

    public void Serialize(ref MessagePackWriter writer, ScInt value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(1);
        writer.Write(value.MaskedWord);
    }

    public ScInt Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            throw new MessagePackSerializationException("A masked integer is nil.");
        var count = reader.ReadArrayHeader();
        if (count == 0)
            return ScInt.FromMaskedWord(0);
        var word = reader.ReadInt32();
        for (var i = 1; i < count; i++)
            reader.Skip();
        return ScInt.FromMaskedWord(word);
    }
}
