/*
 * Checks when the story loop continues a request by itself: through the statement's own auto-next,
 * the auto-next lock or fast-forward. Each test raises a request through the rig, steps simulated
 * time and reads the counter of continue calls, looking just before and just after the expected
 * moment.
 */
using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Tests.Dialogue;

public sealed class StoryLoopAutoNextTests
{
    /// <summary>
    /// The 0.5 second hold is still on at 0.4 and over by 0.6. The ten further steps show that the
    /// statement is not continued twice.
    /// </summary>
    [Fact]
    public void An_auto_next_statement_goes_on_by_itself_once_the_screen_is_ready()
    {
        using var rig = new StoryLoopRig();
        var counter = rig.Request(rig.Controller, new Statement("해설") { autoNext = true, ignoreContinueForSec = 0.5f });
        rig.Story.StepSeconds(0.4f);
        Assert.Equal(0, counter.Count);
        rig.Story.StepSeconds(0.2f);
        Assert.Equal(1, counter.Count);
        rig.Story.Steps(10);
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void Auto_next_goes_on_a_second_of_scaled_time_after_the_screen_is_ready()
    {
        using var rig = new StoryLoopRig();
        rig.Loop.AutoNextLock = true;
        var counter = rig.Request(null, new Statement("줄"));
        rig.Story.StepSeconds(0.9f);
        Assert.Equal(0, counter.Count);
        rig.Story.StepSeconds(0.2f);
        Assert.Equal(1, counter.Count);
    }

    /// <summary>
    /// 0 serves as a marker: setting the lock to false while it is already off leaves the 0 alone.
    /// Turning it on then writes -2, and turning it off writes -1.
    /// </summary>
    [Fact]
    public void Auto_next_lets_the_screen_dim_and_turning_it_off_keeps_it_awake()
    {
        using var rig = new StoryLoopRig();
        Application.SleepTimeout = 0;
        rig.Loop.AutoNextLock = false;
        Assert.Equal(0, Application.SleepTimeout);
        rig.Loop.AutoNextLock = true;
        Assert.Equal(-2, Application.SleepTimeout);
        rig.Loop.AutoNextLock = false;
        Assert.Equal(-1, Application.SleepTimeout);
    }

    /// <summary>
    /// The first request goes on at the next step, but the second has to wait out the interval
    /// since then: not yet after four steps, done by eight.
    /// </summary>
    [Fact]
    public void Fast_forward_runs_the_engine_fast_and_goes_on_every_tenth_of_a_real_second()
    {
        using var rig = new StoryLoopRig();
        rig.Loop.FastforwardLock = true;
        Assert.Equal(DialogInterface.FastforwardTimeScale, Time.Scale);

        var first = rig.Request(null, new Statement("하나"));
        rig.Story.Step();
        Assert.Equal(1, first.Count);
        var second = rig.Request(null, new Statement("둘"));
        rig.Story.Steps(4);
        Assert.Equal(0, second.Count);
        rig.Story.Steps(4);
        Assert.Equal(1, second.Count);

        rig.Loop.StopAndHideFastforwardLock();
        Assert.False(rig.Loop.FastforwardLock);
        Assert.Equal(1, Time.Scale);
    }
}
