using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>Writing and reading the largest game in memory, beside .NET's own serialiser on the same graph.</summary>
sealed class SaveBenchmark : IBenchmark
{
    const int Runs = 30;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = TestGame.With(Plants.Large);
        var (root, ours, reference) = (game.Wait(TimeSpan.FromHours(1)).Data, SaveFormat.OfGame, ReferenceSerialiser.OfGame);
        var (file, referenceFile) = (ours.Write(root), reference.Write(root));
        (string Name, Action Work)[] jobs =
        [
            ("save_ms", () => ours.Write(root)),
            ("reference_save_ms", () => reference.Write(root)),
            ("load_ms", () => ours.Read<GameDataManager>(file)),
            ("reference_load_ms", () => reference.Read<GameDataManager>(referenceFile)),
        ];

        // The runtime takes a second or two to optimise new code, which would count against whichever job came first.
        Array.ForEach(jobs, job => Timing.MedianMs(Runs / 3, job.Work));
        return [("save_kb", file.Length / 1024.0), .. jobs.Select(job => (job.Name, Timing.MedianMs(Runs, job.Work)))];
    }
}
