using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornix.Game.DevTools;

/// <summary>
/// The document an upload writes under "playLog" and a remote load reads back: the save file, the tail of the play
/// log with its size, when it was sent, and who sent it from which build.
/// </summary>
public sealed class PlayLogFile
{
    public const string Failed = "ERROR";

    [JsonPropertyName("fields")]
    public Fields fields { get; set; } = new();

    /// <summary>The members in their wire order; a member that could not be computed holds its failure value.</summary>
    public sealed class Fields
    {
        public BytesValueData saveData { get; set; } = new(Failed);
        public BytesValueData playLogData { get; set; } = new(Failed);
        public IntegerValueData playLogUncompressedSizeData { get; set; } = new(0);
        public TimestampValueData uploadDate { get; set; } = new(Failed);
        public StringValueData appMetaInfo { get; set; } = new(Failed);
        public StringValueData userId { get; set; } = new(Failed);
        public StringValueData gemStr { get; set; } = new(Failed);
        public StringValueData socialUserName { get; set; } = new(Failed);
    }

    static readonly JsonSerializerOptions options = new() { PropertyNameCaseInsensitive = false };

    public string ToJson() => JsonSerializer.Serialize(this, options);

    /// <summary>The document of a reply; the service answers a read with the same shape and more keys around it.</summary>
    public static PlayLogFile? FromJson(string json) => JsonSerializer.Deserialize<PlayLogFile>(json, options);

    /// <summary>The play-log records the document carries; empty when it carries none or they do not decode.</summary>
    public byte[] PlayLogBytes()
    {
        var text = fields.playLogData?.bytesValue;
        if (string.IsNullOrEmpty(text) || text == Failed)
            return [];
        var bytes = Convert.FromBase64String(text);
        return bytes.Length % PalvaneLogEntry.Size == 0 ? bytes : bytes[..(bytes.Length - bytes.Length % PalvaneLogEntry.Size)];
    }
}
