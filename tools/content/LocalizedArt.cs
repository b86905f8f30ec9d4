using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;

namespace Vornix.Content;

/// <summary>
/// Pictures drawn once per language: "name.en.svg" and "name.es.svg" beside the base picture "name.svg" (or
/// "name.ko.svg", whose address leaves out the ".ko"). Each variant is an asset of its own with its own address and
/// GUID; for English and for Spanish the build writes a table from the base pictures' GUIDs to their variants, which
/// the game swaps in when it shows a picture in that language.
/// </summary>
static class LocalizedArt
{
    const string BaseLanguage = "ko";

    /// <summary>The languages that have variants, with the enumeration value and name of their tables.</summary>
    public static readonly (string Code, PalvaneLanguageCode Language, string Address)[] Tables =
    [
        ("en", PalvaneLanguageCode.En, "Localized Addressable Info (En)"),
        ("es", PalvaneLanguageCode.Es, "Localized Addressable Info (Es)"),
    ];

    static readonly Dictionary<string, string> LanguageNames = new() { ["ko"] = "Korean", ["en"] = "English", ["es"] = "Spanish" };

    /// <summary>"art/x/name.en.svg" gives ("art/x/name", "en"); a file without a language before its extension gives none.</summary>
    public static (string Stem, string? Language) Split(string relative)
    {
        var withoutExtension = ContentPaths.AddressOf(relative);
        var language = Path.GetExtension(withoutExtension).TrimStart('.');
        return LanguageNames.ContainsKey(language) ? (withoutExtension[..^(language.Length + 1)], language) : (withoutExtension, null);
    }

    /// <summary>The address a picture takes from its path: a Korean base picture answers to the plain name.</summary>
    public static string AddressOf(string relative) =>
        Split(relative) is (var stem, BaseLanguage) ? stem : ContentPaths.AddressOf(relative);

    /// <summary>
    /// Pairs every variant with its base picture, by file name in one folder. A picture that did not import (its
    /// entry is none) leaves its group out: its own error says what is wrong.
    /// </summary>
    public static Dictionary<string, List<(string BaseGuid, string VariantGuid)>> Pair(
        IEnumerable<(string Relative, string DisplayPath, AssetEntry? Entry)> pictures, List<ContentError> errors)
    {
        var pairs = Tables.ToDictionary(t => t.Code, _ => new List<(string, string)>());
        foreach (var group in pictures.GroupBy(p => Split(p.Relative).Stem, StringComparer.Ordinal))
        {
            var members = group.ToList();
            var variants = members.Where(m => Split(m.Relative).Language is "en" or "es").ToList();
            if (variants.Count == 0 || members.Any(m => m.Entry is null))
                continue;
            var bases = members.Except(variants).ToList();
            // "name.svg" beside "name.ko.svg" is one address made twice, which the address check reports.
            if (bases.Count > 1 && bases.Select(b => b.Entry!.Address).Distinct().Count() == 1)
                continue;
            if (bases.Count != 1)
            {
                var problem = bases.Count == 0
                    ? $"a picture for {LanguageNames[Split(variants[0].Relative).Language!]} needs its base picture beside it: {group.Key}.svg, .png, .ko.svg or .ko.png"
                    : $"{string.Join(" and ", bases.Select(b => b.Relative))} are both the base picture; keep one";
                errors.Add(new ContentError(variants[0].DisplayPath, 0, 0, problem));
                continue;
            }
            var basePicture = bases[0].Entry!;
            foreach (var variant in variants)
            {
                if (basePicture.Kind != AssetKind.Sprite || variant.Entry!.Kind != AssetKind.Sprite)
                {
                    errors.Add(new ContentError(variant.DisplayPath, 0, 0,
                        "a picture drawn per language is one sprite, not a sheet: the game swaps a whole picture for another"));
                    continue;
                }
                var language = Split(variant.Relative).Language!;
                // Two variants of one language share an address, which is reported with the addresses.
                if (!pairs[language].Any(p => p.Item1 == basePicture.Guid))
                    pairs[language].Add((basePicture.Guid, variant.Entry.Guid));
            }
        }
        return pairs;
    }

    /// <summary>Writes one language's table, base GUIDs in ordinal order, each with the reference of its variant.</summary>
    public static AssetEntry Write(string code, IEnumerable<(string BaseGuid, string VariantGuid)> pairs, OutputFolder output)
    {
        var (_, language, address) = Tables.Single(t => t.Code == code);
        var sorted = pairs.OrderBy(p => p.BaseGuid, StringComparer.Ordinal).ToList();
        var table = new LocalizedArtTable(language, [.. sorted.Select(p => p.BaseGuid)], [.. sorted.Select(p => new AssetReference(p.VariantGuid))]);
        var path = GeneratedAssets.PathOf(address);
        output.Write(path, ContentLoaders.Write(table));
        return GeneratedAssets.Entry(address, ContentLoaders.LocalizedAddressableInfoKind, path);
    }

    /// <summary>The stored form of a language's art table: the language, the base GUIDs and, parallel to them, their replacements.</summary>
    sealed record LocalizedArtTable(PalvaneLanguageCode LanguageCode, List<string> Key, List<AssetReference> Value);
}
