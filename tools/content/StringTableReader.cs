using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>
/// Reads and checks the string files. Each names its table, interface or dialogue, and lists entries with an id and
/// a text per language:
/// <code>
/// table: interface
/// strings:
///   - id: 확인
///     ko: 확인
///     en: OK
///     es: Aceptar
/// </code>
/// An id may appear once per table over all files. Dialogue entries may carry the Korean line under "ko" for the
/// translators' sake; the game takes Korean from the story itself.
/// </summary>
public static class StringTableReader
{
    const string InterfaceTable = "interface";
    const string DialogueTable = "dialogue";
    static readonly string[] Tables = [InterfaceTable, DialogueTable];
    static readonly string[] EntryKeys = ["id", .. StringTables.Languages];

    /// <summary>Reads every file into the tables; each slip is one error, and a file stops at its first.</summary>
    public static StringTables Read(IEnumerable<(string Path, string DisplayPath)> files, List<ContentError> errors)
    {
        var tables = new StringTables();
        var firstSeen = new Dictionary<(string Table, string Id), ContentError>();
        foreach (var (path, displayPath) in files)
        {
            try
            {
                ReadFile(YamlFile.Load(path, displayPath), tables, firstSeen);
            }
            catch (ContentErrorException e)
            {
                errors.Add(e.Error);
            }
        }
        return tables;
    }

    static void ReadFile(YamlFile file, StringTables tables, Dictionary<(string, string), ContentError> firstSeen)
    {
        if (file.Root is null)
            return;
        var map = file.RootMapping("a mapping with \"table\" and \"strings\"");
        file.CheckKeys(map, "table", "strings");
        var tableNode = YamlFile.Find(map, "table") ?? throw file.Fail(map, $"name the table: \"table: {InterfaceTable}\" or \"table: {DialogueTable}\"");
        var table = file.String(tableNode);
        if (!Tables.Contains(table))
            throw file.Fail(tableNode, $"no table \"{table}\"{Suggestions.Hint(table, Tables)}");
        if (YamlFile.Find(map, "strings") is not { } stringsNode)
            return;
        foreach (var item in file.Sequence(stringsNode, "entries with an id and texts").Children)
        {
            var entry = file.Mapping(item, "an entry with an id and texts");
            file.CheckKeys(entry, EntryKeys);
            var idNode = YamlFile.Find(entry, "id") ?? throw file.Fail(item, "an entry needs an \"id\"");
            var id = file.String(idNode);
            if (id.Length == 0)
                throw file.Fail(idNode, "an id cannot be empty");
            var here = file.ErrorAt(idNode, "");
            if (!firstSeen.TryAdd((table, id), here))
            {
                var first = firstSeen[(table, id)];
                throw file.Fail(idNode, $"the id \"{id}\" is already in the {table} table at {first.File}({first.Line},{first.Column})");
            }
            foreach (var language in StringTables.Languages)
            {
                if (YamlFile.Find(entry, language) is not { } textNode)
                    continue;
                var text = textNode is YamlScalarNode { Value: null } ? "" : file.String(textNode);
                if (table == InterfaceTable)
                    tables.Interface[language][id] = text;
                else if (tables.Dialogue.TryGetValue(language, out var dialogue))
                    dialogue[id] = text;
            }
        }
    }
}
