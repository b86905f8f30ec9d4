using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vornix.Engine;

/// <summary>
/// The key-value preference store: integers, floats and strings under string keys, kept in one JSON file in the data
/// folder. Writes go to a temporary file that replaces the old one, readable by its owner only.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static readonly Dictionary<string, JsonNode?> values = [];
    static readonly JsonSerializerOptions indented = new() { WriteIndented = true };
    static string? path;

    /// <summary>What the file holds as far as this run knows, so that a save that changes nothing leaves it alone.</summary>
    static string? stored;

    /// <summary>Reads the store from the data folder; a damaged file gives the defaults and a warning.</summary>
    public static void Load(string folder)
    {
        values.Clear();
        stored = null;
        path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return;
        try
        {
            var text = File.ReadAllText(path);
            if (JsonNode.Parse(text) is not JsonObject root)
                throw new JsonException("not an object");
            stored = text;
            foreach (var (key, value) in root)
                values[key] = value?.DeepClone();
        }
        // A repeated key surfaces as an argument error while the object is read; it is damage like any other.
        catch (Exception e) when (e is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            stored = null;
            Log.Warning($"Preferences in '{path}' could not be read ({e.Message}); starting from defaults.");
        }
    }

    /// <summary>Forgets the file, as tools that have no data folder need.</summary>
    public static void Unload()
    {
        values.Clear();
        path = null;
        stored = null;
    }

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static void DeleteKey(string key) => values.Remove(key);

    public static void DeleteAll() => values.Clear();

    public static int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is JsonValue j && j.TryGetValue<int>(out var i) ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is JsonValue j && j.TryGetValue<float>(out var f) ? f : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is JsonValue j && j.TryGetValue<string>(out var s) ? s : defaultValue;

    public static void SetInt(string key, int value) => values[key] = JsonValue.Create(value);

    public static void SetFloat(string key, float value) => values[key] = JsonValue.Create(value);

    public static void SetString(string key, string value) => values[key] = JsonValue.Create(value);

    /// <summary>
    /// Writes the store now. A store that the file already holds word for word is not written again: the write waits
    /// for the disk, and the start saves the preferences whether or not anything changed.
    /// </summary>
    public static void Save()
    {
        if (path is null)
            return;
        var root = new JsonObject();
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            root[key] = value?.DeepClone();
        var text = root.ToJsonString(indented);
        if (text == stored && File.Exists(path))
            return;
        try
        {
            SafeFile.WriteAllText(path, text);
            stored = text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be written to '{path}': {e.Message}");
        }
    }
}
