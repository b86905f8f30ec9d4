using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Vornix.Game.Save;

/// <summary>
/// Writes and reads any record by its layout: a map of its keys in layout order. Reading skips keys the record does
/// not have, lets a repeated key overwrite, and leaves every key the map lacks at zero, false or null.
/// </summary>
sealed class RecordFormatter<TRecord>(RecordLayout<TRecord> layout) : IMessagePackFormatter<TRecord> where TRecord : new()
{
    // Value records live in sets and are never null, so nil in their place is damage, not absence.
    static readonly bool IsValueRecord = typeof(TRecord).IsValueType;

    public void Serialize(ref MessagePackWriter writer, TRecord value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(layout.Fields.Count);
        foreach (var field in layout.Fields)
        {
            writer.WriteRaw(field.EncodedKey);
            field.Write(ref writer, value, options);
        }
    }

    public TRecord Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return IsValueRecord ? throw new MessagePackSerializationException($"{typeof(TRecord).Name} is nil.") : default!;

        var count = reader.ReadMapHeader();
        options.Security.DepthStep(ref reader);
        try
        {
            var record = new TRecord();
            foreach (var field in layout.Fields)
                field.Clear(ref record);
            for (var i = 0; i < count; i++)
            {
                var key = CodeGenHelpers.ReadStringSpan(ref reader);
                if (layout.TryFind(key, out var field))
                    field!.Read(ref reader, ref record, options);
                else
                    reader.Skip();
            }
            return record;
        }
        finally
        {
            reader.Depth--;
        }
    }
}
