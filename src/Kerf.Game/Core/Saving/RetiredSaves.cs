using System.Text;

namespace Kerf.Game.Core.Saving;

/// <summary>
/// The copies of a game that one loaded from the cloud replaced, kept where no load reads them and no new game deletes them. The
/// restored game is written over the old before they leave their places, so a kill at any moment leaves one whole game or the other
/// where the load looks, and the restored one, counted above every copy, wins. They go with the first good save after the restore,
/// or sooner, when a save finds the disk full: the player chose to replace that game, and the cloud holds the one that replaced it.
/// </summary>
public static class RetiredSaves
{
    const string Failure = "The copies of the replaced game could not be kept: {0}";
    const string RemovalFailure = "The copies of the replaced game could not be removed: {0}";

    public const string Folder = "retired";

    /// <summary>Copies every copy of the game on the disk here, leaving them where they are. A restore calls this before it writes.</summary>
    public static void Keep(GameDataManager game)
    {
        BackupWriter.Finish();
        (State.isRestoring, State.mayHoldCopies) = (true, true);
        foreach (var file in CopiesOf(game))
            Guard.Try(Failure, () => Run.Files.Copy(file, KeptAs(file)));

        if (PreferenceCopy.OfRun.Latest is { Length: > 0 } copy)
            Guard.Try(Failure, () => Run.Files.Write(Path.Combine(Folder, "preferences.base64"), Encoding.UTF8.GetBytes(copy)));
    }

    /// <summary>
    /// Moves the copies that the restored game did not overwrite out of the load's way, once it has been written whole: a backup is
    /// older than the restored game, but nobody should have to count to see that.
    /// </summary>
    public static void SetAside(GameDataManager restored)
    {
        foreach (var file in new[] { restored.FullDataFileNameBkp(), restored.FullDataFileNameDubleBkp() })
        {
            if (Run.Files.Exists(file))
                Guard.Try(Failure, () => Run.Files.Move(file, KeptAs(file)));
        }
    }

    /// <summary>The restore is over, whether or not its game reached the disk; from now on a good save removes what is kept.</summary>
    public static void Release() => State.isRestoring = false;

    /// <summary>Every save that reached the disk tells this. Until a restore has written its game and let go, nothing is removed.</summary>
    public static void AfterGoodSave()
    {
        var state = State;
        if (state.isRestoring || !state.mayHoldCopies)
            return;

        state.mayHoldCopies = !Guard.Try(RemovalFailure, static () =>
        {
            foreach (var file in Run.Files.List(Folder))
                Run.Files.Delete(file);
        });
    }

    /// <summary>
    /// Makes room for a write that found the disk full, which any thread may ask for, and answers whether anything was removed. Nothing
    /// that a load looks at is removed, so a kill in between leaves what it would have. A removal that fails is the failure that the
    /// write tells.
    /// </summary>
    public static bool GiveWay(IFiles files)
    {
        var kept = files.List(Folder);
        foreach (var file in kept)
            files.Delete(file);

        return kept.Count > 0;
    }

    static IEnumerable<string> CopiesOf(GameDataManager game) => new[] { game.FullDataFileName(), game.NativeBkpFileName() }
        .Where(Run.Files.Exists);

    /// <summary>Named after the folder that it came from, so that the copies of one game sit side by side.</summary>
    static string KeptAs(string file) => Path.Combine(Folder, $"{Path.GetFileName(Path.GetDirectoryName(file))}-{Path.GetFileName(file)}");

    static Statics State => Run.Local<Statics>();

    sealed class Statics
    {
        public bool isRestoring;

        /// <summary>Until the first good save of a launch has looked, copies may be left from a restore that a kill cut short.</summary>
        public bool mayHoldCopies = true;
    }
}
