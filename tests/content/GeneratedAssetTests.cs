/*
 * Follows the tables that a build generates (texture sizes, version data and language variants of
 * pictures) from source files to the objects the game reads. The first test builds a folder and
 * points the store at the output; others hand the store a missing or damaged table, or use the
 * size table alone. The last theory stays on the build side and checks errors about variants.
 * Where a test loads through the store, the catalog is set up first, then the loaders are
 * registered, and a frame runs before the results are read.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Content.Tests;

public sealed class GeneratedAssetTests : IDisposable
{
    readonly ContentBuildFixture content = new();
    readonly StoreFixture store = new();

    /// <summary>
    /// Data keeps the table and its loader in static members, which would outlast the test if they
    /// were not cleared here. The store is released before the folder its assets were loaded from.
    /// </summary>
    public void Dispose()
    {
        Data.CachedTexNatDimInfo = null;
        Data.TextureSizeTableLoader = null;
        store.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// The two pictures cover both ways to give a base: sign has a Korean file and no plain one, so
    /// sign.ko.svg takes the address art/sign, while poster has a plain file and a Spanish variant
    /// only. The Spanish sign is a PNG beside SVGs, so variants can't be matched by extension. The
    /// sign sizes differ, which shows which file a lookup reached.
    /// </summary>
    void WriteArt()
    {
        content.Write("art/tamsi.svg", Samples.Svg(30, 40));
        content.Write("art/icons.svg", Samples.Svg(60, 20));
        content.Write("art/icons.svg.yaml", "grid:\n  columns: 3\n  rows: 1\n  names: [coin, gem, heart]\n");
        content.Write("art/sign.ko.svg", Samples.Svg(200, 100));
        content.Write("art/sign.en.svg", Samples.Svg(220, 100));
        content.Write("art/sign.es.png", Samples.Png(240, 100));
        content.Write("art/poster.svg", Samples.Svg(10, 10));
        content.Write("art/poster.es.svg", Samples.Svg(12, 10));
    }

    [Fact]
    public void A_built_content_folder_gives_the_texture_sizes_version_data_and_art_tables_through_the_store()
    {
        WriteArt();
        var catalog = content.BuildCatalog();
        // Fails with a null reference if the build made no such address, so a missing asset stops
        // the test here.
        string Guid(string address) => catalog.FindByAddress(address)!.Guid;
        Assets.Initialize(content.Output);
        ContentLoaders.RegisterAll();

        var sizes = Assets.LoadAsync<TexNatDimInfo>("Tex Nat Dim Info");
        var meta = store.OnGameContext(AppMetaInfo.LoadAsync);
        var english = Assets.LoadAsync<LocalizedAddressableInfo>("Localized Addressable Info (En)");
        var spanish = Assets.LoadAsync<LocalizedAddressableInfo>("Localized Addressable Info (Es)");
        // These loads run on the game context and finish only once Frame has run. The lambda
        // returns 0 just to give OnGameContext a result.
        store.OnGameContext(() => { Data.LoadTexNatDimInfoAsync(); return 0; });
        store.Frame();

        var table = sizes.Result!;
        Assert.Equal(new TextureSize(30, 40), table.Find(Guid("art/tamsi")));
        // The table is keyed by the whole sheet, so the name in brackets is ignored and the answer
        // is 60 × 20, not the 20 × 20 of one cell.
        Assert.Equal(new TextureSize(60, 20), table.Find(Guid("art/icons") + "[gem]"));
        Assert.Equal(new TextureSize(240, 100), table.Find(Guid("art/sign.es")));
        Assert.Equal(default, table.Find(""));
        // A key that is not in the table gives the default size instead of an exception.
        Assert.Equal(default, table.Find("99999999999999999999999999999999"));
        Assert.IsType<TexNatDimInfo>(Data.CachedTexNatDimInfo);

        Assert.True(meta.IsCompletedSuccessfully);
        Assert.NotNull(AppMetaInfo.Loaded);
        // Each 7 comes from the fixture's default build number.
        Assert.Equal($"v{Application.Version}#7 2026-12-24 18:30:00Z [7,7]", AppMetaInfo.GetAppMetaInfoString());

        // Every variant is an asset of its own; the tables send each base picture to its language's variant.
        Assert.Equal(5, new[] { "art/sign", "art/sign.en", "art/sign.es", "art/poster", "art/poster.es" }.Select(Guid).Distinct().Count());
        Assert.Equal(PalvaneLanguageCode.En, english.Result!.LanguageCode);
        // The poster has no English variant, so the table leaves it out and its base picture stays
        // in use.
        Assert.Equal(new Dictionary<string, string> { [Guid("art/sign")] = Guid("art/sign.en") },
            english.Result.Dict.ToDictionary(p => p.Key, p => p.Value.RuntimeKey));
        Assert.Equal(PalvaneLanguageCode.Es, spanish.Result!.LanguageCode);
        Assert.Equal(new Dictionary<string, string> { [Guid("art/sign")] = Guid("art/sign.es"), [Guid("art/poster")] = Guid("art/poster.es") },
            spanish.Result.Dict.ToDictionary(p => p.Key, p => p.Value.RuntimeKey));
        Assert.Equal(spanish.Result.Key.Order(StringComparer.Ordinal), spanish.Result.Key);
    }

    [Fact]
    public void Without_the_version_data_the_line_says_the_build_is_unknown()
    {
        // The catalog lacks the version data, and the load must still complete without an
        // exception: it leaves Loaded null and logs one message. The portrait's file is never
        // written, as nothing here loads it.
        store.UseCatalog(Entries.Portrait);
        ContentLoaders.RegisterAll();

        var meta = store.OnGameContext(AppMetaInfo.LoadAsync);
        store.Frame();

        Assert.True(meta.IsCompletedSuccessfully);
        Assert.Null(AppMetaInfo.Loaded);
        Assert.Equal($"v{Application.Version} [UNKNOWN]", AppMetaInfo.GetAppMetaInfoString());
        Assert.Contains("App Meta Info", Assert.Single(store.TakeLog()).Message);
    }

    /// <summary>
    /// In the second row the equal keys already break the strict order, and that is the error
    /// expected although the value list is empty too. The last row is JSON cut off before its
    /// closing brace.
    /// </summary>
    public static TheoryData<string, string, string> DamagedTables => new()
    {
        { ContentLoaders.TexNatDimInfoKind, """{"texNatDimDictKey": ["b", "a"], "texNatDimDictValue": [{"x": 1, "y": 1}, {"x": 2, "y": 2}]}""", "not in strict ordinal order" },
        { ContentLoaders.TexNatDimInfoKind, """{"texNatDimDictKey": ["a", "a"], "texNatDimDictValue": []}""", "not in strict ordinal order" },
        { ContentLoaders.LocalizedAddressableInfoKind, """{"languageCode": "Es", "key": ["a", "a"], "value": ["b", "c"]}""", "replaces one picture twice" },
        { ContentLoaders.AppMetaInfoKind, """{"buildNumber": 7""", "is not a valid AppMetaInfo" },
    };

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void A_damaged_table_fails_its_load_with_its_address(string kind, string json, string message)
    {
        store.Content.Write("data/table.json", json);
        store.UseCatalog(new AssetEntry { Guid = Entries.SizesGuid, Address = "Table", Kind = kind, Path = "data/table.json" });
        ContentLoaders.RegisterAll();

        // Loading as object lets one test serve the three kinds, since the loader is then chosen
        // by the entry's Kind and not by the requested type.
        var load = Assets.LoadAsync<object>("Table");
        store.Frame();

        // The failure is kept on the load; neither LoadAsync nor Frame throws it.
        var error = Assert.IsType<InvalidDataException>(load.OperationException);
        Assert.Contains("'Table'", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void The_texture_size_table_keeps_its_keys_in_ordinal_order_and_finds_each()
    {
        var table = new TexNatDimInfo();
        table.Replace(new Dictionary<string, TextureSize> { ["b"] = new(1, 2), ["B"] = new(3, 4), ["a"] = new(5, 6) });

        // In ordinal order "B" (66) comes before "a" (97) and "b" (98). Replace has to move the
        // sizes along with their keys, as the two lists are matched by index.
        Assert.Equal(["B", "a", "b"], table.TexNatDimDictKey);
        Assert.Equal([new(3, 4), new(5, 6), new(1, 2)], table.TexNatDimDictValue);
        Assert.Equal(new TextureSize(1, 2), table.Find("b[sprite]"));
        Assert.True(table.TryGetSize("B", out var width, out var height));
        Assert.Equal((3, 4), (width, height));
        Assert.False(table.TryGetSize("c", out _, out _));

        // A key beyond the sizes finds nothing, and the map pairs the lists up to the shorter one.
        table.TexNatDimDictValue.RemoveAt(2);
        Assert.Equal(default, table.Find("b"));
        Assert.Equal(["B", "a"], table.GetAsDict().Keys);
    }

    /// <summary>
    /// Each row lists the files to write, the file to be blamed and a part of the message. In the
    /// last row sign.svg and sign.ko.svg both claim the address art/sign, because a Korean file
    /// counts as the base.
    /// </summary>
    public static TheoryData<string[], string, string> ArtSlips => new()
    {
        { ["art/sign.en.svg"], "art/sign.en.svg", "a picture for English needs its base picture beside it: art/sign.svg" },
        { ["art/icons.svg", "art/icons.svg.yaml", "art/icons.es.svg"], "art/icons.es.svg", "one sprite, not a sheet" },
        { ["art/sign.svg", "art/sign.ko.svg", "art/sign.en.svg"], "art/sign.svg", "the address \"art/sign\" is also made by" },
    };

    [Theory]
    [MemberData(nameof(ArtSlips))]
    public void A_language_variant_without_a_single_plain_base_is_one_error(string[] files, string place, string message)
    {
        // A sidecar gets a grid of two columns, which splits the 20 × 10 picture beside it evenly,
        // so the grid itself causes no error.
        foreach (var file in files)
            content.Write(file, file.EndsWith(".yaml") ? "grid:\n  columns: 2\n  rows: 1\n" : Samples.Svg(20, 10));

        var error = content.SingleError();

        // The error names the file without line or column, since the mistake lies in which files
        // exist.
        Assert.StartsWith(Path.Combine(content.Source, place) + ": error: ", error);
        Assert.Contains(message, error);
    }
}
