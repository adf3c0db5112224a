using System.Diagnostics;
using System.Threading;
using Kerf.Dev.Saves;
using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>
/// What the game costs while it is left open and nobody touches it: the whole process's processor seconds for each second on the
/// wall, in the real window, beside a window that only draws one picture at the same frame rate.
/// </summary>
sealed class CpuBenchmark : IBenchmark
{
    const int Rounds = 3;

    /// <summary>Each stage is given a moment for its pictures and its windows to come in, and is then watched.</summary>
    static readonly TimeSpan Calming = TimeSpan.FromSeconds(3), Watching = TimeSpan.FromSeconds(10);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new TempFolder();
        SaveVerb.Write(Plants.Mid, game.Path);

        // In turns, so that a busy spell of the machine counts against all of them.
        var samples = new Dictionary<string, List<double>>();
        for (var round = 0; round < Rounds; round++)
        {
            using var empty = new TempFolder();
            foreach (var (probe, folder) in (ReadOnlySpan<(Probe, TempFolder)>)[(Probe.Floor, empty), (Probe.Title, empty), (Probe.Idle, game)])
            {
                foreach (var (stage, cores) in Watch(probe, folder))
                {
                    samples.TryAdd(stage, []);
                    samples[stage].Add(cores);
                }
            }
        }

        return samples.Select(stage => ($"cpu_{stage.Key}_cores", Timing.Median(stage.Value)));
    }

    static List<(string Stage, double Cores)> Watch(Probe probe, TempFolder folder)
    {
        using var process = ProbeVerb.Launch(probe, folder.Path);
        try
        {
            var stages = new List<(string, double)>();
            while (process.StandardOutput.ReadLine() is { } stage)
            {
                Thread.Sleep(Calming);
                stages.Add((stage, CoresOver(process, Watching)));
                process.StandardInput.WriteLine();
            }

            return stages;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>The process's processor seconds for each second on the wall, over this long from now.</summary>
    public static double CoresOver(Process process, TimeSpan time)
    {
        process.Refresh();
        var (cpu, start) = (process.TotalProcessorTime, Stopwatch.GetTimestamp());
        Thread.Sleep(time);
        process.Refresh();
        return (process.TotalProcessorTime - cpu) / Stopwatch.GetElapsedTime(start);
    }
}
