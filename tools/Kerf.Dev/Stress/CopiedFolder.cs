using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Copies the data folder of a game on a real disk, while it is played or after it was killed or closed, plays the original on, spoils
/// some of the copy's copies of the game and starts the copy. The copy plays the newest of its own copies that is sound, or a new game
/// when none is, and the original, which the copy's preferences remember, is left as it was to the byte.
/// </summary>
static class CopiedFolder
{
    const string FileName = "GameDataManager__0001.dat";
    const int LongestPlay = 6, FramesBetweenDeeds = 10;

    /// <summary>How long the original's writes and its copy in the preferences are waited for before its process goes.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(1);

    enum Moment { WhilePlaying, AfterAKill, AfterClosing }

    static readonly Dictionary<Moment, string> Moments = new()
    {
        [Moment.WhilePlaying] = "while the game was played",
        [Moment.AfterAKill] = "after it was killed",
        [Moment.AfterClosing] = "after it was closed",
    };

    /// <summary>Older puts back the file as it was before the original was last played.</summary>
    enum Harm { None, Deleted, Halved, Zeroed, Older }

    /// <summary>What the harm is drawn from: most copies are whole.</summary>
    static readonly Harm[] Harms = [Harm.None, Harm.None, Harm.None, Harm.Deleted, Harm.Halved, Harm.Zeroed, Harm.Older];

    static readonly (string What, string File)[] Spoilable =
    [
        ("main file", Path.Combine("saves", FileName)),
        ("backup", Path.Combine("saves", GameDataManager.BKP_FOLDER_NAME, FileName)),
        ("native copy", Path.Combine("native", GameDataManager.NATIVE_BKP_FOLDER_NAME, FileName)),
        ("preferences database", Path.Combine("preferences", "preferences.db")),
    ];

    public static int Start(int seed, int count, Findings findings)
    {
        var (random, started) = (new Random(seed), 0);
        findings.Survives(() =>
        {
            using var original = new TempFolder();
            SaveVerb.Write(Plants.Mid, original.Path);
            for (; started < count; started++)
                CopyAndStart(original.Path, random, findings);
        }, () => $"seed {seed}, copy {started}");
        findings.Count("copied folders started", started);
        return started;
    }

    static void CopyAndStart(string original, Random random, Findings findings)
    {
        var before = FolderContents.Read(original);
        using var copy = new TempFolder();
        var moment = (Moment)random.Next(Enum.GetValues<Moment>().Length);
        using (var game = new RealDiskRun(original, random.Next(), Task.Run))
        {
            Play(game, random.Next(LongestPlay), random);
            if (moment == Moment.WhilePlaying)
            {
                // Just after a deed's write has begun, which may not yet have reached the disk.
                FolderContents.Write(FolderContents.Read(original), copy.Path);
                Play(game, 1, random);
            }

            End(game, quit: moment == Moment.AfterClosing || random.Next(2) == 0);
        }

        if (moment != Moment.WhilePlaying)
        {
            FolderContents.Write(FolderContents.Read(original), copy.Path);

            // Played on, so that the copy can't pass the original's game off as its own.
            using var game = new RealDiskRun(original, random.Next());
            Play(game, 1, random);
            End(game, quit: random.Next(2) == 0);
        }

        findings.Count($"copied folders started, copied {Moments[moment]}");
        var left = FolderContents.Digests(original);
        foreach (var (what, file) in Spoilable)
        {
            var harm = Harms[random.Next(Harms.Length)];
            Spoil(Path.Combine(copy.Path, file), harm, before.GetValueOrDefault(file));
            if (harm != Harm.None)
                findings.Count($"copied folders started with the {what} {harm.ToString().ToLowerInvariant()}");
        }

        var newest = LeftOnDisk.SoundCopies(copy.Path, game => game.doneOrderCounter).MaxBy(kept => kept.Count)?.Kept ?? 0;
        using (var game = new RealDiskRun(copy.Path, random.Next()))
        {
            var loaded = GameDataManager.Instance.doneOrderCounter;
            BrokenRuleException.Unless(loaded == newest, $"The copy's newest sound copy of the game holds deed {newest}, and it loaded deed {loaded}.");
            BrokenRuleException.Unless(SettingManager.ApplDataPath == Path.Combine(copy.Path, "saves"), "The copy goes on remembering another folder.");
            game.Run.Quit();
        }

        var changed = FolderContents.Digests(original);
        var names = left.Keys.Union(changed.Keys).Where(name => left.GetValueOrDefault(name) != changed.GetValueOrDefault(name));
        BrokenRuleException.Unless(!names.Any(), $"Starting a copy of the data folder changed the original's {string.Join(", ", names)}.");
    }

    /// <summary>Each deed is numbered, and saved in one of the two ways that the game saves, the backup away from the frame.</summary>
    static void Play(RealDiskRun game, int deeds, Random random)
    {
        for (var deed = 0; deed < deeds; deed++)
        {
            for (var frame = 0; frame < FramesBetweenDeeds; frame++)
                game.Run.Frame(TestGame.FrameSeconds);

            var data = GameDataManager.Instance;
            data.doneOrderCounter++;
            if (random.Next(2) == 0)
                data.Save();
            else
                data.SaveBkp();
        }
    }

    /// <summary>Without quitting, the process is as good as killed, but its writes are let finish, so that the original stands still.</summary>
    static void End(RealDiskRun game, bool quit)
    {
        if (quit)
            game.Run.Quit();

        BackupWriter.Finish();
        PreferenceCopy.OfRun.Finish(LongestWait);
    }

    static void Spoil(string file, Harm harm, byte[]? older)
    {
        if (harm == Harm.None || !File.Exists(file))
            return;

        // A journal that the copy caught would be played over whatever takes the database's place.
        File.Delete($"{file}-journal");
        var bytes = File.ReadAllBytes(file);
        if (harm == Harm.Deleted || harm == Harm.Older && older is null)
            File.Delete(file);
        else
            File.WriteAllBytes(file, harm switch { Harm.Halved => bytes[..(bytes.Length / 2)], Harm.Zeroed => new byte[bytes.Length], _ => older! });
    }
}
