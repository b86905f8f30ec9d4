namespace Vornix.Content;

/// <summary>
/// The text tables of the data set, read from strings/*.yaml: the interface tables in Korean, English and Spanish,
/// and the English and Spanish tables of dialogue lines, each a map from string id to text in the order written.
/// </summary>
public sealed class StringTables
{
    public static readonly string[] Languages = ["ko", "en", "es"];

    /// <summary>Interface texts by language code ("ko", "en", "es"), then by id.</summary>
    public Dictionary<string, Dictionary<string, string>> Interface { get; } = Languages.ToDictionary(l => l, _ => new Dictionary<string, string>());

    /// <summary>Dialogue texts by language ("en", "es"), then by the line's string id; the Korean text lives in the story.</summary>
    public Dictionary<string, Dictionary<string, string>> Dialogue { get; } = new() { ["en"] = [], ["es"] = [] };

    public bool IsEmpty => Interface.Values.All(t => t.Count == 0) && Dialogue.Values.All(t => t.Count == 0);
}
