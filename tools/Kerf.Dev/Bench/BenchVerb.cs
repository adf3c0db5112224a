/*
 * Builds the bench command, which finds the benchmarks, measures those chosen and prints name and
 * value pairs. Nothing is printed until all have finished, because the figures are first gathered
 * in a dictionary.
 */
using System.CommandLine;
using System.Text.Json;

namespace Kerf.Dev.Bench;

/// <summary>Runs the benchmarks one after another and prints their figures.</summary>
static class BenchVerb
{
    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Print one flat object of name to number." };
        var only = new Option<string>("--only") { Description = "Only the benchmark classes whose names start with this." };
        var archived = new Option<bool>("--archived")
        {
            Description = "Run the game's own processes as the archives build it: self-contained and compiled ahead for this system.",
        };

        var command = new Command("bench", "Measure the game's speed.") { json, only, archived };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(archived))
            {
                // Set before any measuring, since ProbeVerb.Launch reads it for each process and
                // otherwise starts this assembly through dotnet.
                ProbeVerb.ArchivedProgram = new Package.Packager(Repository.Root)
                    .PublishAsArchived(Path.Combine("tools", "Kerf.Dev", "Kerf.Dev.csproj"), Path.Combine(Repository.Root, "artifacts", "package", "bench"));
            }

            // Without the option the empty prefix matches every class, while "cpu" picks
            // CpuBenchmark. Figure names must be unique across benchmarks, or ToDictionary throws.
            var figures = Discovery.All<IBenchmark>()
                .Where(benchmark => benchmark.GetType().Name.StartsWith(parsed.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase))
                .SelectMany(benchmark => benchmark.Measure())
                .ToDictionary(figure => figure.Name, figure => Math.Round(figure.Value, 3));

            // Both forms use a decimal point whatever the system's culture.
            Console.WriteLine(parsed.GetValue(json)
                ? JsonSerializer.Serialize(figures)
                : string.Join('\n', figures.Select(figure => FormattableString.Invariant($"{figure.Key,-24}{figure.Value,12:0.000}"))));
        });
        return command;
    }
}
