/*
 * Checks link levels from their YAML to the loaded objects, and the errors for levels and items
 * that can't be used. WriteKinds supplies valid items with their pictures and Level puts a level's
 * text together, so a test adds only the part it is about. The loading test needs both fixtures,
 * as it reads the built output through the store; the others stop at the build's single error.
 */
using Vornix.Engine;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Scenes;

namespace Vornix.Content.Tests;

public sealed class LinkLevelTests : IDisposable
{
    readonly ContentBuildFixture content = new();
    readonly StoreFixture store = new();

    public void Dispose()
    {
        store.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// Writes the background and, for each kind, four pictures and the item that names them. The
    /// item's file name is what levels refer to and what the loaded item has as its name.
    /// </summary>
    void WriteKinds(params string[] kinds)
    {
        content.Write("art/backgrounds/night.svg", Samples.Svg(40, 20));
        foreach (var kind in kinds)
        {
            foreach (var part in new[] { "symbol", "pushed", "icon", "disc" })
                content.Write($"art/balls/{kind}-{part}.svg", Samples.Svg(16, 16));
            content.Write($"levels/link/items/{kind}.yaml",
                $"sprite: art/balls/{kind}-symbol\npushSprite: art/balls/{kind}-pushed\nicon: art/balls/{kind}-icon\ndisc: art/balls/{kind}-disc\n");
        }
    }

    static string Level(string objectives, string background = "night", string limit = "maxLinkCount: 12\n") =>
        $"background: {background}\n{limit}objectives:\n{objectives}";

    [Fact]
    public void A_level_loads_with_its_limit_its_objectives_in_order_and_the_pictures_of_their_items()
    {
        WriteKinds("milk", "juice");
        // Juice is named before milk, against both the alphabet and the order of writing, so a
        // list that was sorted on the way would fail below.
        content.Write("levels/link/rush.yaml", Level("  - item: juice\n    amount: 9\n  - item: milk\n    amount: 4\n"));
        var catalog = content.BuildCatalog();
        Assets.Initialize(content.Output);
        ContentLoaders.RegisterAll();

        var level = Assets.LoadAsync<LinkMinigameDef>("levels/link/rush");
        var milk = Assets.LoadAsync<LinkMinigameItemDef>("levels/link/items/milk");
        store.Frame();

        var def = level.Result!;
        Assert.Equal(12, def.MaxLinkCount);
        Assert.Equal([9, 4], def.ObjectivePairList.Select(p => p.amount));
        Assert.Equal([catalog.FindByAddress("levels/link/items/juice")!.Guid, catalog.FindByAddress("levels/link/items/milk")!.Guid],
            def.ObjectivePairList.Select(p => p.itemDef.RuntimeKey));
        Assert.Equal(catalog.FindByAddress("art/backgrounds/night")!.Guid, def.backgroundSprite.RuntimeKey);
        Assert.Equal("milk", milk.Result!.name);
        Assert.Equal(catalog.FindByAddress("art/balls/milk-pushed")!.Guid, milk.Result.pushSprite.RuntimeKey);
        // The item's disc setting arrives in the field called material.
        Assert.Equal(catalog.FindByAddress("art/balls/milk-disc")!.Guid, milk.Result.material.RuntimeKey);
        // What the level names is all it needs: the items, all their pictures and the background.
        Assert.Equal(2 + 2 * 4 + 1, def.GetExternalAssetList().Count);
        Assert.Contains(milk.Result.iconSprite, def.GetExternalAssetList());
        // The loaded item is the object the level's objective names, so a map by item finds it.
        Assert.Same(milk.Result, def.ObjectivePairList[1].ItemDef);
    }

    [Theory]
    [InlineData("  - item: a\n    amount: 1\n  - item: b\n    amount: 1\n  - item: c\n    amount: 1\n  - item: d\n    amount: 1\n  - item: e\n    amount: 1\n",
        "night", "(12,5): error: a level has at most 4 objectives")]
    [InlineData("  - item: a\n    amount: 0\n", "night", "(5,13): error: an objective's amount must be above 0, not 0")]
    [InlineData("  - item: a\n    amount: -2\n", "night", "(5,13): error: an objective's amount must be above 0, not -2")]
    [InlineData("  - item: bb\n    amount: 3\n", "night", "(4,11): error: no item \"bb\" in levels/link/items; did you mean \"b\"")]
    [InlineData("  - item: a\n    amount: 3\n", "nigth", "(1,13): error: no background \"nigth\"; did you mean \"night\"")]
    [InlineData("  []\n", "night", "(4,3): error: a level needs at least one objective")]
    public void A_level_that_could_not_be_played_as_written_stops_the_build_at_its_place(string objectives, string background, string expected)
    {
        WriteKinds("a", "b", "c", "d", "e");
        content.Write("levels/link/bad.yaml", Level(objectives, background));

        var error = content.SingleError();

        // The file and the rest are checked apart, because the rows hold only the position and the
        // message.
        Assert.StartsWith(Path.Combine(content.Source, "levels/link/bad.yaml"), error);
        Assert.True(error.Contains(expected), error);
    }

    [Fact]
    public void An_item_naming_a_missing_picture_stops_the_build_there()
    {
        WriteKinds("milk");
        // Overwrites the valid item that WriteKinds just wrote. The misspelt path follows the
        // twelve characters of "pushSprite: ", hence column 13.
        content.Write("levels/link/items/milk.yaml", "sprite: art/balls/milk-symbol\npushSprite: art/balls/milk-pushd\nicon: art/balls/milk-icon\ndisc: art/balls/milk-disc\n");

        Assert.Contains("milk.yaml(2,13): error: no picture \"art/balls/milk-pushd\"; did you mean \"art/balls/milk-pushed\"", content.SingleError());
    }
}
