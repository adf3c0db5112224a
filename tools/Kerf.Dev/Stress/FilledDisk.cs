using System.CommandLine;
using System.Diagnostics;
using System.Threading;
using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;
using Mark = Kerf.Dev.Stress.KilledPlayer.Mark;

namespace Kerf.Dev.Stress;

/// <summary>
/// Plays a real process on a data folder of its own small file system, which another program fills up during play and empties again.
/// The player must be told once that saving failed, for want of space, and once that it works again; and the process, killed a while
/// after the space came back, must have kept what was played by then.
/// </summary>
static class FilledDisk
{
    const string Verb = "keep-playing-on-a-small-disk";
    const string Told = "told";
    const string Size = "size=8m";

    /// <summary>How long the process plays before the disk fills, at most, and how long it stays full: several deeds' backups.</summary>
    const int LongestPlayMs = 2_000, FullMs = 4_000;

    /// <summary>The longest that the process plays after the space came back before what it has is noted.</summary>
    const int LongestAfterMs = 2_000;

    /// <summary>Null when a small file system can be made here, else why not.</summary>
    public static string? Unavailable() =>
        SmallDisk.Unavailable(Size) is { } failure ? $"no small file system could be mounted: {failure}" : null;

    /// <summary>The process that is killed. It prints what it has after each deed, and each message about saving that it is shown.</summary>
    public static Command CreateVerb() => RealDiskRun.Verb(Verb, KeepPlaying);

    public static int Fill(int seed, int count, Findings findings)
    {
        var (random, kills) = (new Random(seed), 0);
        using var folder = new TempFolder();
        SmallDisk disk;
        try
        {
            disk = new SmallDisk(folder.Path, Size);
        }
        catch (InvalidOperationException failure)
        {
            findings.Add($"No small file system could be mounted: {failure.Message}", $"seed {seed}");
            return 1;
        }

        using (disk)
        {
            findings.Survives(() =>
            {
                SaveVerb.Write(Plants.Mid, disk.Folder);
                for (var noted = Mark.None; kills <= count; kills++)
                    noted = PlayFillAndKill(disk, random, noted, isLast: kills == count, findings);
            }, () => $"seed {seed}, kill {kills}");
        }

        findings.Count("kills a while after a full disk had room again", kills = Math.Min(kills, count));
        return kills;
    }

    /// <summary>Answers what the process had a while after the space came back. The last process only says what the one before kept.</summary>
    static Mark PlayFillAndKill(SmallDisk disk, Random random, Mark noted, bool isLast, Findings findings)
    {
        var folder = disk.Folder;
        var start = new ProcessStartInfo("dotnet", [typeof(FilledDisk).Assembly.Location, Verb, folder, $"{random.Next()}"])
        {
            RedirectStandardOutput = true,
        };
        using var player = Process.Start(start)!;
        try
        {
            var loaded = Mark.Parse($"{player.StandardOutput.ReadLine()} 0 -1 0").Mark;
            BrokenRuleException.Unless(loaded.Holds(noted), $"The game had {noted} a while after the disk had room again, and {loaded} loaded.");
            if (isLast)
                return loaded;

            var (last, told) = (loaded, new List<string>());
            var reading = Task.Run(() =>
            {
                while (player.StandardOutput.ReadLine() is { } line)
                {
                    if (line.StartsWith(Told, StringComparison.Ordinal))
                        lock (told)
                            told.Add(line);
                    else
                        Volatile.Write(ref last, Mark.Parse($"{line} 0 -1 0").Mark);
                }
            });

            BrokenRuleException.Unless(!player.WaitForExit(random.Next(LongestPlayMs)), "The game ended by itself.");
            disk.Fill();
            BrokenRuleException.Unless(!player.WaitForExit(FullMs), "The game ended by itself.");
            disk.Empty();
            int toldWhileFull;
            lock (told)
                toldWhileFull = told.Count;

            BrokenRuleException.Unless(!player.WaitForExit(random.Next(LongestAfterMs)), "The game ended by itself.");
            var had = Volatile.Read(ref last);
            BrokenRuleException.Unless(!player.WaitForExit(KilledPlayer.Grace), "The game ended by itself.");
            player.Kill();
            player.WaitForExit();
            reading.Wait();

            List<string> expected = [$"{Told} {SaveTrouble.FailedNews} {WriteFailure.NoSpace}", $"{Told} {SaveTrouble.WorksAgain}"];
            BrokenRuleException.Unless(told.SequenceEqual(expected) && toldWhileFull == 1,
                $"While the disk was full and after, the player was told: {string.Join("; ", told.DefaultIfEmpty("nothing"))}.");
            findings.Count("messages that saving failed, for want of space");
            return had;
        }
        finally
        {
            // Nothing else would end a process that a fault left behind, and one that lives on keeps the file system busy.
            player.Kill();
            player.WaitForExit();
        }
    }

    static void KeepPlaying(string folder, int seed)
    {
        using var game = new RealDiskRun(folder, seed, Task.Run);
        var (random, clock) = (new Random(seed), Stopwatch.StartNew());
        var (lastFrame, nextDeed) = (clock.Elapsed, clock.Elapsed);
        Console.WriteLine(Mark.OfGame());
        while (true)
        {
            var now = clock.Elapsed;
            game.Run.Frame((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;
            SayWhatIsShown();
            if (now >= nextDeed)
            {
                KilledPlayer.DoDeed(random);
                Console.WriteLine(Mark.OfGame());
                nextDeed = now + TimeSpan.FromMilliseconds(random.Next(KilledPlayer.LongestPauseMs));
            }

            Thread.Sleep(KilledPlayer.FrameTime);
        }
    }

    /// <summary>Reads a message about saving off the dialog, as the player would, and closes it.</summary>
    static void SayWhatIsShown()
    {
        var dialog = InfoActionDialogController.Instance;
        if (!dialog.IsActive())
            return;

        var message = dialog.messageText.Value;
        if (message == LangManager.Format(SaveTrouble.FailedNews, SaveTrouble.Reason))
            Console.WriteLine($"{Told} {SaveTrouble.FailedNews} {SaveTrouble.Cause}");
        else if (message == LangManager.Translate(SaveTrouble.WorksAgain))
            Console.WriteLine($"{Told} {SaveTrouble.WorksAgain}");

        dialog.CloseWindow();
    }
}
