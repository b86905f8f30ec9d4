using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Story;

/// <summary>The story screen as a player meets it: the first line, and taps that go on.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoryScreenTests
{
    [Theory]
    [InlineData("ko", true)]
    [InlineData("en", false)]
    [InlineData("es", true)]
    public void The_shipped_story_is_read_to_its_end_by_taps_along_each_branch(string language, bool firstOption)
    {
        using var player = new StoryPlayer(language);
        var lines = player.ReadToEnd(count => firstOption ? 0 : count - 1);
        Assert.NotEmpty(lines);
        Assert.Empty(player.Game.Errors);
        Assert.Empty(player.Game.Warnings);
    }

    [Fact]
    public void A_tap_in_the_middle_of_the_screen_reaches_the_tap_area()
    {
        using var player = new StoryPlayer();
        var (hit, _) = player.HitAtMiddle();
        Assert.Equal("Next Button", hit?.Name);
    }
}
