/*
 * Checks the cast list against the built content: display names are looked up in the loaded data
 * set, portraits on disk.
 */
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Story;

/// <summary>The names shown above the cast's lines, from the string tables the content build made.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoryCastTests
{
    [Theory]
    [InlineData(PalvaneLanguageCode.Ko, "구 사장님", "옥 할머니")]
    [InlineData(PalvaneLanguageCode.En, "Mr. Gu", "Granny Ok")]
    [InlineData(PalvaneLanguageCode.Es, "Sr. Gu", "Abuela Ok")]
    public void Every_member_of_the_cast_has_a_name_in_each_language(PalvaneLanguageCode language, string gu, string ok)
    {
        using var rig = new CoreRig();
        // Has to come before the lookups below: it sets the menu's language and the data they
        // read.
        ShippedStory.LoadDataSet(language, data => rig.Load("Dialog", data));

        // ToDictionary throws on a repeated key, so two members with the same ActorName fail the
        // test here.
        var names = StoryCast.All.ToDictionary(m => m.ActorName, m => LocalizedTextUtil.Localized(m.DisplayNameKey));

        Assert.All(names.Values, name => Assert.False(name.StartsWith('\\') || name.Length == 0, name));
        Assert.Equal(gu, names["Gu"]);
        Assert.Equal(ok, names["Ok"]);
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void The_people_with_portraits_have_them_where_the_cast_says()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content");
        // EnumerateFiles throws when the folder does not exist, so a missing folder fails as an
        // empty one does.
        foreach (var member in StoryCast.All.Where(m => m.PortraitFolder is not null))
            Assert.True(Directory.EnumerateFiles(Path.Combine(folder, member.PortraitFolder!)).Any(), $"{member.ActorName} has no portraits");
    }
}
