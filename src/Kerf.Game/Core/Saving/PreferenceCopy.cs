namespace Kerf.Game.Core.Saving;

/// <summary>
/// Keeps the copy of the game in the preferences, away from the frame: another program that reads the preferences can hold up a
/// write for half a minute. Only the newest copy waits, and one that can't be written leaves the older, which the load passes over
/// for the newer file. A run of failures is told once.
/// </summary>
public sealed class PreferenceCopy
{
    const string Failure = "SaveToPrefsFromFile() {0}";

    readonly IPreferences preferences = Run.Preferences;
    readonly IFiles files = Run.Files;
    readonly Func<Action, Task> background = Run.Current.Platform.Background;
    readonly System.Threading.Lock gate = new();

    /// <summary>The last copy given, until the preferences hold it; null when they do.</summary>
    string? given;

    /// <summary>What the writer is to take next; null when it has all.</summary>
    string? waiting;

    bool isFailing;
    Exception? untold;

    /// <summary>Ends when the writer has nothing left; null while none runs.</summary>
    TaskCompletionSource? writing;

    public static PreferenceCopy OfRun => Run.Local<PreferenceCopy>();

    /// <summary>The copy as the game last gave it, whether or not the preferences hold it yet. Empty for none.</summary>
    public string Latest
    {
        get
        {
            lock (gate)
                return given ?? preferences.GetString(AbstractDataSaveManager.PREFSKEY_GAMEDATA);
        }
    }

    /// <summary>Whether a copy is still on its way.</summary>
    public bool IsBusy
    {
        get
        {
            lock (gate)
                return writing is not null;
        }
    }

    /// <summary>Any thread may give a copy. It replaces one that still waits.</summary>
    public void Offer(ReadOnlySpan<byte> file) => Put(Convert.ToBase64String(file));

    public void Clear() => Put("");

    /// <summary>Logs the first failure of a run of them, and has the player hear of it, on the game's thread.</summary>
    public void TellFailure()
    {
        Exception? failure;
        lock (gate)
            (failure, untold) = (untold, null);

        if (failure is null)
            return;

        Log.Error(Guard.Describe(Failure, failure), failure);
        PlantWrites.Tell(failure);
    }

    /// <summary>Waits at most this long for the copy under way. Answers whether the preferences hold the last one given.</summary>
    public bool Finish(TimeSpan longest)
    {
        Task under;
        lock (gate)
            under = writing?.Task ?? Task.CompletedTask;

        under.Wait(longest);
        lock (gate)
            return given is null;
    }

    void Put(string text)
    {
        lock (gate)
        {
            (given, waiting) = (text, text);
            if (writing is not null)
                return;

            writing = new(TaskCreationOptions.RunContinuationsAsynchronously);
        }

        background(WriteAll);
    }

    void WriteAll()
    {
        while (true)
        {
            string text;
            lock (gate)
            {
                if (waiting is null)
                {
                    writing!.SetResult();
                    writing = null;
                    return;
                }

                (text, waiting) = (waiting, null);
            }

            try
            {
                PlantWrites.Write(files, () => preferences.SetString(AbstractDataSaveManager.PREFSKEY_GAMEDATA, text));
                lock (gate)
                {
                    isFailing = false;
                    if (ReferenceEquals(given, text))
                        given = null;
                }
            }
            catch (Exception failure)
            {
                lock (gate)
                {
                    if (!isFailing)
                        (isFailing, untold) = (true, failure);
                }
            }
        }
    }
}
