using MessagePack;
using MessagePack.Formatters;

namespace Vornix.Game.Save;

/// <summary>An array as a MessagePack array of its elements, nil for null.</summary>
sealed class ArrayFormatter<T> : IMessagePackFormatter<T[]?>
{
    public void Serialize(ref MessagePackWriter writer, T[]? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        var element = options.Resolver.GetFormatterWithVerify<T>();
        writer.WriteArrayHeader(value.Length);
        foreach (var item in value)
            element.Serialize(ref writer, item, options);
    }

    public T[]? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        var count = CollectionCount.Checked(reader.ReadArrayHeader());
        var element = options.Resolver.GetFormatterWithVerify<T>();
        options.Security.DepthStep(ref reader);
        try
        {
            // The header count is already bounded by the bytes that remain, one byte per element at least.
            var array = new T[count];
            for (var i = 0; i < count; i++)
                array[i] = element.Deserialize(ref reader, options);
            return array;
        }
        finally
        {
            reader.Depth--;
        }
    }
}
