using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Minigames.Store;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Story;

/// <summary>The minigames as the story shows them: nothing of the story screen stands over the shift or the board.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class MinigameScreensInStoryTests
{
    static CanvasGroup Corner => SceneManager.FindFirst<MinigameGiveWay>()!.Group;

    /// <summary>The gem indicator and the objectives drawer sit where the shift shows its sales.</summary>
    [Fact]
    public void The_gem_indicator_and_the_drawer_give_way_while_a_shift_is_open_and_come_back_after_it()
    {
        using var player = new StoryPlayer("en", startTree: "day3");
        Assert.Equal(1, Corner.Alpha);

        player.ReadUntil(() => StoreMinigame.Instance is { IsStoreOpen: true }, count => 0);
        player.Game.Step();
        Assert.Equal(0, Corner.Alpha);
        Assert.False(Corner.BlocksRaycasts);

        player.ReadUntil(() => StoreMinigame.Instance is { IsStoreOpen: false } && StoryPlayer.Line is not null, count => 0);
        player.Game.Step();
        Assert.Equal(1, Corner.Alpha);
        // The store may stand behind the lines that follow; its sales leave with the gauge, from under the indicator.
        var store = StoreMinigame.Instance!;
        Assert.Equal(0, store.gaugeCanvasGroupAlpha!.TargetAlpha);
        Assert.True(store.salesGroup!.Object.IsDescendantOf(store.gaugeCanvasGroupAlpha.Object));
    }

    /// <summary>A line of Tamsi's in the middle of the guided shift stands in front of the store, not of the dark stage.</summary>
    [Fact]
    public void A_line_in_mid_shift_shows_the_store_behind_it_and_leaves_the_top_to_the_gauge()
    {
        using var player = new StoryPlayer("en", startTree: "day1");
        player.ReadUntil(() => StoreMinigame.Instance is { IsStoreOpen: true } && StoryPlayer.Line == "One milk! Found it. Hello, milk.", count => 0);
        player.Game.Step();

        Assert.Equal(0, SceneManager.FindFirst<Game.Scenes.GivesWayToTheStore>()!.Group.Alpha);
        Assert.Equal(0, SceneManager.FindAll<Game.Scenes.GivesWayToTheBoard>().Single(g => g.AlsoToAnOpenShift).GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData("day4")]
    [InlineData("day6")]
    [InlineData("day8")]
    public void The_portraits_step_aside_and_the_line_box_its_wash_and_the_gem_indicator_give_way_to_the_board(string day)
    {
        using var player = new StoryPlayer("en", startTree: day);
        player.ReadUntil(() => StoryPlayer.BoardWaits, count => 0);
        player.Game.StepSeconds(2);

        var loop = StoryPlayer.Loop!;
        var objectivesLeft = LinkMinigame.Instance!.ObjectiveGroup.Objectives.Min(o => o.Object.Rect.WorldCorners()[0].X);
        // A portrait counts where every group it lies in is shown: a side that was put away keeps its pictures unseen.
        static bool Shown(SceneObject? o) => o is null || o.GetComponents<Game.Core.CanvasGroupAlpha>().All(g => g.TargetAlpha > 0) && Shown(o.Parent);
        var portraits = SceneManager.FindAll<SpeakerPortraitImage>().Where(p => p.Object.ActiveInHierarchy && Shown(p.Object)).ToList();
        Assert.NotEmpty(portraits);
        Assert.All(portraits, p => Assert.True(p.Rt.WorldCorners()[2].X <= objectivesLeft,
            $"{p.Object.Parent?.Name}/{p.Object.Name} reaches {p.Rt.WorldCorners()[2].X}, over the objectives at {objectivesLeft}"));
        foreach (var group in new[] { loop.NormalDialogGroupLeft, loop.NormalDialogGroupRight })
            Assert.Equal(0, group.WhiteBlind.TargetAlpha);
        Assert.Equal(0, Corner.Alpha);
    }
}
