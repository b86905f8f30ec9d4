/*
 * Hands each element to the resolver's formatter for T, looked up once per list, so nested types
 * follow the same options. An empty list becomes a zero-length array and stays distinct from null.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Vornix.Game.Save;

/// <summary>A list as an array of its elements, nil for null.</summary>
sealed class ListFormatter<T> : IMessagePackFormatter<List<T>?>
{
    public void Serialize(ref MessagePackWriter writer, List<T>? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        var element = options.Resolver.GetFormatterWithVerify<T>();
        writer.WriteArrayHeader(value.Count);
        foreach (var item in value)
            element.Serialize(ref writer, item, options);
    }

    public List<T>? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        var count = CollectionCount.Checked(reader.ReadArrayHeader());
        var element = options.Resolver.GetFormatterWithVerify<T>();
        // Throws once nesting passes the configured limit, otherwise raises reader.Depth. It
        // stands before the try so that the finally lowers only a depth that was raised.
        options.Security.DepthStep(ref reader);
        try
        {
            var list = new List<T>(CollectionCount.InitialCapacity(count));
            for (var i = 0; i < count; i++)
                list.Add(element.Deserialize(ref reader, options));
            return list;
        }
        finally
        {
            reader.Depth--;
        }
    }
}
