/*
 * Runs the link minigame through the calls the story makes: SetDefAndClear, Open, Play, a wait for
 * the next match, and Close. Helpers build small levels with chosen amounts and limits and play
 * links of three balls, so the remaining amounts can be worked out by hand. The tests then check
 * the verdict after each link, the saved counters, the texts of the objectives and the switching
 * of layer, camera and input.
 */
using Vornix.Game.Minigames.Link;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Link;

/// <summary>The minigame as the story drives it: levels set, links counted, objectives met, and the two verdicts.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class LinkMinigameTests
{
    /// <summary>A level of the shipped items with amounts and a limit of the test's choosing.</summary>
    static LinkMinigameDef Made(LinkRig rig, int limit, params int[] amounts)
    {
        // The first amount goes with the shipped level's first item, the second with its second,
        // and so on, so there may be no more amounts than that level has objectives. The result is
        // a new definition, and the shipped one stays unchanged.
        var shipped = rig.Level(LinkRig.ClosingStock);
        return new LinkMinigameDef
        {
            objectivePairList = [.. amounts.Select((a, k) => new LinkMinigameDef.ObjectivePair { ItemDef = shipped.ObjectivePairList[k].ItemDef, amount = a })],
            maxLinkCount = limit,
            BackgroundSprite = shipped.BackgroundSprite,
        };
    }

    static void Play(LinkRig rig, LinkMinigameDef def)
    {
        rig.Minigame.SetDefAndClear(def);
        rig.Minigame.Open();
        rig.Minigame.Play();
        // Gives the balls, which wait above the board until Play, time to fall into their cells
        // before anything is dragged.
        rig.Steps(90);
    }

    /// <summary>Waits for the next link as the story's node does, and links three balls of a kind along the bottom row.</summary>
    static int LinkThree(LinkRig rig, int kind)
    {
        // Stays at -1 if the callback is not called, so a link that went unnoticed cannot pass for
        // a verdict.
        var port = -1;
        // The callback is used up by one link, so it is registered anew for each. Port 0 means
        // done, 2 out of links and 1 carry on; done is asked first and wins when both hold.
        rig.Minigame.WaitForMatch(_ => port = rig.Minigame.IsAccomplished ? 0 : rig.Minigame.IsNoMoreLinkAllowed ? 2 : 1);
        rig.Arrange("......", "......", "......", "......", "......", new string((char)('0' + kind), 3) + "...");
        rig.Drag((0, 0), (1, 0), (2, 0));
        return port;
    }

    /// <summary>
    /// Each link takes three balls of kind 0. With a limit of 3, an amount of 20 still has 11 open
    /// after the last link, giving port 2, while 9 reaches zero on that same link and gives port 0.
    /// Limits of 0 and -1 mean no limit, so after four links 20 is down to 8 and the story just
    /// carries on.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 20 }, new[] { 1, 1, 2 })]
    [InlineData(3, new[] { 9 }, new[] { 1, 1, 0 })]
    [InlineData(0, new[] { 20 }, new[] { 1, 1, 1, 1 })]
    [InlineData(-1, new[] { 20, 9 }, new[] { 1, 1, 1, 1 })]
    public void After_each_link_the_story_goes_on_done_when_every_objective_is_met_first_and_out_of_links_second(int limit, int[] amounts, int[] ports)
    {
        using var rig = new LinkRig();
        Play(rig, Made(rig, limit, amounts));

        // ToList plays the links here and now, before the saved count is compared.
        var taken = ports.Select(_ => LinkThree(rig, 0)).ToList();

        Assert.Equal(ports, taken);
        Assert.Equal(ports.Length, rig.Save.LinkCount);
        Assert.Equal(limit > 0, rig.Minigame.LinkCountGroup!.ActiveSelf);
    }

    [Fact]
    public void A_level_without_objectives_is_done_from_the_start_and_objectives_of_nothing_count_as_met()
    {
        using var rig = new LinkRig();
        // A level without objectives supplies no ball sprites, so this error is part of the
        // expected outcome.
        rig.ExpectedErrors.Add("ballSpriteList is not ready.");
        rig.Minigame.SetDefAndClear(new LinkMinigameDef());
        Assert.True(rig.Minigame.IsAccomplished);

        // No link limit, and amounts of 0 and 4: the first objective is met at once, but the
        // second keeps the level open.
        var def = Made(rig, 0, 0, 4);
        rig.Minigame.SetDefAndClear(def);
        Assert.False(rig.Minigame.IsAccomplished);
        Assert.True(rig.Minigame.ObjectiveGroup.Objectives.First().IsAccomplished);
    }

    [Fact]
    public void A_long_link_lowers_its_objective_to_zero_and_the_count_ticks_down_one_step_at_a_time()
    {
        using var rig = new LinkRig();
        Play(rig, Made(rig, 0, 9, 2));
        var widget = rig.Minigame.ObjectiveGroup.Objectives.ElementAt(1);
        var shown = new List<string>();

        // Five balls are linked against an amount of 2, so the remainder must stop at zero and not
        // become -3.
        rig.Arrange("......", "......", "......", "......", "......", "11111.");
        rig.Drag(release: false, (0, 0), (1, 0), (2, 0), (3, 0), (4, 0));
        rig.Release(rig.WindowPoint(4, 0));
        for (var i = 0; i < 60; i++)
        {
            // The text is noted only when it differs from the last one seen, so the list shows
            // each step of the countdown once, however many frames it lasts.
            if (shown.LastOrDefault() != widget.Text!.Text)
                shown.Add(widget.Text.Text);
            rig.Step();
        }

        Assert.Equal(0, widget.TargetAmount);
        Assert.Equal(["x2", "x1", "x0"], shown);
        Assert.Equal(9, rig.Minigame.ObjectiveGroup.Objectives.First().TargetAmount);
    }

    [Fact]
    public void Starting_a_level_resets_the_counters_and_shows_its_objectives_and_background()
    {
        using var rig = new LinkRig();
        var first = Made(rig, 5, 4, 4);
        rig.Save.LinkCount = 7;
        rig.Save.DailyEarned = 1200;

        // The null level must be refused before anything is reset: the link count is still 7
        // afterwards and no level is set.
        Assert.Throws<ArgumentNullException>(() => rig.Minigame.SetDefAndClear(null!));
        Assert.Null(rig.Minigame.LinkMinigameDef);
        Assert.Equal(7, rig.Save.LinkCount);

        rig.Minigame.SetDefAndClear(first);
        rig.Step();
        Assert.Equal((0, 0), (rig.Save.LinkCount, rig.Save.DailyEarned));
        Assert.Same(first.BackgroundSprite, rig.Minigame.BackgroundImage!.Sprite);
        Assert.Equal(["x4", "x4"], rig.Minigame.ObjectiveGroup.Objectives.Select(o => o.Text!.Text));
        Assert.Equal("남은 연결: 5/5", rig.LinkCountText);

        // A second objective for the same item takes its place in the count; the first widget stays on screen.
        var same = first.ObjectivePairList[0].ItemDef;
        rig.Minigame.SetDefAndClear(new LinkMinigameDef
        {
            objectivePairList = [new() { ItemDef = same, amount = 3 }, new() { ItemDef = same, amount = 6 }],
        });
        rig.Step();
        // Both widgets exist on screen, but only the later objective, with an amount of 6, is
        // counted.
        Assert.Equal(2, rig.Minigame.ObjectiveGroup.ItemParent.ChildCount);
        Assert.Equal([6], rig.Minigame.ObjectiveGroup.Objectives.Select(o => o.TargetAmount));
    }

    [Fact]
    public void The_links_left_read_through_the_string_table_and_count_down_with_each_link()
    {
        using var rig = new LinkRig();
        Play(rig, Made(rig, 5, 30));

        // Two links leave 3 of the 5 allowed, and use 6 of the 30 balls asked for, so the
        // objective stays open.
        LinkThree(rig, 0);
        LinkThree(rig, 0);

        Assert.Equal("남은 연결: 3/5", rig.LinkCountText);
        Assert.True(rig.Minigame.LinkCountGroup!.ActiveSelf);
    }

    [Fact]
    public void Opening_playing_and_closing_switch_the_layer_the_camera_and_the_input_layer()
    {
        using var rig = new LinkRig();
        var offsets = new List<float>();
        // Records each portrait shift the minigame asks for; opening and playing together must ask
        // exactly once.
        LinkMinigame.SetTargetPortraitXOffset = offsets.Add;
        var layer = rig.Minigame.CanvasGroupAlpha;
        Assert.Equal((0f, false), (layer.TargetAlpha, rig.BoardCamera.Enabled));

        rig.Minigame.SetDefAndClear(rig.Level(LinkRig.FirstLinks));
        rig.Minigame.Open();
        Assert.Equal((1f, true, LinkMinigameState.Stopped), (layer.TargetAlpha, rig.BoardCamera.Enabled, rig.Minigame.State));

        rig.Minigame.Play();
        Assert.Equal(LinkMinigameState.Playing, rig.Minigame.State);
        Assert.Equal([LinkMinigame.PortraitXOffset], offsets);
        // Play moves the input layer to the last place among its siblings.
        Assert.Equal(rig.InputGroup.Object.Parent!.ChildCount - 1, rig.InputGroup.Object.SiblingIndex);
        Assert.Equal(1f, rig.InputGroup.CanvasAlpha);
        Assert.True(rig.Input.Enabled);

        rig.Minigame.Close();
        Assert.Equal((0f, false, 0f, LinkMinigameState.Stopped), (layer.TargetAlpha, rig.BoardCamera.Enabled, rig.InputGroup.CanvasAlpha, rig.Minigame.State));
        // The setter rejects a number that names no state instead of storing it.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Minigame.State = (LinkMinigameState)2);
    }
}
