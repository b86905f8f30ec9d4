/*
 * Uses reflection to find the record types that have a layout, then serializes an instance of each
 * and compares the stored keys and values with its public fields. One set of tests checks names
 * and order, the other changes one field at a time to catch values stored under the wrong key. A
 * field that is deliberately not saved has to be listed in Unstored, or the key checks fail.
 */
using System.Reflection;
using MessagePack;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

/// <summary>Checks every record layout against its record type, so that a forgotten or crossed field shows.</summary>
public class RecordLayoutTests
{
    // Run-time state that has no stored form.
    static readonly HashSet<string> Unstored = [$"{nameof(QuestionData)}.{nameof(QuestionData.imageSprite)}"];

    /// <summary>
    /// The record type is the first generic argument of each public static field in RecordLayouts,
    /// so a new layout is tested without being listed here.
    /// </summary>
    public static TheoryData<Type> RecordTypes => [.. typeof(RecordLayouts)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(layout => layout.FieldType.GetGenericArguments()[0])];

    /// <summary>
    /// Only public instance fields count; properties are not looked at.
    /// </summary>
    static IEnumerable<FieldInfo> StoredFields(Type type) => type
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => !Unstored.Contains($"{type.Name}.{field.Name}"));

    /// <summary>
    /// The type is known only at run time, hence the overload taking a Type. No compression is
    /// used, because Pack.MapKeys needs a plain map at the top.
    /// </summary>
    static byte[] Write(Type type, object record) => MessagePackSerializer.Serialize(type, record, SaveFormats.DefaultNoCompOptions);

    static object Read(Type type, byte[] bytes) => MessagePackSerializer.Deserialize(type, bytes, SaveFormats.DefaultNoCompOptions)!;

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void Records_are_stored_under_their_field_names_in_declaration_order(Type type)
    {
        if (type == typeof(VornixSaveData))
            return; // its computed keys come first; its own test lists all 43

        var keys = Pack.MapKeys(Write(type, Activator.CreateInstance(type)!));

        Assert.Equal(StoredFields(type).Select(field => field.Name), keys);
    }

    [Fact]
    public void The_save_record_stores_every_field()
    {
        var keys = Pack.MapKeys(Write(typeof(VornixSaveData), new VornixSaveData()));

        // Except works one way: a field without a key fails, while computed keys that match no
        // field are allowed.
        Assert.Empty(StoredFields(typeof(VornixSaveData)).Select(field => field.Name).Except(keys));
    }

    /// <summary>A value unlike the constructor's, for each field type that a single value can tell apart.</summary>
    static object? Distinct(FieldInfo field, object record)
    {
        var current = field.GetValue(record);
        var type = field.FieldType;
        // The constructor may set a bool either way, so its current value is inverted instead of
        // using a fixed one.
        if (type == typeof(bool))
            return !(bool)current!;
        if (type == typeof(int))
            return 424242;
        if (type == typeof(float))
            return 4.25f;
        if (type == typeof(string))
            return $"value of {field.Name}";
        if (type == typeof(ScInt))
            return new ScInt(777);
        if (type == typeof(DateTime))
            return new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        if (type.IsEnum)
            return Enum.ToObject(type, 7);
        // Null marks a type such as a collection or nested record, which the caller skips.
        return null;
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void Each_simple_field_travels_under_its_own_key_alone(Type type)
    {
        var fields = StoredFields(type).ToList();
        foreach (var changed in fields)
        {
            // A fresh record for each pass keeps every field but one at its constructor value, so
            // a value landing in the wrong field stands out.
            var record = Activator.CreateInstance(type)!;
            if (Distinct(changed, record) is not { } value)
                continue;
            changed.SetValue(record, value);

            var read = Read(type, Write(type, record));

            // Distinct serves only as a filter here, picking the fields that Equals can compare by
            // value.
            foreach (var field in fields.Where(field => Distinct(field, record) is not null))
                Assert.True(Equals(field.GetValue(record), field.GetValue(read)), $"{type.Name}.{field.Name} after changing {changed.Name}");
        }
    }
}
