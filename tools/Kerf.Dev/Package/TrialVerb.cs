/*
 * Offers two commands that end in the same place: trial takes an archive that exists, wine first
 * has Packager build the Windows one. Both pass the path to Try, which plays it the given number
 * of times through one ArchiveTrial and turns the tally into the exit code.
 */
using System.CommandLine;

namespace Kerf.Dev.Package;

/// <summary>Plays an archive from its unpacked folder as a player would; or builds the Windows archive and plays it under Wine.</summary>
static class TrialVerb
{
    public static Command Create()
    {
        var archive = new Argument<FileInfo>("archive") { Description = "A Linux .tar.gz or Windows .zip that ./dev package built." };
        var runs = Runs(1);
        var command = new Command("trial", "Unpack an archive into an empty folder and play it, with no .NET on the path.") { archive, runs };
        command.SetAction(parsed => Try(parsed.GetRequiredValue(archive).FullName, parsed.GetValue(runs)));
        return command;
    }

    public static Command CreateWine()
    {
        var runs = Runs(5);
        var command = new Command("wine", "Build the Windows archive and play it under Wine, which is installed if it is missing.") { runs };
        command.SetAction(parsed =>
        {
            try
            {
                // Single throws unless exactly one target is for Windows, so a second one would
                // need a choice here.
                var windows = PackageTarget.All.Single(target => target.IsWindows);
                return Try(new Packager(Repository.Root).Build(windows, Path.Combine(Repository.Root, "artifacts", "packages")), parsed.GetValue(runs));
            }
            catch (PackagingException failure)
            {
                Console.Error.WriteLine($"wine: {failure.Message}");
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// The two commands differ only in the default: one run for trial, five for wine.
    /// </summary>
    static Option<int> Runs(int usual) => new("--runs") { Description = "How many times to play it, each from a new folder.", DefaultValueFactory = _ => usual };

    static int Try(string archive, int runs)
    {
        // One trial serves all the runs and is disposed after the last; the run's number tells
        // Play which one it is.
        using var trial = new ArchiveTrial(archive);
        var passed = 0;
        for (var run = 1; run <= runs; run++)
        {
            try
            {
                // Play reports failure by throwing, so the count rises only when it returns. A
                // failed run is printed and the next one still starts.
                var firstFrame = trial.Play(run);
                passed++;
                Console.WriteLine(FormattableString.Invariant($"run {run}: drew the hall, quit with 0 and saved; first frame after {firstFrame.TotalSeconds:F2} s"));
            }
            catch (PackagingException failure)
            {
                Console.WriteLine($"run {run}: {failure.Message}");
            }
        }

        Console.WriteLine($"{Path.GetFileName(archive)}: {passed} of {runs} runs passed");
        // One failure is enough for exit code 1: 4 of 5 passed is a failed trial.
        return passed == runs ? 0 : 1;
    }
}
