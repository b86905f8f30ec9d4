/*
 * Runs content builds over small folders and checks the catalog, the output files and the reported
 * errors. A test writes its sources through the fixture, builds, then reads back the catalog or
 * the files; some build again to see what a second run does. Just the first test goes on to load
 * pictures through the static Assets store, which it has to reset itself. The theory at the end
 * puts one mistake into a small valid folder and expects a single error at the right place.
 */
using System.Text.Json;
using Vornix.Engine;

namespace Vornix.Content.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own fixture,
    /// released by Dispose.
    /// </summary>
    readonly ContentBuildFixture content = new();

    public void Dispose() => content.Dispose();

    void WriteSampleContent()
    {
        content.Write("art/portraits/tamsi-smile.svg", Samples.Svg(80, 120));
        content.Write("art/icons.svg", Samples.Svg(60, 20));
        content.Write("art/icons.svg.yaml", """
            pivot: [0.5, 0]
            grid:
              columns: 3
              rows: 1
              names: [coin, gem, heart]
            """);
        content.Write("art/bg/store.png", Samples.Png(32, 16));
        content.Write("sounds/click.wav", Samples.Wav([0, 100, -100, 0], 1, 22050));
        content.Write("scenes.yaml", "scenes:\n  - Dialog\n");
        content.Write("strings/ui.yaml", "- key: 확인\n  ko: 확인\n  en: OK\n  es: Aceptar\n");
        content.Write("story/ch1/day1.yaml", "chapter: 1\n");
    }

    [Fact]
    public void A_build_catalogs_every_kind_and_the_store_loads_from_it()
    {
        WriteSampleContent();
        var catalog = content.BuildCatalog();

        // Addresses come in ordinal order, so capitals stand before lower case. The extension is
        // dropped, and story/ch1/day1.yaml loses its chapter folder too and becomes story/day1.
        // The strings file and the scene list get no entry under their own paths; scenes.yaml
        // shows up as Dialog.
        Assert.Equal(
            ["App Meta Info", "Dialog", "Localized Addressable Info (En)", "Localized Addressable Info (Es)", "Tex Nat Dim Info", "Vornix-MsgPack",
                "art/bg/store", "art/icons", "art/portraits/tamsi-smile", "sounds/click", "story/day1"],
            catalog.Entries.Select(e => e.Address));
        var portrait = catalog.FindByAddress("art/portraits/tamsi-smile")!;
        // Rasterised at the size a 1920 × 960 window draws it, and still 80 × 120 units on the canvas.
        Assert.Equal((AssetKind.Sprite, "art/portraits/tamsi-smile.png", 60, 90, 0.75f),
            (portrait.Kind, portrait.Path, portrait.Width, portrait.Height, portrait.PixelsPerUnit));
        Assert.Equal(AssetKind.Scene, catalog.FindByAddress("Dialog")!.Kind);
        Assert.Equal(AssetKind.Audio, catalog.FindByAddress("sounds/click")!.Kind);

        Assets.Initialize(content.Output);
        try
        {
            // A sprite of a sheet is asked for by the sheet's GUID with the sprite's name in
            // brackets, a whole picture by its address. The 60-pixel sheet has three columns of 20
            // and gem is the second, so its region runs from x 20 to 40. Its pivot is the one set
            // for the sheet.
            var gem = Assets.LoadAsync<Sprite>(catalog.FindByAddress("art/icons")!.Guid + "[gem]");
            var store = Assets.LoadAsync<Sprite>("art/bg/store");
            Assert.Equal(new SkiaSharp.SKRectI(20, 0, 40, 20), gem.Result!.Region);
            Assert.Equal(new System.Numerics.Vector2(0.5f, 0), gem.Result.Pivot);
            Assert.Equal((32, 16), (store.Result!.Width, store.Result.Height));
        }
        finally
        {
            // Assets is static, so without the reset a later test could find it still set to this
            // test's folder.
            Assets.Reset();
        }
    }

    [Fact]
    public void Guids_follow_the_address_so_rebuilding_changes_nothing_and_a_sidecar_can_fix_one()
    {
        WriteSampleContent();
        var catalog = content.BuildCatalog();
        // This output folder starts without the first build's files, so equal bytes below can't
        // come from files that were left in place.
        var again = content.Build(output: Path.Combine(content.Output, "..", "second"));

        Assert.True(again.Succeeded);
        Assert.Equal(
            File.ReadAllBytes(content.OutputFile(AssetCatalog.FileName)),
            File.ReadAllBytes(Path.Combine(content.Output, "..", "second", AssetCatalog.FileName)));
        Assert.Equal(AssetGuids.FromAddress("art/bg/store"), catalog.FindByAddress("art/bg/store")!.Guid);

        // The sidecar replaces both the GUID and the address that the path would give. It spells
        // the GUID in capitals and the lookup uses lower case, so case must not matter between the
        // two.
        content.Write("art/bg/store.png.yaml", "guid: ABCDEF0123456789ABCDEF0123456789\naddress: Store Background\n");
        var fixedGuid = content.BuildCatalog().FindByGuid("abcdef0123456789abcdef0123456789");
        Assert.Equal("Store Background", fixedGuid?.Address);
    }

    [Fact]
    public void A_build_of_unchanged_content_writes_nothing_and_a_change_rewrites_only_what_follows_from_it()
    {
        WriteSampleContent();
        content.BuildCatalog();
        var times = Directory.EnumerateFiles(content.Output, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.GetLastWriteTimeUtc);

        var unchanged = content.Build();

        Assert.True(unchanged.Succeeded);
        Assert.Empty(unchanged.Written);
        // Write times catch a file that was rewritten but not reported in Written. A deleted file
        // fails here as well, because GetLastWriteTimeUtc returns a fixed old time for a missing
        // path.
        Assert.All(times, t => Assert.Equal(t.Value, File.GetLastWriteTimeUtc(t.Key)));

        content.Write("art/portraits/tamsi-smile.svg", Samples.Svg(80, 100));
        content.Delete("sounds/click.wav");
        var changed = content.Build();

        // The new height changes the picture, its catalog entry and its row in the size table; the
        // deleted sound changes the catalog. Written does not list the removal, so that is checked
        // on its own. The expected names must stand in ordinal order.
        Assert.Equal(
            ["art/portraits/tamsi-smile.png", AssetCatalog.FileName, "data/Tex Nat Dim Info.json"],
            changed.Written.Order(StringComparer.Ordinal));
        Assert.False(File.Exists(content.OutputFile("sounds/click.wav")));
    }

    [Fact]
    public void The_texture_size_table_lists_native_sizes_by_guid_in_ordinal_order()
    {
        content.Write("art/a.svg", Samples.Svg(30, 40));
        content.Write("art/b.svg", Samples.Svg(50, 60));
        content.Write("art/b.svg.yaml", "scale: 2\n");
        content.Write("art/c.png", Samples.Png(7, 9));
        content.Write("art/d.svg", Samples.Svg(80, 120));
        var catalog = content.BuildCatalog();

        var b = catalog.FindByAddress("art/b")!;
        // The sidecar's scale sets the pixels per unit: 50 × 60 units at 2 make 100 × 120 pixels.
        Assert.Equal((100, 120, 2f), (b.Width, b.Height, b.PixelsPerUnit));
        // 30 units would come to 22.5 pixels at the usual scale, so that picture keeps a pixel per unit.
        var a = catalog.FindByAddress("art/a")!;
        Assert.Equal((30, 40, 1f), (a.Width, a.Height, a.PixelsPerUnit));
        var table = JsonDocument.Parse(File.ReadAllBytes(content.OutputFile("data/Tex Nat Dim Info.json"))).RootElement;
        var keys = table.GetProperty("texNatDimDictKey").EnumerateArray().Select(k => k.GetString()!).ToList();
        var sizes = table.GetProperty("texNatDimDictValue").EnumerateArray().Select(v => (v.GetProperty("x").GetInt32(), v.GetProperty("y").GetInt32())).ToList();
        // The keys are GUIDs, whose order need not follow the addresses, so the list is compared
        // with a sorted copy of itself.
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
        // Sizes are in canvas units, not stored pixels: b is listed as 50 × 60 although its file
        // is 100 × 120.
        var expected = new[] { ("art/a", (30, 40)), ("art/b", (50, 60)), ("art/c", (7, 9)), ("art/d", (80, 120)) }
            .ToDictionary(e => catalog.FindByAddress(e.Item1)!.Guid, e => e.Item2);
        Assert.Equal(expected, keys.Zip(sizes).ToDictionary(p => p.First, p => p.Second));
    }

    [Fact]
    public void The_version_data_comes_from_the_build_number_and_start()
    {
        // No source is written, so the version data must come out of an empty content folder too.
        content.Build(buildNumber: 412);

        var meta = JsonDocument.Parse(File.ReadAllBytes(content.OutputFile("data/App Meta Info.json"))).RootElement;
        Assert.Equal("412", meta.GetProperty("buildNumber").GetString());
        Assert.Equal("2026-12-24 18:30:00Z", meta.GetProperty("buildStartDateTime").GetString());
        // The Android code is a JSON number, while the other two build numbers are strings.
        Assert.Equal(412, meta.GetProperty("androidBundleVersionCode").GetInt32());
        Assert.Equal("412", meta.GetProperty("iosBuildNumber").GetString());
    }

    /// <summary>
    /// Each row holds the file to write, its text, the expected place and a part of the message.
    /// Lines and columns count from 1: in "guid: 12345" the value follows six characters, hence
    /// (1,7). An unclosed bracket or quote is reported where the parser gives up, which can be the
    /// line after the mistake. A place without brackets names the file alone.
    /// </summary>
    public static TheoryData<string, string, string, string> Slips => new()
    {
        { "art/icons.svg.yaml", "grid:\n  colums: 2\n", "art/icons.svg.yaml(2,3)", "unknown setting \"colums\"; did you mean \"columns\"?" },
        { "art/icons.svg.yaml", "grid:\n  columns: 7\n  rows: 1\n", "art/icons.svg.yaml(2,3)", "does not split into 7 columns" },
        { "art/icons.svg.yaml", "pivot: [0.5]\n", "art/icons.svg.yaml(1,8)", "expected 2 numbers" },
        { "art/icons.svg.yaml", "guid: 12345\n", "art/icons.svg.yaml(1,7)", "\"12345\" is not a GUID" },
        { "art/icons.svg.yaml", "sprites:\n  - name: a\n    rect: [0, 0, 90, 10]\n", "art/icons.svg.yaml(2,5)", "reaches outside the 60×20 pixel picture" },
        { "art/icons.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\">\n<rect></svg>", "art/icons.svg(2,9)", "not well-formed" },
        { "art/gone.svg.yaml", "scale: 2\n", "art/gone.svg.yaml", "\"art/gone.svg\", which does not exist" },
        { "art/icons.png", "not a picture", "art/icons.png", "not a PNG file" },
        { "sounds/hum.wav", "RIFF", "sounds/hum.wav", "not a RIFF WAVE file" },
        { "scenes.yaml", "scenes:\n  - Dialog\n  - name: Dialog\n", "scenes.yaml(3,5)", "the address \"Dialog\" is also made by" },
        { "scenes.yaml", "scenes:\n  - art/icons\n", "scenes.yaml(2,5)", "the address \"art/icons\" is also made by" },
        { "art/icons.svg.yaml", "pivot: [0.5, 아\nscale: 2\n", "art/icons.svg.yaml(2,1)", "look for an unclosed bracket" },
        { "art/icons.svg.yaml", "scale: 2\npivot: [0.5, 0.5]\n\tguid: x\n", "art/icons.svg.yaml(3,1)", "invalid tab as indentation (it begins at line 1, column 1)" },
        { "art/icons.svg.yaml", "scale: 2\nname: \"open\npivot: [0.5, 0.5]\n", "art/icons.svg.yaml(3,1)", "(it begins at line 2, column 7)" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_slip_is_one_error_at_its_file_line_and_column(string file, string text, string place, string message)
    {
        // The valid picture and scene list go in first, so a row that names one of them overwrites
        // it, and the other rows add their mistake beside them.
        content.Write("art/icons.svg", Samples.Svg(60, 20));
        content.Write("scenes.yaml", "scenes:\n  - Dialog\n");
        content.Write(file, text);

        var error = content.SingleError();

        // With a position given, the error text must follow it at once. Without one, the path is
        // only a prefix, and a position after it would pass too.
        Assert.StartsWith(Path.Combine(content.Source, place) + (place.EndsWith(')') ? ": error: " : ""), error);
        Assert.Contains(message, error);
    }
}
