using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// The fonts of each language and the one lookup of player-visible texts. A text reference is a backslash followed
/// by a key into the current language's interface table; a text without the backslash is not a reference.
/// </summary>
public sealed class FontManager : Component
{
    public static FontManager? Instance { get; set; }

    /// <summary>The formatter of every lookup with arguments; it has no state, so one serves all.</summary>
    public static readonly PalvaneCustomFormatter Formatter = new();

    // Font families; the system's font manager finds them and falls back per character.
    public string KoreanFont { get; init; } = "";
    public string JapaneseFont { get; init; } = "";
    public string SimplifiedChineseFont { get; init; } = "";
    public string TraditionalChineseFont { get; init; } = "";
    public string EnglishFont { get; init; } = "";
    public string SystemFontFamily { get; init; } = "";

    public string GetLanguageFont(int languageCode) => (PalvaneLanguageCode)languageCode switch
    {
        PalvaneLanguageCode.En => EnglishFont,
        PalvaneLanguageCode.Ja => JapaneseFont,
        PalvaneLanguageCode.Ch => SimplifiedChineseFont,
        PalvaneLanguageCode.Tw => TraditionalChineseFont,
        _ => KoreanFont,
    };

    public string SystemFont() => SystemFontFamily;

    /// <summary>Splits a reference into its key; false, with an empty key and index −1, for anything else.</summary>
    public static bool ParseStrRef(string strRef, out string key, out int index)
    {
        if (strRef.Length >= 2 && strRef[0] == '\\')
        {
            key = strRef[1..];
            index = 1;
            return true;
        }
        key = "";
        index = -1;
        return false;
    }

    public static string ToLocalizedCurrent(string strRef) => ToLocalized(strRef, Data.CurrentLanguageCode, null, []);

    public static string ToLocalizedCurrent(object? context, string strRef) => ToLocalized(strRef, Data.CurrentLanguageCode, context, []);

    public static string ToLocalizedCurrent(string strRef, object?[] args) => ToLocalized(strRef, Data.CurrentLanguageCode, null, args);

    /// <summary>
    /// Resolves a reference in a language and formats the arguments into it. A key that the table lacks shows the
    /// reference itself, backslash included, so the slip is visible; an unparsable text shows nothing.
    /// </summary>
    public static string ToLocalized(string strRef, int languageCode, object? context, object?[]? args)
    {
        var text = ParseStrRef(strRef, out var key, out _) ? Lookup(strRef, key, languageCode, context) : Unparsable(strRef);
        return args is { Length: > 0 } ? string.Format(Formatter, text, args) : text;
    }

    static string Unparsable(string strRef)
    {
        Log.Warning(string.Format("Localized string ref cannot be parsed: {0}", strRef));
        return "";
    }

    static string Lookup(string strRef, string key, int languageCode, object? context)
    {
        var set = Data.Instance?.DataSet;
        Dictionary<string, StrBaseData>? table;
        switch ((PalvaneLanguageCode)languageCode)
        {
            case PalvaneLanguageCode.Ko: table = set?.StrKoData; break;
            case PalvaneLanguageCode.En: table = set?.StrEnData; break;
            case PalvaneLanguageCode.Es: table = set?.StrEsData; break;
            default: return strRef;
        }
        var language = (PalvaneLanguageCode)languageCode;
        if (table is null)
        {
            Log.Error("LookupLocalizedDictionary strBaseData null!", context);
            return strRef;
        }
        if (!table.TryGetValue(key, out var entry))
        {
            Log.Warning(string.Format("Invalid(not found) localized string key: key:'{0}' on language code {1}", key, language), context);
            return strRef;
        }
        if (entry.str is null)
        {
            Log.Error(string.Format("Invalid(null) localized string index: key:'{0}' on language code {1}.", key, language), context);
            return strRef;
        }
        return entry.str.Replace("\\n", "\n");
    }
}
