using System.Diagnostics;
using Kerf.Dev.Saves;
using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>What only a process of its own can tell: starting up, hitches on first use, memory, and the cost of being minimised.</summary>
sealed class ProcessBenchmark : IBenchmark
{
    const int Starts = 5;

    /// <summary>Once minimised, the game is given a moment to finish its pictures, and is then watched.</summary>
    static readonly TimeSpan Calming = TimeSpan.FromSeconds(3), Watching = TimeSpan.FromSeconds(10);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var folder = new TempFolder();
        SaveVerb.Write(Plants.Mid, folder.Path);

        // In turns, so that a busy spell of the machine counts against both.
        var starts = Enumerable.Range(0, Starts)
            .Select(_ => (Floor: StartMs(Probe.EmptyWindow, folder), Game: StartMs(Probe.Start, folder))).ToList();

        return
        [
            ("start_floor_ms", Timing.Median(starts.Select(start => start.Floor))),
            ("start_ms", Timing.Median(starts.Select(start => start.Game))),
            .. Sit(folder),
        ];
    }

    static double StartMs(Probe probe, TempFolder folder)
    {
        var start = Stopwatch.GetTimestamp();
        using var process = ProbeVerb.Launch(probe, folder.Path);
        ProbeVerb.ReadFigures(process);
        var elapsed = Stopwatch.GetElapsedTime(start);
        process.WaitForExit();
        return elapsed.TotalMilliseconds;
    }

    static List<(string Name, double Value)> Sit(TempFolder folder)
    {
        using var process = ProbeVerb.Launch(Probe.Sitting, folder.Path);
        try
        {
            var figures = ProbeVerb.ReadFigures(process);
            process.WaitForExit(Calming);
            return [.. figures, ("minimised_cpu_percent", 100 * CpuBenchmark.CoresOver(process, Watching))];
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}
