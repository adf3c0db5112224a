using System.CommandLine;
using System.Diagnostics;
using System.Threading;
using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Kills a real process at a random moment while it loads a game from the cloud over the large plant, and has the next one say what
/// it loaded: the newest game that was whole on the disk, which is the restored one once its restore got to the end, and never a new
/// game. Each restored game is the plant as it was with one more order done, which only grows with play, and is counted at random
/// against the copies on the disk, as a copy from another device may be.
/// </summary>
static class KilledRestore
{
    const string Verb = "keep-restoring", Restored = "restored";

    /// <summary>A little longer than the restore of the large plant takes, so that most kills come during it and some after.</summary>
    const int LongestWaitMs = 250;

    const int LongestPlayMs = 500;
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>
    /// The process that gets killed. It prints the number of the game it loaded and of the one it restores, then "restored" and how
    /// long that took.
    /// </summary>
    public static Command CreateVerb() => RealDiskRun.Verb(Verb, KeepRestoring);

    public static int Kill(int seed, int count, Findings findings)
    {
        var (restoring, isRestored) = (0, false);
        return KillTrial.Run(seed, count, findings, "kills during a restore of the large plant", 0, (folder, random, _, _) =>
        {
            var (loaded, level, next, restoreMs) = RunAndKill(folder, random.Next(), TimeSpan.FromMilliseconds(random.Next(LongestWaitMs)));
            if (restoreMs is { } ms)
                findings.Highest("longest restore of the large plant that finished before the kill, ms", ms);

            BrokenRuleException.Unless(level == LargeLevel, $"A game at level {level} loaded in place of the large plant.");
            BrokenRuleException.Unless(!isRestored || loaded >= restoring, $"Game {restoring} was restored, and {loaded} loaded.");
            if (restoring > 0)
                findings.Count(loaded >= restoring ? "kills that left the restored game to load" : "kills that left the old game to load");

            (restoring, isRestored) = (next, restoreMs is not null);
            return (loaded, loaded);
        }, copy => copy.doneOrderCounter, (loaded, copy) => loaded >= copy, Plants.Large);
    }

    const int LargeLevel = 30;

    /// <summary>
    /// Answers what the process loaded, the level of that, the number of the game that it restored, and how many milliseconds the
    /// restore took if it finished before the kill.
    /// </summary>
    static (int Loaded, int Level, int Restoring, int? RestoreMs) RunAndKill(string folder, int seed, TimeSpan wait)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KilledRestore).Assembly.Location, Verb, folder, $"{seed}"])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        try
        {
            var loaded = Numbers(process.StandardOutput.ReadLine());
            var restoring = Numbers(process.StandardOutput.ReadLine());
            BrokenRuleException.Unless(!process.WaitForExit(wait), "The game ended by itself.");
            process.Kill();
            process.WaitForExit();
            var restored = process.StandardOutput.ReadToEnd().Split('\n').FirstOrDefault(line => line.StartsWith(Restored, StringComparison.Ordinal));
            return (loaded[0], loaded[1], restoring[0], restored is null ? null : Numbers(restored[Restored.Length..].Trim())[0]);
        }
        finally
        {
            // Nothing else would end a process that a fault left behind.
            process.Kill();
        }
    }

    static int[] Numbers(string? line) => line?.Split(' ') is { Length: > 0 } words && words.All(word => int.TryParse(word, out _))
        ? [.. words.Select(word => int.Parse(word, CultureInfo.InvariantCulture))]
        : throw new BrokenRuleException($"The game said \"{line}\" in place of a number.");

    static void KeepRestoring(string folder, int seed)
    {
        using var game = new RealDiskRun(folder, seed, Task.Run);
        var (random, data) = (new Random(seed), GameDataManager.Instance);
        Console.WriteLine(FormattableString.Invariant($"{data.doneOrderCounter} {data.playerState.Lvl}"));
        Play(game, TimeSpan.FromMilliseconds(random.Next(LongestPlayMs)));

        var restored = CloudCopy.WithOneMoreOrder(data, random.Next(2 * data.saveCounter + 2));

        Console.WriteLine(restored.doneOrderCounter);
        var restoring = Stopwatch.StartNew();
        GameManager.RestartGameFromCloud(restored);
        Console.WriteLine(FormattableString.Invariant($"{Restored} {restoring.Elapsed.TotalMilliseconds:F0}"));
        Play(game, Timeout.InfiniteTimeSpan);
    }

    static void Play(RealDiskRun game, TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        for (var last = TimeSpan.Zero; length == Timeout.InfiniteTimeSpan || clock.Elapsed < length;)
        {
            var now = clock.Elapsed;
            game.Run.Frame((float)(now - last).TotalSeconds);
            last = now;
            Thread.Sleep(FrameTime);
        }
    }
}
