using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornix.Game.Platform;

/// <summary>
/// The save-incident document in the typed-value form of the document database: one member "fields" holding the
/// eight newest save files, the upload time, the caught errors, the build and the player's displayed id. Every
/// wrapper exists from the start, so a value never set is written as empty text.
/// </summary>
public sealed class ErrorFile
{
    [JsonPropertyName("fields")]
    public Fields fields { get; } = new();

    static readonly JsonSerializerOptions compact = new()
    {
        WriteIndented = false,
        // The body goes to a JSON reader, never into a page, so only what JSON itself requires is escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The document as compact JSON, members in their fixed order.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, compact);

    /// <summary>Base64 text of the slot files: the current slot's first, then each slot before it.</summary>
    public BytesValueData SaveData(int slotsBack) => slotsBack switch
    {
        0 => fields.saveData,
        1 => fields.saveData1,
        2 => fields.saveData2,
        3 => fields.saveData3,
        4 => fields.saveData4,
        5 => fields.saveData5,
        6 => fields.saveData6,
        7 => fields.saveData7,
        _ => throw new ArgumentOutOfRangeException(nameof(slotsBack), slotsBack, null),
    };

    public const int SaveFileCount = 8;

    /// <summary>The twelve members of the document, in the order they are written.</summary>
    public sealed class Fields
    {
        public BytesValueData saveData { get; } = new();
        public BytesValueData saveData1 { get; } = new();
        public BytesValueData saveData2 { get; } = new();
        public BytesValueData saveData3 { get; } = new();
        public BytesValueData saveData4 { get; } = new();
        public BytesValueData saveData5 { get; } = new();
        public BytesValueData saveData6 { get; } = new();
        public BytesValueData saveData7 { get; } = new();
        public TimestampValueData uploadDate { get; } = new();
        public StringValueData stackTraceMessage { get; } = new();
        public StringValueData appMetaInfo { get; } = new();
        public StringValueData userId { get; } = new();
    }

    /// <summary>Bytes, as Base64 text.</summary>
    public sealed class BytesValueData
    {
        public string bytesValue { get; set; } = "";
    }

    /// <summary>A UTC time as RFC 3339 text.</summary>
    public sealed class TimestampValueData
    {
        public string timestampValue { get; set; } = "";
    }

    public sealed class StringValueData
    {
        public string stringValue { get; set; } = "";
    }
}
