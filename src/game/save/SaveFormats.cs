using System.Text.Encodings.Web;
using System.Text.Json;
using MessagePack;
using MessagePack.Resolvers;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Save;

/// <summary>
/// The stored forms of the save record and the data set: MessagePack maps with text keys, plain for the local save
/// file and the JSON views, LZ4-compressed for the data set, the cloud copies and their Base64 text. Every reader
/// treats its bytes as hostile.
/// </summary>
public static class SaveFormats
{
    /// <summary>Stands in for the visited nodes and the choices in the summary, which would make it too long to read.</summary>
    public const string OmittedMarker = "*** OMITTED DUE TO SIZE ***";

    static readonly MessagePackSecurity Security = MessagePackSecurity.UntrustedData
        .WithMaximumObjectGraphDepth(StoredFormLimits.MaxDepth)
        .WithMaximumDecompressedSize(StoredFormLimits.MaxUncompressedBytes);

    /// <summary>Uncompressed: our table first, then the library's primitives, then its collections.</summary>
    public static readonly MessagePackSerializerOptions DefaultNoCompOptions = MessagePackSerializerOptions.Standard
        .WithResolver(CompositeResolver.Create(GeneratedResolver.Instance, BuiltinResolver.Instance, StandardResolver.Instance))
        .WithSecurity(Security);

    /// <summary>As <see cref="DefaultNoCompOptions"/>, with LZ4 block-array compression.</summary>
    public static readonly MessagePackSerializerOptions DefaultOptions =
        DefaultNoCompOptions.WithCompression(MessagePackCompression.Lz4BlockArray);

    static readonly JsonWriterOptions PrettyJson = new()
    {
        Indented = true,
        // The summary is read by people; Korean and quotes stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static MessagePackSerializerOptions Options(bool compressed) => compressed ? DefaultOptions : DefaultNoCompOptions;

    public static byte[] Serialize<T>(T value, bool compressed) => MessagePackSerializer.Serialize(value, Options(compressed));

    /// <summary>
    /// Reads one value. Compressed readers take the LZ4 block array, the single LZ4 block and plain MessagePack alike.
    /// Damaged or hostile bytes raise <see cref="MessagePackSerializationException"/>; nothing partial is returned.
    /// </summary>
    public static T Deserialize<T>(ReadOnlyMemory<byte> bytes, bool compressed)
    {
        if (bytes.Length > StoredFormLimits.MaxUncompressedBytes)
            throw new MessagePackSerializationException($"{bytes.Length} bytes is more than a stored form may hold.");
        if (compressed)
            CheckFraming(bytes);
        return MessagePackSerializer.Deserialize<T>(bytes, Options(compressed));
    }

    public static T Deserialize<T>(byte[] bytes, bool compressed) => Deserialize<T>(bytes.AsMemory(), compressed);

    static void CheckFraming(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            CompressedFramingCheck.ThrowIfImplausible(bytes);
        }
        catch (Exception exception) when (exception is not MessagePackSerializationException)
        {
            throw new MessagePackSerializationException("The compressed framing is damaged.", exception);
        }
    }

    /// <summary>The local save file's form: the whole record as an uncompressed map.</summary>
    public static byte[] SerializeSaveFile(VornixSaveData data) => Serialize(data, compressed: false);

    /// <summary>Reads the local save file's form; a stored nil is damage too, since the file always holds a record.</summary>
    public static VornixSaveData DeserializeSaveFile(ReadOnlyMemory<byte> bytes) =>
        Deserialize<VornixSaveData?>(bytes, compressed: false)
        ?? throw new MessagePackSerializationException("The save file holds no record.");

    /// <summary>The Base64 text of the compressed record for the hosted database, and the JSON of its plain form beside it.</summary>
    public static string SerializeSaveDataToBase64(VornixSaveData data, out string json)
    {
        var plain = Serialize(data, compressed: false);
        json = MessagePackSerializer.ConvertToJson(plain, DefaultNoCompOptions);
        return Convert.ToBase64String(Serialize(data, compressed: true));
    }

    /// <summary>
    /// Reads a record back from its Base64 text. Text that is not Base64 gives null; Base64 whose bytes are not a
    /// record raises the reader's error.
    /// </summary>
    public static VornixSaveData? DeserializeBase64ToSaveData(string? text)
    {
        if (text is null)
            return null;
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
        return Deserialize<VornixSaveData?>(bytes, compressed: true);
    }

    /// <summary>
    /// The record as JSON for reports and the save inspector, with the visited nodes and the choices replaced by
    /// their counts. The live record is not touched.
    /// </summary>
    public static string SerializeSaveDataToSummaryJson(VornixSaveData data, bool pretty)
    {
        var copy = Deserialize<VornixSaveData>(Serialize(data, compressed: false), compressed: false);

        copy.VisitNodeUidSetCount = copy.visitNodeUidSet?.Count ?? 0;
        copy.visitNodeUidSet = [OmittedMarker];
        copy.NodeChoiceSetCount = copy.nodeChoiceSet?.Count ?? 0;
        copy.nodeChoiceSet = [new NodeGuidChoiceData(OmittedMarker, 0)];

        var json = MessagePackSerializer.ConvertToJson(Serialize(copy, compressed: false), DefaultNoCompOptions);
        return pretty ? Indent(json) : json;
    }

    internal static string Indent(string json)
    {
        using var document = JsonDocument.Parse(json);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, PrettyJson))
            document.WriteTo(writer);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
