namespace Vornix.Desktop;

/// <summary>
/// Decides how long the loop may wait for events: until the next frame is due while something moves, or a long
/// while when the screen is still, so that an idle game costs almost no processor.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Milliseconds an idle loop waits before it runs a frame anyway, so that the clock and posted work move on.</summary>
    public const int IdleWaitMilliseconds = 250;

    const int FallbackRate = 60;
    const int MaximumRate = 240;

    double nextFrameAt;

    /// <summary>Seconds between frames at a rate; a rate of 0 or less means the default.</summary>
    public static double Interval(int framesPerSecond) =>
        1.0 / (framesPerSecond > 0 ? Math.Min(framesPerSecond, MaximumRate) : FallbackRate);

    /// <summary>Notes that a frame began now, so that the next one is due an interval later.</summary>
    public void FrameBegan(double now, int framesPerSecond)
    {
        var interval = Interval(framesPerSecond);
        // Keep the beat when a frame starts a little late; after a stall or an idle wait, start a new beat from now
        // rather than rushing frames to catch up.
        var onBeat = nextFrameAt + interval;
        nextFrameAt = onBeat <= now || onBeat > now + interval ? now + interval : onBeat;
    }

    /// <summary>Milliseconds to wait for events before the next frame: 0 when it is due, long when nothing is busy.</summary>
    public int WaitMilliseconds(double now, bool busy)
    {
        if (!busy)
            return IdleWaitMilliseconds;
        var remaining = nextFrameAt - now;
        return remaining <= 0 ? 0 : (int)Math.Ceiling(remaining * 1000);
    }

    /// <summary>Whether the next frame is due.</summary>
    public bool Due(double now) => now >= nextFrameAt;
}
