/*
 * Drives FramePacer with made-up times in seconds, so no test really waits. FrameBegan sets when
 * the next frame is due; Due and WaitMilliseconds then answer for a given moment.
 */
namespace Vornix.Desktop.Tests;

public class FramePacerTests
{
    const double Frame = 1.0 / 60;

    [Fact]
    public void A_busy_loop_waits_for_the_rest_of_the_frame_and_an_idle_one_sleeps_long()
    {
        var pacer = new FramePacer();
        pacer.FrameBegan(10, 60);

        Assert.False(pacer.Due(10.005));
        // The next frame is due at about 10.01667, which leaves 11.67 ms, rounded up to 12 so that
        // the loop does not wake too early.
        Assert.Equal(12, pacer.WaitMilliseconds(10.005, busy: true));
        Assert.Equal(FramePacer.IdleWaitMilliseconds, pacer.WaitMilliseconds(10.005, busy: false));
        Assert.True(pacer.Due(10 + Frame));
        Assert.Equal(0, pacer.WaitMilliseconds(10.02, busy: true));
    }

    [Fact]
    public void Frames_that_start_a_little_late_keep_the_beat_and_a_stall_starts_a_new_one()
    {
        var pacer = new FramePacer();
        pacer.FrameBegan(0, 60);
        // Starting 2 ms late does not shift the next frame, which stays due at 2 * Frame.
        pacer.FrameBegan(Frame + 0.002, 60);
        Assert.True(pacer.Due(2 * Frame));

        // Here the beat is long past, so counting restarts from 5 instead of catching up on missed
        // frames.
        pacer.FrameBegan(5, 60);
        Assert.False(pacer.Due(5 + Frame / 2));
        Assert.True(pacer.Due(5 + Frame));
    }

    /// <summary>
    /// Rates of zero or below fall back to 60, and 1000 is held at 240.
    /// </summary>
    [Theory]
    [InlineData(60, 1.0 / 60)]
    [InlineData(30, 1.0 / 30)]
    [InlineData(0, 1.0 / 60)]
    [InlineData(-1, 1.0 / 60)]
    [InlineData(1000, 1.0 / 240)]
    public void The_interval_follows_the_game_s_frame_rate_within_bounds(int rate, double interval)
    {
        Assert.Equal(interval, FramePacer.Interval(rate), 9);
    }
}
