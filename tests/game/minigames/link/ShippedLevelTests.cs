using Vornix.Game.Minigames.Link;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Link;

/// <summary>
/// Every shipped level played to its verdict by a player who only drags the pointer and waits for the balls to
/// settle between links: a careful one wins each, a careless one runs out of links where there is a limit.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class ShippedLevelTests
{
    const int MaxLinks = 60;

    static readonly int[] Seeds = [1, 2, 3, 4, 5, 6];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_story_link_level_ends_in_success_when_won_and_in_failure_when_the_links_run_out(bool careful)
    {
        foreach (var seed in Seeds.Take(3))
        {
            using var rig = new LinkRig(seed);
            var verdict = rig.Run(rig.Tree("first-link"));
            rig.Steps(90);
            Assert.Equal(LinkMinigameState.Playing, rig.Minigame.State);

            for (var links = 0; links < MaxLinks && verdict() is null; links++)
            {
                var path = rig.ChooseLink(careful) ?? throw new InvalidOperationException("The board has no link left.");
                rig.Drag([.. path.Select(c => (c.X, c.Y))]);
                rig.Steps(60);
            }

            Assert.True(verdict() == careful, $"seed {seed}: ended {verdict()?.ToString() ?? "not at all"} after {rig.Save.LinkCount} links");
            Assert.Equal(LinkMinigameState.Stopped, rig.Minigame.State);
        }
    }

    [Theory]
    [InlineData(LinkRig.FirstLinks, 0)]
    [InlineData(LinkRig.EveningRush, 12)]
    [InlineData(LinkRig.ClosingStock, 10)]
    [InlineData(LinkRig.JunsChallenge, 12)]
    public void A_careful_player_meets_every_objective_within_the_limit(string level, int limit)
    {
        foreach (var seed in Seeds)
        {
            using var rig = new LinkRig(seed);
            var def = rig.Start(level);
            Assert.Equal(limit, def.MaxLinkCount);

            var port = Play(rig, careful: true);

            Assert.True(port == 0, $"seed {seed}: the careful player ended on port {port} after {rig.Save.LinkCount} links");
            Assert.True(limit == 0 || rig.Save.LinkCount <= limit);
        }
    }

    [Theory]
    [InlineData(LinkRig.EveningRush)]
    [InlineData(LinkRig.ClosingStock)]
    [InlineData(LinkRig.JunsChallenge)]
    public void A_careless_player_runs_out_of_links(string level)
    {
        using var rig = new LinkRig();
        var def = rig.Start(level);

        var port = Play(rig, careful: false);

        Assert.Equal(2, port);
        Assert.Equal(def.MaxLinkCount, rig.Save.LinkCount);
        Assert.False(rig.Minigame.IsAccomplished);
    }

    /// <summary>Plays link after link as the story's node waits for them, until the node would leave port 1.</summary>
    static int Play(LinkRig rig, bool careful)
    {
        for (var links = 0; links < MaxLinks; links++)
        {
            var port = -1;
            rig.Minigame.WaitForMatch(_ => port = rig.Minigame.IsAccomplished ? 0 : rig.Minigame.IsNoMoreLinkAllowed ? 2 : 1);
            var path = rig.ChooseLink(careful) ?? throw new InvalidOperationException("The board has no link left.");
            rig.Drag([.. path.Select(c => (c.X, c.Y))]);
            if (port != 1)
                return port;
        }
        return 1;
    }
}
