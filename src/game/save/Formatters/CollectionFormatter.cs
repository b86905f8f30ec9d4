using MessagePack;
using MessagePack.Formatters;

namespace Vornix.Game.Save;

/// <summary>A collection as an array of its elements, nil for null; the counts a header claims are bounded.</summary>
abstract class CollectionFormatter<TCollection, T> : IMessagePackFormatter<TCollection?> where TCollection : class, ICollection<T>
{
    /// <summary>An empty collection with room for this many elements.</summary>
    protected abstract TCollection Create(int capacity);

    public void Serialize(ref MessagePackWriter writer, TCollection? value, MessagePackSerializerOptions options)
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

    public TCollection? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        var count = CollectionCount.Checked(reader.ReadArrayHeader());
        var element = options.Resolver.GetFormatterWithVerify<T>();
        options.Security.DepthStep(ref reader);
        try
        {
            var collection = Create(CollectionCount.InitialCapacity(count));
            for (var i = 0; i < count; i++)
                collection.Add(element.Deserialize(ref reader, options));
            return collection;
        }
        finally
        {
            reader.Depth--;
        }
    }
}

/// <summary>A list as an array of its elements, nil for null.</summary>
sealed class ListFormatter<T> : CollectionFormatter<List<T>, T>
{
    protected override List<T> Create(int capacity) => new(capacity);
}

/// <summary>A set as an array in its iteration order; reading takes any order and merges duplicates.</summary>
sealed class SetFormatter<T> : CollectionFormatter<HashSet<T>, T>
{
    protected override HashSet<T> Create(int capacity) => new(capacity);
}
