/*
 * Holds the shared serializer options for reading and writing the catalog, together with the
 * converters those options use. The serializer picks a converter by the vector type it meets, and
 * both converters pass their numbers through one pair of helpers, so the array form is decided in
 * a single place. Malformed arrays end in a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vornix.Engine;

/// <summary>
/// How the catalog is spelled in JSON: camel case, vectors as arrays, defaults left out. The catalog's own types are
/// described at compile time, so that reading it at start-up builds no serializer by reflection; other types (the
/// tools') still are.
/// </summary>
static partial class CatalogJson
{
    /// <summary>
    /// The resolvers are asked in order: Described answers for CatalogDocument and the types it
    /// reaches, and reflection is used only where it has no answer. The ignore condition drops
    /// nulls alone, so a zero or false is still written.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new Vector2Converter(), new Vector4Converter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(Described.Default, new DefaultJsonTypeInfoResolver()),
    };

    [JsonSerializable(typeof(CatalogDocument))]
    sealed partial class Described : JsonSerializerContext;

    sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadFloats(ref reader, 2);
            return new(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            WriteFloats(writer, value.X, value.Y);
    }

    sealed class Vector4Converter : JsonConverter<Vector4>
    {
        public override Vector4 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadFloats(ref reader, 4);
            return new(v[0], v[1], v[2], v[3]);
        }

        public override void Write(Utf8JsonWriter writer, Vector4 value, JsonSerializerOptions options) =>
            WriteFloats(writer, value.X, value.Y, value.Z, value.W);
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, where the
    /// serializer requires a converter to stop. The length must match exactly: with count 2, [1]
    /// fails in the loop and [1, 2, 3] fails at the check after it.
    /// </summary>
    static float[] ReadFloats(ref Utf8JsonReader reader, int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"expected an array of {count} numbers");
        var values = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"expected an array of {count} numbers");
            values[i] = reader.GetSingle();
        }
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
            throw new JsonException($"expected an array of {count} numbers");
        return values;
    }

    /// <summary>
    /// A NaN or infinite value makes WriteNumberValue throw, since JSON has no number for it.
    /// </summary>
    static void WriteFloats(Utf8JsonWriter writer, params ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var v in values)
            writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
