using System.CommandLine;
using System.Diagnostics;
using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>Kills a real process while it saves to a real disk, and has the next one say what it loaded.</summary>
static class KilledSaver
{
    const string Verb = "keep-saving";
    const int LongestLifeMs = 200;

    /// <summary>The process that gets killed. It prints the number of the save that it loaded, and then of each that it completes.</summary>
    public static Command CreateVerb()
    {
        var folder = new Argument<string>("dir");
        var command = new Command(Verb) { folder };
        command.Hidden = true;
        command.SetAction(parsed => KeepSaving(parsed.GetRequiredValue(folder)));
        return command;
    }

    public static int Kill(int seed, int count, Findings findings)
    {
        var (random, kills) = (new Random(seed), 0);
        findings.Survives(() =>
        {
            using var folder = new TempFolder();
            SaveVerb.Write(Plants.Mid, folder.Path);

            // The last process is only there to say what the last kill left.
            for (var completed = 0; kills <= count; kills++)
            {
                var numbers = RunAndKill(folder.Path, TimeSpan.FromMilliseconds(random.Next(LongestLifeMs)));
                BrokenRuleException.Unless(numbers[0] >= completed, $"Save {completed} was completed, and {numbers[0]} loaded.");
                BrokenRuleException.Unless(!Directory.Exists(Path.Combine(folder.Path, "damaged")), "A kill left a damaged copy.");
                completed = numbers[^1];
            }
        }, () => $"seed {seed}, kill {kills}");
        findings.Count("kills of a saving process", kills = Math.Min(kills, count));
        return kills;
    }

    static List<int> RunAndKill(string folder, TimeSpan life)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KilledSaver).Assembly.Location, Verb, folder]) { RedirectStandardOutput = true };
        using var saver = Process.Start(start)!;
        var first = saver.StandardOutput.ReadLine();
        BrokenRuleException.Unless(first is not null && !saver.WaitForExit(life), "The game ended by itself.");
        saver.Kill();
        saver.WaitForExit();
        return [.. $"{first}\n{saver.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
    }

    static void KeepSaving(string folder)
    {
        using var game = new RealDiskRun(folder);
        for (var isSaved = true; ; isSaved = FailingDisk.SaveNext(game.Platform.Random, game.Log.Entries))
        {
            if (isSaved)
                Console.WriteLine(GameDataManager.Instance.doneOrderCounter);
        }
    }
}
