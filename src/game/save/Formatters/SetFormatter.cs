/*
 * Stores a hash set as a MessagePack array and null as nil, leaving each element to the formatter
 * that the options' resolver gives for its type, so writing and reading need resolvers that agree.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Vornix.Game.Save;

/// <summary>A set as an array in its iteration order; reading takes any order and merges duplicates.</summary>
sealed class SetFormatter<T> : IMessagePackFormatter<HashSet<T>?>
{
    public void Serialize(ref MessagePackWriter writer, HashSet<T>? value, MessagePackSerializerOptions options)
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

    public HashSet<T>? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        var count = CollectionCount.Checked(reader.ReadArrayHeader());
        var element = options.Resolver.GetFormatterWithVerify<T>();
        // Takes one nesting level before the try, so the finally gives back only a level that was
        // really taken.
        options.Security.DepthStep(ref reader);
        try
        {
            var set = new HashSet<T>(CollectionCount.InitialCapacity(count));
            // Runs by the header's count, not the set's size: 5, 7, 5 reads three elements and
            // keeps two.
            for (var i = 0; i < count; i++)
                set.Add(element.Deserialize(ref reader, options));
            return set;
        }
        finally
        {
            reader.Depth--;
        }
    }
}
