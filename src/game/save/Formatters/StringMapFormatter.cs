/*
 * Stores a string-keyed dictionary as a MessagePack map and null as nil, writing keys directly and
 * leaving values to the formatter that the options' resolver gives for their type.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Vornix.Game.Save;

/// <summary>A map with text keys in its iteration order, nil for null; a repeated key keeps its last value.</summary>
sealed class StringMapFormatter<TValue> : IMessagePackFormatter<Dictionary<string, TValue>?>
{
    public void Serialize(ref MessagePackWriter writer, Dictionary<string, TValue>? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        var element = options.Resolver.GetFormatterWithVerify<TValue>();
        writer.WriteMapHeader(value.Count);
        foreach (var (key, item) in value)
        {
            writer.Write(key);
            element.Serialize(ref writer, item, options);
        }
    }

    public Dictionary<string, TValue>? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        var count = CollectionCount.Checked(reader.ReadMapHeader());
        var element = options.Resolver.GetFormatterWithVerify<TValue>();
        options.Security.DepthStep(ref reader);
        try
        {
            var map = new Dictionary<string, TValue>(CollectionCount.InitialCapacity(count));
            for (var i = 0; i < count; i++)
            {
                // A nil key is refused as a format error, because the dictionary itself would
                // raise ArgumentNullException for it.
                var key = reader.ReadString() ?? throw new MessagePackSerializationException("A map key is nil.");
                // The indexer overwrites where Add would throw: "a" = 1 followed by "a" = 2 leaves
                // one entry holding 2.
                map[key] = element.Deserialize(ref reader, options);
            }
            return map;
        }
        finally
        {
            // Without this, sibling maps would add up towards the depth limit as if they were
            // nested.
            reader.Depth--;
        }
    }
}
