using System.Text.Json;
using System.Text.Json.Serialization;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Link;

/// <summary>A masked integer in a level file's JSON as its plain number, so that designers read what they wrote.</summary>
public sealed class ScIntPlainJsonConverter : JsonConverter<ScInt>
{
    public override ScInt Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetInt32();

    public override void Write(Utf8JsonWriter writer, ScInt value, JsonSerializerOptions options) => writer.WriteNumberValue(value.ToInt());
}
