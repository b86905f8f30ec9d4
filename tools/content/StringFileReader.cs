using Vornix.Game.Core;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>
/// Reads the string files of strings/: interface texts by topic, one entry per text with its key and its three
/// languages side by side, and the paid shop items in a file of their own.
/// <code>
/// - key: 확인
///   ko: 확인
///   en: OK
///   es: Aceptar
/// </code>
/// The key is what a reference names after its backslash: the reference "\확인" has the key "확인".
/// </summary>
public static class StringFileReader
{
    /// <summary>The file of the paid shop items; every other file of strings/ holds interface texts.</summary>
    public const string PaidShopItemsFile = "paid-shop-items.yaml";

    const char ReferenceMark = '\\';
    static readonly string[] EntryKeys = ["key", "ko", "en", "es"];
    static readonly string[] ItemKeys = ["id", "name", "buttonText", "desc", "productDefinitionId", "rewardGemAmount"];
    static readonly string[] ItemTexts = ["name", "buttonText", "desc"];

    /// <summary>Reads every file; a structural slip stops its file, other slips are each one error.</summary>
    public static DataSetContent Read(IEnumerable<(string Path, string DisplayPath)> files, List<ContentError> errors)
    {
        var content = new DataSetContent();
        var references = new List<PlacedText>();
        foreach (var (path, displayPath) in files)
        {
            try
            {
                var file = YamlFile.Load(path, displayPath);
                if (Path.GetFileName(path) == PaidShopItemsFile)
                    ReadPaidShopItems(file, content, references, errors);
                else
                    ReadInterfaceTexts(file, content, errors);
            }
            catch (ContentErrorException e)
            {
                errors.Add(e.Error);
            }
        }
        // Shop texts may name interface texts, which can stand in any file.
        foreach (var reference in references)
            if (!content.Interface.ContainsKey(reference.Text[1..]))
                errors.Add(reference.Place.Error($"no interface text has the key \"{reference.Text[1..]}\" that \"{reference.Text}\" names"));
        return content;
    }

    static void ReadInterfaceTexts(YamlFile file, DataSetContent content, List<ContentError> errors)
    {
        if (file.Root is null)
            return;
        foreach (var item in file.RootSequence("a list of texts, each with key, ko, en and es").Children)
        {
            var entry = file.Mapping(item, "a text with key, ko, en and es");
            file.CheckKeys(entry, EntryKeys);
            var keyNode = YamlFile.Find(entry, "key") ?? throw file.Fail(item, "a text needs a \"key\": its Korean source text");
            var key = file.String(keyNode);
            if (key.Length == 0)
                throw file.Fail(keyNode, "a key cannot be empty");
            if (key[0] == ReferenceMark)
                throw file.Fail(keyNode, $"write the key without the backslash that references put before it: \"{key[1..]}\"");
            content.AddInterface(new TranslatedString(key, file.PlaceOf(keyNode),
                Text(file, entry, "ko"), Text(file, entry, "en"), Text(file, entry, "es")), errors);
        }
    }

    static PlacedText? Text(YamlFile file, YamlMappingNode entry, string language)
    {
        if (YamlFile.Find(entry, language) is not { } node)
            return null;
        // "en:" with nothing after it is an empty text.
        var text = node is YamlScalarNode { Value: null } ? "" : file.String(node);
        return new PlacedText(text, file.PlaceOf(node));
    }

    static void ReadPaidShopItems(YamlFile file, DataSetContent content, List<PlacedText> references, List<ContentError> errors)
    {
        if (file.Root is null)
            return;
        var ids = new Dictionary<int, SourcePlace>();
        var products = new Dictionary<string, SourcePlace>(StringComparer.Ordinal);
        foreach (var node in file.RootSequence("a list of paid shop items").Children)
        {
            var map = file.Mapping(node, "a paid shop item with id, name, productDefinitionId and rewardGemAmount");
            file.CheckKeys(map, ItemKeys);
            YamlNode Required(string key) => YamlFile.Find(map, key) ?? throw file.Fail(node, $"a paid shop item needs \"{key}\"");
            var idNode = Required("id");
            var id = file.WholeNumber(idNode);
            if (!ids.TryAdd(id, file.PlaceOf(idNode)))
                errors.Add(file.ErrorAt(idNode, $"the paid shop item {id} is already given at {ids[id]}"));
            var productNode = Required("productDefinitionId");
            var product = file.String(productNode);
            if (product.Length == 0)
                throw file.Fail(productNode, "the store product identifier cannot be empty");
            if (!products.TryAdd(product, file.PlaceOf(productNode)))
                errors.Add(file.ErrorAt(productNode, $"the product \"{product}\" is already sold at {products[product]}"));
            var gemsNode = Required("rewardGemAmount");
            var gems = file.WholeNumber(gemsNode);
            if (gems <= 0)
                throw file.Fail(gemsNode, "a paid item grants a number of gems above 0");
            Required("name");
            var texts = ItemTexts.ToDictionary(k => k, k => YamlFile.Find(map, k) is { } n ? new PlacedText(file.String(n), file.PlaceOf(n)) : null);
            foreach (var text in texts.Values)
                if (text is { Text: [ReferenceMark, _, ..] })
                    references.Add(text);
            content.AddPaidShopItem(new PaidShopItemData
            {
                id = id,
                name = texts["name"]!.Text,
                buttonText = texts["buttonText"]?.Text,
                desc = texts["desc"]?.Text,
                productDefinitionId = product,
                rewardGemAmount = gems,
            });
        }
    }
}
