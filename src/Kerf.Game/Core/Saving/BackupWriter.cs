namespace Kerf.Game.Core.Saving;

/// <summary>
/// Puts a backup on the disk away from the frame, which a durable write would stall for a long moment. The game is written into
/// memory on the main thread, so the backup holds it as it was then; every other write of the game's files first waits for this one,
/// so none of them lands out of order. Its copy in the preferences follows on its own, as a locked database can hold that up for long.
/// </summary>
public static class BackupWriter
{
    const string FileFailure = "GameDataManager.SaveBkp() {0}";

    public static bool IsBusy => State.writing is { IsCompleted: false };

    /// <summary>Writes the file after the write that is under way, then hands its copy to the preferences.</summary>
    public static void Start(string file, byte[] bytes)
    {
        Finish();
        var (files, copy) = (Run.Files, PreferenceCopy.OfRun);
        State.writing = Run.Current.Platform.Background(() =>
        {
            PlantWrites.Write(files, () => files.Write(file, bytes));
            copy.Offer(bytes);
        });
        if (!IsBusy)
            Finish();
    }

    /// <summary>Waits for the file under way, if there is one, and logs how it or a copy in the preferences failed.</summary>
    public static void Finish()
    {
        PreferenceCopy.OfRun.TellFailure();
        if (State.writing is not { } writing)
            return;

        State.writing = null;
        Task.WhenAny(writing).Wait();
        PreferenceCopy.OfRun.TellFailure();
        if (writing.Exception?.InnerException is { } failure)
            Log.Error(Guard.Describe(FileFailure, failure), failure);

        PlantWrites.Tell(writing.Exception?.InnerException);
    }

    /// <summary>Hears how the file under way ended, if it has. The tick calls this, so that what came of a backup is known soon.</summary>
    public static void Collect()
    {
        if (State.writing is { IsCompleted: true })
            Finish();
    }

    static Statics State => Run.Local<Statics>();

    sealed class Statics
    {
        public Task? writing;
    }
}
