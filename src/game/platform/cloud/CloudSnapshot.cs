using System.Text.Json;

namespace Vornix.Game.Platform.Cloud;

/// <summary>What a read of one database entry found: nothing, or a JSON value.</summary>
public sealed class CloudSnapshot
{
    CloudSnapshot(JsonElement? value) => Value = value;

    public static CloudSnapshot Missing { get; } = new(null);

    /// <summary>A snapshot of the JSON text; the JSON null means that the entry does not exist.</summary>
    public static CloudSnapshot FromJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.ValueKind == JsonValueKind.Null ? Missing : new(document.RootElement.Clone());
    }

    public JsonElement? Value { get; }

    public bool Exists => Value is not null;

    /// <summary>The value when it is a text; null when the entry is missing or holds something else.</summary>
    public string? StringValue => Value is { ValueKind: JsonValueKind.String } v ? v.GetString() : null;

    /// <summary>The value when it is a whole number that fits 64 bits; null otherwise.</summary>
    public long? Int64Value => Value is { ValueKind: JsonValueKind.Number } v && v.TryGetInt64(out var n) ? n : null;

    /// <summary>The value's kind, for messages about a value of the wrong kind.</summary>
    public string ValueKind => Value?.ValueKind.ToString() ?? "Missing";

    /// <summary>The value as JSON text; "null" when the entry is missing.</summary>
    public string RawJson => Value?.GetRawText() ?? "null";
}
