using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornix.Engine;

/// <summary>
/// A reference to an asset by GUID, optionally to a named sprite of a sheet, as content files store it. In JSON it is
/// the plain key string.
/// </summary>
[JsonConverter(typeof(AssetReferenceJsonConverter))]
public sealed class AssetReference : IEquatable<AssetReference>
{
    public AssetReference() : this("")
    {
    }

    /// <summary>From a GUID, or a key "GUID[name]".</summary>
    public AssetReference(string guidOrKey)
    {
        (AssetGuid, SubObjectName) = AssetKey.Split(guidOrKey ?? "");
    }

    public string AssetGuid { get; }

    public string? SubObjectName { get; init; }

    /// <summary>The GUID, or "GUID[name]" for a sub-asset: the key the store loads it by.</summary>
    public string RuntimeKey => AssetKey.Compose(AssetGuid, SubObjectName);

    public bool RuntimeKeyIsValid() => AssetKey.IsGuid(AssetGuid);

    public bool Equals(AssetReference? other) =>
        other is not null && string.Equals(RuntimeKey, other.RuntimeKey, StringComparison.OrdinalIgnoreCase);

    public override bool Equals(object? obj) => Equals(obj as AssetReference);

    public override int GetHashCode() => StringComparer.OrdinalIgnoreCase.GetHashCode(RuntimeKey);

    public override string ToString() => RuntimeKey;
}

/// <summary>Writes an asset reference as its key string and reads it back.</summary>
public sealed class AssetReferenceJsonConverter : JsonConverter<AssetReference>
{
    public override AssetReference? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? null : new AssetReference(reader.GetString() ?? "");

    public override void Write(Utf8JsonWriter writer, AssetReference value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.RuntimeKey);
}
