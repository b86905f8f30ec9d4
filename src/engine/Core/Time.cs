namespace Vornix.Engine;

/// <summary>The frame clock. The host hands in each frame's length and the wall clock; nothing here reads real time.</summary>
public static class Time
{
    /// <summary>Multiplies the frame time that scaled waits, fades and animations see; 0 stops them.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Seconds of the current frame, times <see cref="Scale"/>.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds of the current frame as the host measured them.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Unscaled seconds since the runtime started.</summary>
    public static double UnscaledElapsed { get; private set; }

    /// <summary>Frames begun since the runtime started.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>The wall clock in UTC, as the host reported it for this frame.</summary>
    public static DateTime WallClock { get; private set; } = DateTime.UnixEpoch;

    /// <summary>The host's target rate; a request only, the host decides.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Seconds at which a single frame's time is capped, so that a stall does not jump a fade or a timer.</summary>
    public const float MaximumDelta = 1 / 3f;

    internal static void BeginFrame(float unscaledSeconds, DateTime wallClockUtc)
    {
        UnscaledDelta = Math.Clamp(unscaledSeconds, 0, MaximumDelta);
        Delta = UnscaledDelta * Scale;
        Elapsed += Delta;
        UnscaledElapsed += UnscaledDelta;
        WallClock = wallClockUtc;
        FrameCount++;
    }

    internal static void Reset(DateTime wallClockUtc)
    {
        Scale = 1;
        Delta = UnscaledDelta = 0;
        Elapsed = UnscaledElapsed = 0;
        FrameCount = 0;
        WallClock = wallClockUtc;
        TargetFrameRate = 60;
    }
}
