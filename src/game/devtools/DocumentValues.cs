using System.Text.Json.Serialization;

namespace Vornix.Game.DevTools;

// The typed values of the hosted document database's REST form: each member of a document is an object with one key
// that names the value's type.

/// <summary>A byte string, as Base64 text.</summary>
public sealed record BytesValueData([property: JsonPropertyName("bytesValue")] string bytesValue);

/// <summary>A moment, as "yyyy-MM-ddTHH:mm:ssZ".</summary>
public sealed record TimestampValueData([property: JsonPropertyName("timestampValue")] string timestampValue);

public sealed record StringValueData([property: JsonPropertyName("stringValue")] string stringValue);

/// <summary>A whole number; the service writes it back as text, and reading accepts either form.</summary>
public sealed record IntegerValueData(
    [property: JsonPropertyName("integerValue"), JsonNumberHandling(JsonNumberHandling.AllowReadingFromString)] long integerValue);
