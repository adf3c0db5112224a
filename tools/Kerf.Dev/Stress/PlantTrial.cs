using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>Tries one thing after another, each on a fresh data folder that holds a ready-made plant, written once for the batch.</summary>
static class PlantTrial
{
    /// <param name="plant">Writes the plant that each try finds.</param>
    /// <param name="counted">What the tries are, as the findings count them.</param>
    /// <param name="each">What one try is called, where a fault names the try that met it.</param>
    /// <param name="attempt">Plays one try on the plant's files, given by their paths within the folder.</param>
    public static int Run(int seed, int count, Findings findings, Action plant, string counted, string each,
        Action<Dictionary<string, byte[]>, Random, Findings> attempt)
    {
        var (random, tried) = (new Random(seed), 0);
        findings.Survives(() =>
        {
            using var folder = new TempFolder();
            SaveVerb.Write(plant, folder.Path);
            var contents = FolderContents.Read(folder.Path);
            for (; tried < count; tried++)
                attempt(contents, random, findings);
        }, () => $"seed {seed}, {each} {tried}");

        findings.Count(counted, tried);
        return tried;
    }
}
