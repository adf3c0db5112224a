using System.CommandLine;
using System.Diagnostics;
using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Kills a real process while it saves to a real disk, in a backup or in the save of a pause or quit, and has the next one say what it
/// loaded. Half the time another program reads the preferences meanwhile, which holds the copy there up until the kill comes between the
/// file and that copy.
/// </summary>
static class KilledSaver
{
    const string Verb = "keep-saving";
    const int LongestLifeMs = 200;

    /// <summary>The process that gets killed. It prints the number of the save that it loaded, and then of each that it completes.</summary>
    public static Command CreateVerb() => RealDiskRun.Verb(Verb, KeepSaving);

    public static int Kill(int seed, int count, Findings findings)
    {
        var held = 0;
        var kills = KillTrial.Run(seed, count, findings, "kills of a saving process", 0, (folder, random, completed, isLast) =>
        {
            var isHeld = random.Next(2) == 0;
            held += isHeld && !isLast ? 1 : 0;
            var numbers = RunAndKill(folder, random.Next(), TimeSpan.FromMilliseconds(random.Next(LongestLifeMs)), isHeld);
            BrokenRuleException.Unless(numbers[0] >= completed, $"Save {completed} was completed, and {numbers[0]} loaded.");
            return (numbers[0], numbers[^1]);
        }, copy => copy.doneOrderCounter, (loaded, copy) => loaded >= copy);
        findings.Count("kills of a saving process while another program read the preferences", held);
        return kills;
    }

    static List<int> RunAndKill(string folder, int seed, TimeSpan life, bool isHeld)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KilledSaver).Assembly.Location, Verb, folder, $"{seed}"]) { RedirectStandardOutput = true };
        using var saver = Process.Start(start)!;
        var first = saver.StandardOutput.ReadLine();
        using (isHeld ? new PreferencesHold(folder, PreferencesHold.Kind.Reading) : null)
        {
            BrokenRuleException.Unless(first is not null && !saver.WaitForExit(life), "The game ended by itself.");
            saver.Kill();
            saver.WaitForExit();
        }

        return [.. $"{first}\n{saver.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
    }

    static void KeepSaving(string folder, int seed)
    {
        using var game = new RealDiskRun(folder, seed);
        for (var isSaved = true; ; isSaved = FailingDisk.SaveNext(game.Platform.Random, game.Log.Entries))
        {
            if (isSaved)
                Console.WriteLine(GameDataManager.Instance.doneOrderCounter);
        }
    }
}
