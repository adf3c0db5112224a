using System.CommandLine;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>Tries hard to break the game, and fails if it can.</summary>
static class StressVerb
{
    /// <summary>Many times what a batch takes.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    static readonly Trial[] Trials =
    [
        new("monkey", FullSize: 1_000_000, BatchSize: 5_000, Monkey.Play),
        new("input", FullSize: 100_000, BatchSize: 1_000, DamagedInput.Feed),
        new("disk", FullSize: 600, BatchSize: 50, FailingDisk.Interrupt),
        new("kills", FullSize: 200, BatchSize: 25, KilledSaver.Kill),

        // Each kill waits for the deed's backup, so a batch is small to finish well within the patience.
        new("kept", FullSize: 200, BatchSize: 5, KilledPlayer.Kill),

        // Each copy starts the game two or three times on a real disk, a fraction of a second each.
        new("copied", FullSize: 200, BatchSize: 10, CopiedFolder.Start),

        // Each folder starts the game once or twice on a real disk, a fraction of a second each, and plays some durable saves.
        new("moved", FullSize: 500, BatchSize: 10, MovedFolder.Move),

        // One batch plays every fault against one server, which is some thousands of requests in four minutes or so.
        new("server", FullSize: 1, BatchSize: 1, HostileClient.Play) { Patience = TimeSpan.FromMinutes(10) },

        // Each run holds the database for a minute, so that a batch of one is all that fits within the patience.
        new("locked", FullSize: 50, BatchSize: 1, KilledPlayer.KillLocked),

        // Each batch first builds the large plant, which takes a while.
        new("restore", FullSize: 60, BatchSize: 10, KilledRestore.Kill),

        // Each kill comes a while after the disk had room again, so a batch is small to finish well within the patience.
        new("full", FullSize: 20, BatchSize: 5, FilledDisk.Fill) { Unavailable = FilledDisk.Unavailable },

        // Each run starts an X server and the game in a window, and plays a few seconds.
        new("display", FullSize: 100, BatchSize: 5, EndedDisplay.End) { Unavailable = EndedDisplay.Unavailable },

        // Each try starts the game twice on a real disk, a fraction of a second each.
        new("preferences", FullSize: 200, BatchSize: 10, DeletedPreferences.Delete),

        // Each restore starts the game twice, a couple of seconds each.
        new("small", FullSize: 60, BatchSize: 5, SmallRestore.Restore) { Unavailable = SmallRestore.Unavailable },
    ];

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Run one trial." };
        only.AcceptOnlyFromAmong([.. Trials.Select(trial => trial.Name)]);
        var size = new Option<int?>("--size") { Description = "How many moves, inputs or kills, in place of each trial's full size." };
        var seed = new Option<int>("--seed") { Description = "The first batch's seed. A finding names its own.", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { Description = "How many batches run at once.", DefaultValueFactory = _ => 4 };

        const string About = "Play at random, feed the game damaged input, interrupt its saves, and play a hostile client against the server.";
        var command = new Command("stress", About) { only, size, seed, jobs };
        command.SetAction(parsed => Trials
            .Where(trial => trial.Name == (parsed.GetValue(only) ?? trial.Name))
            .Sum(trial => Run(trial, parsed.GetValue(size) ?? trial.FullSize, parsed.GetValue(seed), parsed.GetValue(jobs))) > 0 ? 1 : 0);
        return command;
    }

    /// <summary>Answers the number of distinct faults.</summary>
    static int Run(Trial trial, int size, int firstSeed, int jobs)
    {
        if (trial.Unavailable?.Invoke() is { } reason)
        {
            Console.WriteLine($"{trial.Name}: SKIPPED, as {reason}");
            return 0;
        }

        Console.WriteLine($"{trial.Name}:");
        var findings = new Findings { OnNew = fault => Console.WriteLine($"FOUND {fault}\n") };
        var (left, seed) = (size, firstSeed - 1);
        Parallel.For(0, jobs, _ =>
        {
            // What a batch leaves undone, because it met a fault, goes back on the pile.
            while (Take() is ( > 0 and var count, var ownSeed))
            {
                var batch = Task.Factory.StartNew(() => trial.Batch(ownSeed, count, findings), TaskCreationOptions.LongRunning);
                if (batch.Wait(trial.Patience))
                    GiveBack(count - Math.Max(1, batch.Result));
                else
                    findings.Add("The game hangs.", $"seed {ownSeed}");
            }
        });

        foreach (var (what, count) in findings.Tried)
            Console.WriteLine($"{count,12:N0} {what}");

        foreach (var (what, most) in findings.Highs)
            Console.WriteLine($"{most,12:N0} {what}");

        Console.WriteLine($"{findings.Faults.Count,12:N0} faults");
        findings.Faults.ForEach(fault => Console.WriteLine($"             {fault.Split('\n')[0]}"));
        return findings.Faults.Count;

        (int Count, int Seed) Take()
        {
            lock (trial)
            {
                var count = Math.Min(left, trial.BatchSize);
                left -= count;
                return (count, ++seed);
            }
        }

        void GiveBack(int count)
        {
            lock (trial)
                left += size > trial.BatchSize ? count : 0;
        }
    }

    /// <param name="Batch">Takes a seed and a number of attempts, and answers how many it made.</param>
    sealed record Trial(string Name, int FullSize, int BatchSize, Func<int, int, Findings, int> Batch)
    {
        /// <summary>How long a batch may take before it is found to hang.</summary>
        public TimeSpan Patience { get; init; } = StressVerb.Patience;

        /// <summary>Says why the trial can't run on this computer, if it can't; it is then skipped, and neither passes nor fails.</summary>
        public Func<string?>? Unavailable { get; init; }
    }
}
