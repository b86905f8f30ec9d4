using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Vornix.Game.Save;

/// <summary>Sets one field of a record; by reference, so that value records are changed in place.</summary>
public delegate void FieldSetter<TRecord, in TValue>(ref TRecord record, TValue value);

/// <summary>One key of a record's stored map: its encoded name and how its value is written, read and blanked.</summary>
public abstract class RecordField<TRecord>
{
    protected RecordField(string key)
    {
        Key = key;
        EncodedKey = CodeGenHelpers.GetEncodedStringBytes(key);
    }

    public string Key { get; }

    /// <summary>The key as a complete MessagePack str, copied as it stands into every map written.</summary>
    internal byte[] EncodedKey { get; }

    internal abstract void Write(ref MessagePackWriter writer, TRecord record, MessagePackSerializerOptions options);

    internal abstract void Read(ref MessagePackReader reader, ref TRecord record, MessagePackSerializerOptions options);

    /// <summary>Gives the field zero, false or null, so that a key absent from the map leaves no constructor value behind.</summary>
    internal abstract void Clear(ref TRecord record);
}

/// <summary>A key whose value has type <typeparamref name="TValue"/>, encoded by the resolver's formatter for that type.</summary>
sealed class RecordField<TRecord, TValue>(string key, Func<TRecord, TValue> get, FieldSetter<TRecord, TValue>? set)
    : RecordField<TRecord>(key)
{
    internal override void Write(ref MessagePackWriter writer, TRecord record, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<TValue>().Serialize(ref writer, get(record), options);

    internal override void Read(ref MessagePackReader reader, ref TRecord record, MessagePackSerializerOptions options)
    {
        // A computed key is still read in its own encoding, so that a wrong type fails, and then dropped.
        var value = options.Resolver.GetFormatterWithVerify<TValue>().Deserialize(ref reader, options);
        set?.Invoke(ref record, value);
    }

    internal override void Clear(ref TRecord record) => set?.Invoke(ref record, default!);
}
