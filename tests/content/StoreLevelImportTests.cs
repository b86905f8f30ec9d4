/*
 * Level files for the store are written, built and checked, both as a finished asset and as error
 * messages. WriteLevels puts down a complete good set in which a test can replace single files, so
 * that a failure has one cause. The good case reads the asset's JSON from the output folder and
 * compares it with the catalog. The faulty cases look at the build's error list, where the full
 * path, line and column count as much as the wording.
 */
using System.Text.Json;

namespace Vornix.Content.Tests;

/// <summary>The store's level files: a good set becomes one asset per level, and each slip is an error at its place.</summary>
public sealed class StoreLevelImportTests : IDisposable
{
    readonly ContentBuildFixture content = new();

    const string Goods = """
        - { name: milk, key: 우유, price: 1500 }
        - { name: beer, key: 맥주, price: 3000, id: true }
        - { name: free, key: 빵, price: 0 }
        """;
    const string Customers = """
        - { name: mom, female: true }
        - { name: kid, young: true }
        """;
    /// <summary>
    /// The amounts fit the promotions of the level below: 4 milk is a multiple of 2 for onePlusOne,
    /// and 3 beer a multiple of 3 for twoPlusOne. The giveaway shelf holds only goods priced 0, so
    /// its worth is 5 × 0 = 0.
    /// </summary>
    const string Shelves = """
        corner:
          - [milk 4, beer 3]
        giveaway:
          - [free 5]
        """;
    const string Level = """
        shelf: corner
        totalTime: 90
        targetSales: 12000
        customers: [mom]
        pools:
          special: { weight: 1, customers: [kid] }
        twoPlusOne: [beer]
        onePlusOne: [milk]
        """;

    /// <summary>
    /// A null argument means the good text. The pictures are written in any case, since goods
    /// without one are an error of their own.
    /// </summary>
    void WriteLevels(string? goods = null, string? customers = null, string? shelves = null, string? level = null)
    {
        foreach (var name in new[] { "milk", "beer", "free" })
        {
            content.Write($"art/goods/{name}.svg", Samples.Svg(16, 20));
            content.Write($"art/goods/{name}-icon.svg", Samples.Svg(8, 8));
        }
        foreach (var name in new[] { "mom", "kid" })
            foreach (var face in new[] { "neutral", "happy", "angry" })
                content.Write($"art/customers/{name}/{face}.svg", Samples.Svg(80, 120));
        content.Write("levels/store/goods.yaml", goods ?? Goods);
        content.Write("levels/store/customers.yaml", customers ?? Customers);
        content.Write("levels/store/shelves.yaml", shelves ?? Shelves);
        content.Write("levels/store/evening.yaml", level ?? Level);
    }

    [Fact]
    public void A_level_becomes_one_asset_with_its_goods_customers_and_shelf_named_by_catalog_guids()
    {
        WriteLevels();

        var catalog = content.BuildCatalog();

        var entry = catalog.FindByAddress("levels/store/evening")!;
        Assert.Equal("MinigameStoreDef", entry.Kind);
        var level = JsonDocument.Parse(File.ReadAllBytes(content.OutputFile(entry.Path!))).RootElement;
        Assert.Equal(90, level.GetProperty("totalTime").GetSingle());
        // The goods named "free" are missing because the corner shelf does not hold them.
        Assert.Equal(["goods/milk", "goods/beer"], level.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("address").GetString()));
        Assert.Equal(catalog.FindByAddress("art/goods/beer")!.Guid, level.GetProperty("items")[1].GetProperty("sprite").GetString());
        Assert.True(level.GetProperty("items")[1].GetProperty("ageCheck").GetBoolean());
        // The list joins both pools: mom comes from the level's own customers, kid from the
        // special pool.
        Assert.Equal(["customers/kid", "customers/mom"], level.GetProperty("customers").EnumerateArray().Select(c => c.GetProperty("address").GetString()));
        Assert.Equal(1, level.GetProperty("specialPool").GetProperty("weight").GetSingle());
        Assert.Equal(4, level.GetProperty("shelf")[0][0].GetProperty("units").GetInt32());
    }

    /// <summary>
    /// Each row gives the file to replace, its whole new text, the place of the error and a piece
    /// of its message. The row for the giveaway shelf also takes out both promotions, because they
    /// name goods which that shelf does not hold.
    /// </summary>
    public static TheoryData<string, string, string, string> Slips => new()
    {
        { "evening", Level.Replace("onePlusOne: [milk]", "onePlusOne: [beer]"), "evening.yaml(8,14)", "holds 3 of it, which is not a multiple of 2" },
        { "evening", Level.Replace("twoPlusOne: [beer]", "twoPlusOne: [milk]"), "evening.yaml(7,14)", "holds 4 of it, which is not a multiple of 3" },
        { "evening", Level.Replace("shelf: corner", "shelf: giveaway").Replace("twoPlusOne: [beer]\n", "").Replace("onePlusOne: [milk]", ""), "evening.yaml(1,8)", "is worth nothing" },
        { "evening", "shelf: corner\ncustomers: []\n", "evening.yaml(2,12)", "the level's customer pool is empty" },
        { "evening", Level.Replace("special: { weight: 1, customers: [kid] }", "special: { weight: 1 }"), "evening.yaml(6,12)", "the special pool has a weight but no customers" },
        { "evening", Level.Replace("customers: [mom]", "customers: [dad]"), "evening.yaml(4,13)", "no customer is called \"dad\"" },
        { "evening", Level.Replace("shelf: corner", "shelf: cornr"), "evening.yaml(1,8)", "did you mean \"corner\"?" },
        { "evening", Level + "\nwhaleRatio: 2\n", "evening.yaml(9,13)", "a chance from 0 to 1" },
        { "evening", Level + "\ntotalTim: 5\n", "evening.yaml(9,1)", "unknown setting \"totalTim\"; did you mean \"totalTime\"?" },
        { "evening", Level + "\nbatchInterval: [20, 10]\n", "evening.yaml(9,16)", "least not above most" },
        { "shelves", Shelves + "\nwide:\n  - [milk 1, a 1]\n", "shelves.yaml(6,14)", "no goods are called \"a\"" },
        { "shelves", "corner:\n  - [milk four]\n", "shelves.yaml(2,6)", "a slot is goods and units, such as \"milk 4\"" },
        { "goods", Goods + "\n- { name: soda, key: 탄산, price: 900 }\n", "goods.yaml(4,11)", "has no picture art/goods/soda.svg" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_slip_in_the_store_files_is_an_error_at_its_file_and_line(string file, string text, string place, string message)
    {
        WriteLevels(
            goods: file == "goods" ? text : null,
            shelves: file == "shelves" ? text : null,
            level: file == "evening" ? text : null);

        var errors = content.Build().Errors.Select(e => e.ToString()).ToList();

        // Dump throws at the first error without the expected message, so an additional error
        // fails the test as surely as a missing one.
        var error = Assert.Single(errors, e => e.Contains(message) || Dump(errors));
        Assert.StartsWith(Path.Combine(content.Source, "levels", "store", place) + ": error: ", error);
    }

    [Fact]
    public void A_shelf_with_more_kinds_than_the_till_has_buttons_is_refused()
    {
        var goods = string.Join("\n", Enumerable.Range(1, 9).Select(i => $"- {{ name: g{i}, key: 우유, price: 100 }}"));
        // Nine kinds with one unit each is one more than the till's 8 buttons, the smallest number
        // that is refused.
        WriteLevels(goods: goods, shelves: "big:\n  - [" + string.Join(", ", Enumerable.Range(1, 9).Select(i => $"g{i} 1")) + "]\n", level: "shelf: big\ncustomers: [mom]\n");
        // These goods replace the usual three, so they need their own pictures before the build,
        // or missing art would add errors and break Assert.Single.
        for (var i = 1; i <= 9; i++)
        {
            content.Write($"art/goods/g{i}.svg", Samples.Svg(16, 20));
            content.Write($"art/goods/g{i}-icon.svg", Samples.Svg(8, 8));
        }

        var error = Assert.Single(content.Build().Errors).ToString();

        Assert.StartsWith(Path.Combine(content.Source, "levels", "store", "shelves.yaml(2,3)") + ": error: ", error);
        Assert.Contains("holds 9 kinds of goods, but the till has only 8 buttons", error);
    }

    /// <summary>
    /// Returns bool only so that it can stand in a condition; it throws instead, with all errors in
    /// the message.
    /// </summary>
    static bool Dump(List<string> errors) => throw new Xunit.Sdk.XunitException(string.Join("\n", errors));

    public void Dispose() => content.Dispose();
}
