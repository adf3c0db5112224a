using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>Kills one real process after another on the same data folder, a ready-made game, and checks what each kill left.</summary>
static class KillTrial
{
    /// <param name="kill">Runs a process, kills it, checks what it loaded against what the one before had, and answers what it had.</param>
    public static int Run<TKept>(int seed, int count, Findings findings, string counted, TKept start, Func<string, Random, TKept, TKept> kill)
    {
        var (random, kills) = (new Random(seed), 0);
        findings.Survives(() =>
        {
            using var folder = new TempFolder();
            SaveVerb.Write(Plants.Mid, folder.Path);

            // The last process is only there to say what the last kill left.
            for (var kept = start; kills <= count; kills++)
            {
                kept = kill(folder.Path, random, kept);
                BrokenRuleException.Unless(!Directory.Exists(Path.Combine(folder.Path, "damaged")), "A kill left a damaged copy.");
            }
        }, () => $"seed {seed}, kill {kills}");
        findings.Count(counted, kills = Math.Min(kills, count));
        return kills;
    }
}
