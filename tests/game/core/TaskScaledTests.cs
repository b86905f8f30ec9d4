/*
 * Checks delays that count scaled game time frame by frame, both the plain TaskScaled and the
 * store minigame's TaskScaledMinigame. Tests start a delay through the rig, step frames of a known
 * length and look at when the task completes. The minigame delay also depends on the static
 * MenuState and StoreMinigameStatus instances, which the tests fill with fakes before starting it.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class TaskScaledTests
{
    sealed class Store : IStoreMinigameStatus
    {
        public bool IsStoreOpen { get; set; } = true;
    }

    /// <summary>Frames of the given length until the task completes.</summary>
    static int FramesUntilDone(CoreRig rig, Task task, float seconds = 0.1f, int limit = 100)
    {
        var frames = 0;
        while (!task.IsCompleted && frames < limit)
        {
            rig.Step(seconds);
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_delay_of_nothing_completes_before_the_call_returns(int msec)
    {
        using var rig = new CoreRig();
        Assert.True(rig.Start(() => TaskScaled.Delay(msec)).IsCompletedSuccessfully);
        // A token cancelled beforehand also ends the delay at once, and as a success: the task is
        // not marked as cancelled.
        Assert.True(rig.Start(() => TaskScaled.Delay(TimeSpan.FromSeconds(1), new CancellationToken(true))).IsCompletedSuccessfully);
    }

    /// <summary>
    /// Frames last 0.1 s. At scale 100 a single frame is worth 10 s and covers the whole second;
    /// 250 ms is passed only in the third frame, at 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000, 10)]
    [InlineData(100f, 1000, 1)]
    [InlineData(1f, 250, 3)]
    public void A_delay_counts_scaled_frame_time_and_ends_in_the_frame_that_reaches_it(float timeScale, int msec, int frames)
    {
        using var rig = new CoreRig();
        Time.Scale = timeScale;
        var task = rig.Start(() => TaskScaled.Delay(msec));

        Assert.Equal(frames, FramesUntilDone(rig, task));
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void At_time_scale_zero_a_delay_stands_still()
    {
        using var rig = new CoreRig();
        Time.Scale = 0;
        var task = rig.Start(() => TaskScaled.Delay(100));
        rig.Steps(20, 0.1f);
        Assert.False(task.IsCompleted);
    }

    [Fact]
    public void Cancelling_ends_a_running_delay_within_a_frame_and_without_an_error()
    {
        using var rig = new CoreRig();
        using var cancel = new CancellationTokenSource();
        var task = rig.Start(() => TaskScaled.Delay(10_000, cancel.Token));
        rig.Steps(3, 0.1f);

        cancel.Cancel();
        rig.Step(0.1f);

        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_store_delay_stands_still_while_the_menu_is_open_and_resumes_where_it_stood()
    {
        using var rig = new CoreRig();
        var menu = new FakeMenu { IsOpen = true };
        MenuState.Instance = menu;
        StoreMinigameStatus.Instance = new Store();
        var task = rig.Start(() => TaskScaledMinigame.Delay(500));
        // Two seconds pass here, four times the delay, and none of it may count.
        rig.Steps(20, 0.1f);
        Assert.False(task.IsCompleted);

        // The full 500 ms are still to run, hence four frames of 0.125 s.
        menu.IsOpen = false;

        // Frames of an eighth of a second add up exactly.
        Assert.Equal(4, FramesUntilDone(rig, task, seconds: 0.125f));
    }

    /// <summary>
    /// Either condition alone is enough to stop the clock: a store that is not open, or no menu
    /// instance at all, which does not pass for a closed menu. The loop runs for 1 s against a
    /// delay of 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_store_delay_needs_the_store_on_screen_and_a_closed_menu(bool storeOpen, bool menuPresent)
    {
        using var rig = new CoreRig();
        MenuState.Instance = menuPresent ? new FakeMenu() : null;
        StoreMinigameStatus.Instance = new Store { IsStoreOpen = storeOpen };
        var task = rig.Start(() => TaskScaledMinigame.Delay(100));

        rig.Steps(10, 0.1f);

        Assert.False(task.IsCompleted);
        Assert.Equal(0, new MinigameTaskScaledCondition().Scale);
    }
}
