using System.Text;

namespace Vornix.Game.Save;

/// <summary>
/// The stored form of one record type: its keys in the order they are written, each with its getter and setter.
/// The value encoding of a key is the one the resolver table gives for the field's type.
/// </summary>
public sealed class RecordLayout<TRecord> where TRecord : new()
{
    readonly List<RecordField<TRecord>> fields = [];
    readonly Dictionary<byte[], RecordField<TRecord>> byKey = new(Utf8KeyComparer.Instance);

    public IReadOnlyList<RecordField<TRecord>> Fields => fields;

    /// <summary>Adds a stored field.</summary>
    public RecordLayout<TRecord> Field<TValue>(string key, Func<TRecord, TValue> get, FieldSetter<TRecord, TValue> set) =>
        Add(new RecordField<TRecord, TValue>(key, get, set));

    /// <summary>Adds a value worked out at writing time; readers check its type and drop it.</summary>
    public RecordLayout<TRecord> Computed<TValue>(string key, Func<TRecord, TValue> get) =>
        Add(new RecordField<TRecord, TValue>(key, get, set: null));

    RecordLayout<TRecord> Add(RecordField<TRecord> field)
    {
        if (!byKey.TryAdd(Encoding.UTF8.GetBytes(field.Key), field))
            throw new ArgumentException($"Key \"{field.Key}\" is already in the layout of {typeof(TRecord).Name}.");
        fields.Add(field);
        return this;
    }

    /// <summary>Finds a field by its key's UTF-8 bytes without making a string.</summary>
    internal bool TryFind(ReadOnlySpan<byte> key, out RecordField<TRecord>? field) =>
        byKey.GetAlternateLookup<ReadOnlySpan<byte>>().TryGetValue(key, out field);
}
