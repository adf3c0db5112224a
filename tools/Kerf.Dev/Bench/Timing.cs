using System.Diagnostics;

namespace Kerf.Dev.Bench;

/// <summary>Stopwatch work that the benchmarks share.</summary>
static class Timing
{
    /// <summary>The median time of a piece of work, after a third as many runs to warm up.</summary>
    public static double MedianMs(int runs, Action work)
    {
        for (var i = 0; i <= runs / 3; i++)
            work();

        return Median(Enumerable.Range(0, runs).Select(_ => Ms(work)));
    }

    public static double Ms(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
