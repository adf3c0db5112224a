using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Kills one real process after another on the same data folder, a ready-made game, and checks what each kill left: the next process
/// loads a game at least as new as the newest copy that reached the disk whole, whichever copy that is.
/// </summary>
static class KillTrial
{
    /// <param name="kill">
    /// Runs a process and kills it, checks what it loaded against what the one before had, and answers both. It is told whether the
    /// process is the last, which is only there to say what the kill before it left.
    /// </param>
    /// <param name="measure">What a copy on the disk holds.</param>
    /// <param name="holds">Whether a game that loaded holds all of what a copy held.</param>
    /// <param name="plant">The game that the first process finds: the middling plant unless said.</param>
    public static int Run<TKept>(int seed, int count, Findings findings, string counted, TKept start,
        Func<string, Random, TKept, bool, (TKept Loaded, TKept Kept)> kill, Func<GameDataManager, TKept> measure, Func<TKept, TKept, bool> holds,
        Action? plant = null)
    {
        var (random, kills) = (new Random(seed), 0);
        findings.Survives(() =>
        {
            using var folder = new TempFolder();
            SaveVerb.Write(plant ?? Plants.Mid, folder.Path);

            List<LeftOnDisk.Copy<TKept>> onDisk = [];
            for (var kept = start; kills <= count; kills++)
            {
                var (loaded, had) = kill(folder.Path, random, kept, kills == count);
                if (onDisk.Find(copy => !holds(loaded, copy.Kept)) is { } lost)
                    throw new BrokenRuleException($"A copy on the disk held {lost.Kept}, and {loaded} loaded.");

                BrokenRuleException.Unless(!Directory.Exists(Path.Combine(folder.Path, "damaged")), "A kill left a damaged copy.");
                (kept, onDisk) = (had, LeftOnDisk.SoundCopies(folder.Path, measure));
                if (kills < count && LeftOnDisk.IsPreferenceCopyBehind(onDisk))
                    findings.Count($"{counted} that left a file newer than the copy in the preferences");
            }
        }, () => $"seed {seed}, kill {kills}");
        findings.Count(counted, kills = Math.Min(kills, count));
        return kills;
    }
}
