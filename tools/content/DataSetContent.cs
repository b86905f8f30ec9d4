using Vornix.Game.Core;

namespace Vornix.Content;

/// <summary>
/// What the data set is made of: the interface strings of the string files, the paid shop items, and the dialogue
/// lines that the story's importer hands over through <see cref="AddDialogue"/>. Every string is checked as it comes
/// in: an id given twice, a missing text, a translation whose placeholders differ from the Korean.
/// </summary>
public sealed class DataSetContent
{
    readonly Dictionary<string, TranslatedString> interfaceStrings = new(StringComparer.Ordinal);
    readonly Dictionary<string, TranslatedString> dialogueStrings = new(StringComparer.Ordinal);
    readonly List<PaidShopItemData> paidShopItems = [];

    /// <summary>Interface strings by key (the Korean source text that a reference names after its backslash), in the order read.</summary>
    public IReadOnlyDictionary<string, TranslatedString> Interface => interfaceStrings;

    /// <summary>Dialogue lines by their string id, in the order handed over.</summary>
    public IReadOnlyDictionary<string, TranslatedString> Dialogue => dialogueStrings;

    public IReadOnlyList<PaidShopItemData> PaidShopItems => paidShopItems;

    public void AddInterface(TranslatedString text, List<ContentError> errors) => Add(interfaceStrings, "interface text", text, errors);

    /// <summary>
    /// The entry point for the story's importer: adds the English and Spanish dialogue tables' lines, each with its
    /// string id, its Korean line (from the story itself, for the checks; the game takes Korean from the story) and
    /// where it was written, so that a slip is reported at its place. Call it for every story file before the data
    /// set is written; a line whose id another line already has is an error at the second.
    /// </summary>
    public void AddDialogue(IEnumerable<TranslatedString> lines, List<ContentError> errors)
    {
        foreach (var line in lines)
            Add(dialogueStrings, "dialogue line", line, errors);
    }

    internal void AddPaidShopItem(PaidShopItemData item) => paidShopItems.Add(item);

    /// <summary>The data set the game reads: the three interface tables, the two dialogue tables and the paid shop items.</summary>
    public DataSet ToDataSet() => new()
    {
        PaidShopItemData = [.. paidShopItems],
        StrKoData = Table(interfaceStrings, s => s.Korean),
        StrEnData = Table(interfaceStrings, s => s.English),
        StrEsData = Table(interfaceStrings, s => s.Spanish),
        StrDialogEnData = Table(dialogueStrings, s => s.English),
        StrDialogEsData = Table(dialogueStrings, s => s.Spanish),
    };

    static Dictionary<string, StrBaseData> Table(Dictionary<string, TranslatedString> strings, Func<TranslatedString, PlacedText?> language) =>
        strings.Values.ToDictionary(s => s.Id, s => new StrBaseData { id = s.Id, str = language(s)?.Text ?? "" }, StringComparer.Ordinal);

    static void Add(Dictionary<string, TranslatedString> table, string what, TranslatedString text, List<ContentError> errors)
    {
        if (!table.TryAdd(text.Id, text))
        {
            errors.Add(text.Place.Error($"the {what} \"{text.Id}\" is already given at {table[text.Id].Place}"));
            return;
        }
        Check(text, errors);
    }

    /// <summary>
    /// Each translation is there, and uses the Korean text's arguments. An empty Korean text may have empty
    /// translations; the game shows nothing for it in any language.
    /// </summary>
    static void Check(TranslatedString text, List<ContentError> errors)
    {
        if (text.Korean is not { } korean)
        {
            errors.Add(text.Place.Error($"\"{text.Id}\" has no Korean text (\"ko\")"));
            return;
        }
        var expected = Placeholders.Of(korean.Text);
        var count = expected.Count == 0 ? 0 : expected.Max + 1;
        if (count > 0 && Placeholders.FormatProblem(korean.Text, count) is { } koreanProblem)
            errors.Add(korean.Place.Error($"the Korean text of \"{text.Id}\" is formatted with arguments, but {koreanProblem}"));
        foreach (var (language, translation) in text.Translations)
        {
            if (translation is null || (translation.Text.Length == 0 && korean.Text.Length > 0))
            {
                errors.Add((translation?.Place ?? text.Place).Error($"\"{text.Id}\" has no {language} translation"));
                continue;
            }
            var used = Placeholders.Of(translation.Text);
            if (!used.SetEquals(expected))
                errors.Add(translation.Place.Error(
                    $"the {language} text of \"{text.Id}\" uses {Placeholders.Describe(used)} where the Korean uses {Placeholders.Describe(expected)}"));
            else if (count > 0 && Placeholders.FormatProblem(translation.Text, count) is { } problem)
                errors.Add(translation.Place.Error($"the {language} text of \"{text.Id}\" is formatted with arguments, but {problem}"));
        }
    }
}
