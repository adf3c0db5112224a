using System.Threading;
using Kerf.Desktop;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Plays a game on a real data folder, and renames or deletes the folder at a random moment, from another thread while the game's
/// writes may be under way; plays on, and ends the game, closed or as good as killed. Nothing may be made at the old path; the moved
/// folder must hold the game as of its last save that worked, whole, for the next start; a save that failed must have been told once,
/// with its own cause, and asked about at quit; and no second game may start on the plant on either path while the first runs. Now and
/// then a new game is started at the old path meanwhile, which the first must leave alone; or the folder is moved aside and a copy of
/// it put back at its path, which the game must leave as it was while it plays on in the folder that it holds; or, where a file system
/// can be mounted, the drive that holds the folder is detached lazily, and the game must play on in the folder that it holds and make
/// nothing at its path.
/// </summary>
static class MovedFolder
{
    const int LongestPlay = 4, LongestMoveMs = 40, FramesBetweenDeeds = 3;

    /// <summary>How long the game's writes and its copy in the preferences are waited for before its process goes.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(1);

    enum Fate { Renamed, Deleted, CopiedBack, Detached }

    static readonly Lazy<bool> CanMount = new(() => SmallDisk.Unavailable("size=1m") is null);

    public static int Move(int seed, int count, Findings findings) =>
        PlantTrial.Run(seed, count, findings, Plants.Mid, "played folders moved or deleted", "folder", MoveWhilePlaying);

    static void MoveWhilePlaying(Dictionary<string, byte[]> template, Random random, Findings findings)
    {
        using var parent = new TempFolder();
        var (fate, isClosed) = ((Fate)random.Next(CanMount.Value ? 4 : 3), random.Next(2) == 0);
        using var drive = fate == Fate.Detached ? new SmallDisk(Path.Combine(parent.Path, "drive"), "size=64m") : null;
        var (original, moved) = (Path.Combine(drive?.Folder ?? parent.Path, "plant"), Path.Combine(parent.Path, "plant moved"));
        FolderContents.Write(template, original);
        var isAnotherStarted = fate != Fate.CopiedBack && random.Next(4) == 0;
        var (told, lastGood) = (new List<string>(), 0);
        SortedDictionary<string, string>? another = null;

        using (var game = new RealDiskRun(original, random.Next(), Task.Run))
        {
            game.Log.Expect("was moved or deleted");
            lastGood = Play(game, random.Next(LongestPlay), random, told, lastGood);
            var delay = random.Next(LongestMoveMs);
            var moving = Task.Run(() =>
            {
                Thread.Sleep(delay);
                if (drive is not null)
                    drive.Detach();
                else
                    Carry(original, moved, fate);
            });
            while (!moving.IsCompleted)
                lastGood = Play(game, 1, random, told, lastGood);

            moving.Wait();
            lastGood = Play(game, 1 + random.Next(LongestPlay), random, told, lastGood);
            if (fate == Fate.CopiedBack)
                another = FolderContents.Digests(original);
            else
                BrokenRuleException.Unless(!Directory.Exists(original), $"The folder came back at its old path after it was {Words(fate)}.");

            if (fate is Fate.Renamed or Fate.CopiedBack)
                BrokenRuleException.Unless(IsRefused(moved), "A second game started on the moved folder while the first played on it.");

            if (isAnotherStarted)
                another = StartAnother(original, random.Next());

            lastGood = Play(game, 1, random, told, lastGood);
            lastGood = End(game, isClosed, fate, told, lastGood);
        }

        BrokenRuleException.Unless(another is null ? !Directory.Exists(original) : another.SequenceEqual(FolderContents.Digests(original)),
            $"The game wrote at its folder's old path after the folder was {Words(fate)}.");
        BrokenRuleException.Unless(fate == Fate.Deleted ? IsToldGone(told) : told.Count == 0,
            $"With its folder {Words(fate)}, the player was told: {string.Join("; ", told.DefaultIfEmpty("nothing"))}.");
        findings.Count($"played folders {Words(fate)}, then {(isClosed ? "closed" : "killed")}");
        if (isAnotherStarted)
            findings.Count("played folders with a new game started at the old path");

        if (fate is Fate.Renamed or Fate.CopiedBack)
            CheckWhole(moved, lastGood, random);
    }

    /// <summary>
    /// What a deletion must leave the player knowing: that saving failed, said last. A save made while the deletion is still under way
    /// may reach the disk, and hearing that saving works again is then true until the folder's own end is told.
    /// </summary>
    static bool IsToldGone(List<string> told) =>
        told is [.., SaveTrouble.FailedNews] && told.Select((message, at) => message == (at % 2 == 0 ? SaveTrouble.FailedNews : SaveTrouble.WorksAgain)).All(x => x);

    /// <summary>Renames or deletes the folder, as a player's file manager does: a deletion is tried again while the game puts files in it.</summary>
    static void Carry(string original, string moved, Fate fate)
    {
        if (fate != Fate.Deleted)
        {
            Directory.Move(original, moved);
            if (fate == Fate.CopiedBack)
                FolderContents.Write(FolderContents.Read(moved), original);

            return;
        }

        FolderContents.Delete(original);
    }

    /// <summary>Each deed is numbered and saved in one of the two ways that the game saves. Answers the newest deed that a save kept.</summary>
    static int Play(RealDiskRun game, int deeds, Random random, List<string> told, int lastGood)
    {
        for (var deed = 0; deed < deeds; deed++)
        {
            for (var frame = 0; frame < FramesBetweenDeeds; frame++)
            {
                game.Run.Frame(TestGame.FrameSeconds);
                Hear(told);
            }

            var data = GameDataManager.Instance;
            var number = ++data.doneOrderCounter;
            bool isKept;
            if (random.Next(2) == 0)
            {
                isKept = Guard.Try("The trial's save {0}", data.Save);
            }
            else
            {
                data.SaveBkp();
                BackupWriter.Finish();
                isKept = !SaveTrouble.IsFailing;
            }

            lastGood = isKept ? number : lastGood;
        }

        return lastGood;
    }

    /// <summary>Closing asks first when the last save fails, and ends as a signal does after; a kill lets the writes finish, so that the folder stands still.</summary>
    static int End(RealDiskRun game, bool isClosed, Fate fate, List<string> told, int lastGood)
    {
        if (isClosed)
        {
            game.Run.AskToQuit();
            BrokenRuleException.Unless(game.Run.WantsToQuit == (fate != Fate.Deleted),
                $"With its folder {Words(fate)}, closing the game {(game.Run.WantsToQuit ? "did not ask" : "asked")} whether to quit unsaved.");
            game.Run.Quit();
            BrokenRuleException.Unless(game.Run.LostAtQuit is null == (fate != Fate.Deleted),
                $"With its folder {Words(fate)}, the quit said that it lost: {game.Run.LostAtQuit ?? "nothing"}.");
            lastGood = fate != Fate.Deleted ? GameDataManager.Instance.doneOrderCounter : lastGood;
        }

        BackupWriter.Finish();
        PreferenceCopy.OfRun.Finish(LongestWait);
        game.Run.Frame(TestGame.FrameSeconds);
        Hear(told);
        return lastGood;
    }

    /// <summary>Reads a message about saving off the dialog, as the player would, and closes it.</summary>
    static void Hear(List<string> told)
    {
        var dialog = InfoActionDialogController.Instance;
        if (!dialog.IsActive())
            return;

        var message = dialog.messageText.Value;
        if (message == LangManager.Format(SaveTrouble.FailedNews, SaveTrouble.Reason))
            told.Add(SaveTrouble.Cause == WriteFailure.FolderGone ? SaveTrouble.FailedNews : $"{SaveTrouble.FailedNews} {SaveTrouble.Cause} ({SaveTrouble.Lost})");
        else if (message == LangManager.Translate(SaveTrouble.WorksAgain))
            told.Add(SaveTrouble.WorksAgain);

        dialog.CloseWindow();
    }

    static bool IsRefused(string folder)
    {
        try
        {
            DataFolder.Open(folder).Dispose();
            return false;
        }
        catch (StartupException)
        {
            return true;
        }
    }

    /// <summary>A new game of its own on a thread of its own, as another process would start it. Answers what it left there.</summary>
    static SortedDictionary<string, string> StartAnother(string folder, int seed)
    {
        var started = Task.Factory.StartNew(() =>
        {
            using var game = new RealDiskRun(folder, seed);
            game.Run.Quit();
        }, TaskCreationOptions.LongRunning);
        started.Wait();
        return FolderContents.Digests(folder);
    }

    /// <summary>The next start on the moved folder plays its newest sound copy, which holds the last deed that a save kept.</summary>
    static void CheckWhole(string moved, int lastGood, Random random)
    {
        var newest = LeftOnDisk.SoundCopies(moved, game => game.doneOrderCounter).MaxBy(kept => kept.Count)?.Kept ?? 0;
        BrokenRuleException.Unless(newest >= lastGood, $"The moved folder's newest sound copy holds deed {newest}, and a save had kept deed {lastGood}.");
        using var game = new RealDiskRun(moved, random.Next());
        var loaded = GameDataManager.Instance.doneOrderCounter;
        BrokenRuleException.Unless(loaded == newest, $"The moved folder's newest sound copy holds deed {newest}, and it loaded deed {loaded}.");
        game.Run.Quit();
    }

    static string Words(Fate fate) => fate switch
    {
        Fate.Renamed => "renamed",
        Fate.Deleted => "deleted",
        Fate.CopiedBack => "moved aside for a copy",
        _ => "on a drive detached",
    };
}
