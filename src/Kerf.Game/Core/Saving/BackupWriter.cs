namespace Kerf.Game.Core.Saving;

/// <summary>
/// Puts a backup on the disk away from the frame, which a durable write would stall for a long moment. The game is written into
/// memory on the main thread, so the backup holds it as it was then; every other write of the game's copies first waits for this one,
/// so none of them lands out of order.
/// </summary>
public static class BackupWriter
{
    const string FileFailure = "GameDataManager.SaveBkp() {0}", CopyFailure = "SaveToPrefsFromFile() {0}";

    public static bool IsBusy => State.writing is { IsCompleted: false };

    /// <summary>Writes the file, then its copy in the preferences, after the write that is under way.</summary>
    public static void Start(string file, byte[] bytes)
    {
        Finish();
        var (files, preferences) = (Run.Files, Run.Preferences);
        State.writing = Run.Current.Platform.Background(() => Write(files, preferences, file, bytes));
        if (!IsBusy)
            Finish();
    }

    /// <summary>Waits for the write under way, if there is one, and logs how it failed.</summary>
    public static void Finish()
    {
        if (State.writing is not { } writing)
            return;

        State.writing = null;
        Task.WhenAny(writing).Wait();
        if (writing.Exception?.InnerException is not { } failure)
            return;

        var (format, cause) = failure is CopyException copy ? (CopyFailure, copy.InnerException!) : (FileFailure, failure);
        Log.Error(Guard.Describe(format, cause), cause);
    }

    static void Write(IFiles files, IPreferences preferences, string file, byte[] bytes)
    {
        files.Write(file, bytes);
        try
        {
            preferences.SetString(AbstractDataSaveManager.PREFSKEY_GAMEDATA, Convert.ToBase64String(bytes));
        }
        catch (Exception failure)
        {
            // The copy is loaded first whatever its age, so an old one must not be left to hide the file.
            try
            {
                preferences.Delete(AbstractDataSaveManager.PREFSKEY_GAMEDATA);
            }
            catch (Exception)
            {
                // The first failure is the one to tell of.
            }

            throw new CopyException(failure);
        }
    }

    static Statics State => Run.Local<Statics>();

    sealed class CopyException(Exception failure) : Exception(failure.Message, failure);

    sealed class Statics
    {
        public Task? writing;
    }
}
