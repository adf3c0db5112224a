using System.CommandLine;
using System.Diagnostics;
using System.Threading;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Restores the large plant from the cloud in a real process whose data folder has a small file system of its own, shrunk just before the
/// restore to leave room for a part of a copy of the game or for a few copies, then kills the process a while after. Wherever the
/// room held one copy of the restored game, the next start loads it; where it did not, the next start loads the old game or the
/// restored one, and never a new game.
/// </summary>
static class SmallRestore
{
    const string Verb = "restore-on-a-small-disk", Restored = "restored";
    const string Size = "size=64m";
    const long FullSize = 64 << 20;
    const int LargeLevel = 30;

    /// <summary>The room left before the restore, in copies of the game's file: below one it can't fit, and from one on it must.</summary>
    static readonly double[] Rooms = [0.4, 0.8, 1, 1.3, 1.7, 2.5, 3.3, 4.5];

    /// <summary>In bytes, beside each room: the page that the file's last bytes round to, and a few for the lines of the analytics log.</summary>
    const long Slack = 16 << 10;

    /// <summary>The longest that the process plays after the restore before the kill, with a deed now and then as a player does.</summary>
    const int LongestPlayMs = 1_500;

    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    /// <summary>Null when a small file system can be made here, else why not.</summary>
    public static string? Unavailable() =>
        SmallDisk.Unavailable(Size) is { } failure ? $"no small file system could be mounted: {failure}" : null;

    /// <summary>
    /// The process that gets killed. It prints how many orders it loaded and the length of its main file, restores when a line comes
    /// in, and then prints "restored".
    /// </summary>
    public static Command CreateVerb() => RealDiskRun.Verb(Verb, RestoreWhenTold);

    public static int Restore(int seed, int count, Findings findings) =>
        PlantTrial.Run(seed, count, findings, Plants.Large, "restores on a small file system", "restore", RestoreAndKill);

    static void RestoreAndKill(Dictionary<string, byte[]> plant, Random random, Findings findings)
    {
        using var folder = new TempFolder();
        var disk = new SmallDisk(folder.Path, Size);
        using (disk)
        {
            FolderContents.Write(plant, disk.Folder);
            var room = Rooms[random.Next(Rooms.Length)];
            var (old, restoring) = RunAndKill(disk, random.Next(), room, TimeSpan.FromMilliseconds(random.Next(LongestPlayMs)));
            disk.Resize(FullSize);

            using var game = new RealDiskRun(disk.Folder, random.Next());
            var (loaded, level) = (GameDataManager.Instance.doneOrderCounter, PlayerState.Instance.Lvl);
            var percent = (int)Math.Round(room * 100);
            BrokenRuleException.Unless(level >= LargeLevel, $"A game at level {level} loaded in place of the plant, with room for {percent}% of it.");
            BrokenRuleException.Unless(room < 1 || loaded >= restoring,
                $"With room for {percent}% of the game, game {restoring} was restored and {loaded} loaded.");
            BrokenRuleException.Unless(loaded >= old, $"Game {old} was on the disk before the restore, and {loaded} loaded.");
            findings.Count(room < 1 ? "restores without room for a copy" + (loaded >= restoring ? " that got to the disk anyway" : " that left the old game")
                : "restores with room for a copy, which got to the disk");
        }
    }

    /// <summary>Answers the number of the game that the process loaded and of the one that it restored.</summary>
    static (int Old, int Restoring) RunAndKill(SmallDisk disk, int seed, double room, TimeSpan play)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(SmallRestore).Assembly.Location, Verb, disk.Folder, $"{seed}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        try
        {
            var ready = process.StandardOutput.ReadLineAsync();
            BrokenRuleException.Unless(ready.Wait(LongestStart), "The game did not start.");
            var (old, length) = Numbers(ready.Result);
            disk.Resize(disk.Used + (long)(room * length) + Slack);
            process.StandardInput.WriteLine();
            process.StandardInput.Flush();

            BrokenRuleException.Unless(process.StandardOutput.ReadLine() is Restored, "The game did not restore.");
            BrokenRuleException.Unless(!process.WaitForExit(play), "The game ended by itself.");
            return (old, old + 1);
        }
        finally
        {
            // Nothing else would end it, and one that lives on keeps the file system busy.
            process.Kill();
            process.WaitForExit();
        }
    }

    static (int, long) Numbers(string? line) => line?.Split(' ') is [var orders, var length]
        && int.TryParse(orders, CultureInfo.InvariantCulture, out var number) && long.TryParse(length, CultureInfo.InvariantCulture, out var bytes)
        ? (number, bytes)
        : throw new BrokenRuleException($"The game said \"{line}\" in place of its orders and its file's length.");

    static void RestoreWhenTold(string folder, int seed)
    {
        using var game = new RealDiskRun(folder, seed, Task.Run);
        var (random, data) = (new Random(seed), GameDataManager.Instance);

        // Nothing is left to write while the file system shrinks.
        BackupWriter.Finish();
        PreferenceCopy.OfRun.Finish(Timeout.InfiniteTimeSpan);
        Console.WriteLine(FormattableString.Invariant($"{data.doneOrderCounter} {Run.Files.Length(data.FullDataFileName())}"));
        Console.ReadLine();

        GameManager.RestartGameFromCloud(CloudCopy.WithOneMoreOrder(data, random.Next(2 * data.saveCounter + 2)));
        Console.WriteLine(Restored);
        var (clock, last, nextDeed) = (Stopwatch.StartNew(), TimeSpan.Zero, TimeSpan.Zero);
        while (true)
        {
            var now = clock.Elapsed;
            game.Run.Frame((float)(now - last).TotalSeconds);
            last = now;
            if (now >= nextDeed)
            {
                KilledPlayer.DoDeed(random);
                nextDeed = now + TimeSpan.FromMilliseconds(random.Next(KilledPlayer.LongestPauseMs));
            }

            Thread.Sleep(KilledPlayer.FrameTime);
        }
    }
}
