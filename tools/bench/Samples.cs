/*
 * Times repeated work and reduces the timings to one figure, with the median taken as the 0.5
 * percentile.
 */
using System.Diagnostics;

namespace Vornix.Bench;

/// <summary>Timings of repeated runs of one piece of work, in milliseconds.</summary>
public static class Samples
{
    public static double[] Time(int count, Action work)
    {
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }

    /// <summary>
    /// Nearest rank, without interpolation: 41 values at 0.5 give index 20, the middle; four give
    /// the second smallest. Needs at least one value; the input keeps its order.
    /// </summary>
    public static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        var index = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public static double Median(double[] values) => Percentile(values, 0.5);
}
