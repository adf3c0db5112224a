namespace Kerf.Game.Core.Saving;

/// <summary>
/// Whether the game's writes reach the disk, in state and words alone: <see cref="PlantWrites"/> tells this how every write went. The player hears once when a run of failures
/// begins, with what failed, and once when a save works again; a message that finds the dialog busy waits for it.
/// </summary>
public static class SaveTrouble
{
    public const string FailedNews = "saving.failed", WorksAgain = "saving.works-again";
    const string FailedTitle = "saving.failed.title", WorksAgainTitle = "saving.works-again.title";

    /// <summary>By <see cref="WriteFailure"/>: the words for what failed, and the settings' line while it lasts.</summary>
    static readonly (string Cause, string SettingsLine)[] Causes =
    [
        ("saving.cause.other", "settings.saves-failing.other"),
        ("saving.cause.no-space", "settings.saves-failing.no-space"),
        ("saving.cause.no-permission", "settings.saves-failing.no-permission"),
        ("saving.cause.folder-gone", "settings.saves-failing.folder-gone"),
    ];

    public static bool IsFailing => State.isFailing;

    /// <summary>What failed first in the run of failures under way, or last in the one before.</summary>
    public static WriteFailure Cause => State.cause;

    /// <summary>Grows with every change between working and failing, so that a view can tell when to look again.</summary>
    public static int Changes => State.changes;

    /// <summary>The settings' line on saving: that the game saves by itself, or why it can't.</summary>
    public static string SettingsLine(string working) => IsFailing ? Causes[(int)Cause].SettingsLine : working;

    /// <summary>What failed, in the words of a sentence.</summary>
    public static string Reason => LangManager.Translate(Causes[(int)Cause].Cause);

    /// <summary>What a failure was, in the words of a sentence.</summary>
    public static string ReasonOf(Exception failure) => LangManager.Translate(Causes[(int)WriteFailures.Of(failure)].Cause);

    /// <summary>
    /// What a game that ends now, with no question asked, would lose, in a line for the log and standard error; null when every save has
    /// worked since the last failure. A signal ends a game so, and a failure of the last save is then all there is to say about it.
    /// </summary>
    public static string? Lost
    {
        get
        {
            var state = State;
            if (!state.isFailing)
                return null;

            var since = state.lastGood is { } time
                ? FormattableString.Invariant($"after the save of {time:yyyy-MM-dd HH:mm:ss}")
                : "since the game started";
            return $"the game could not be saved as it ended, and what was played {since} is lost: {state.lastFailure}";
        }
    }

    public static void Worked()
    {
        var state = State;
        state.lastGood = Clock.Now;
        if (!state.isFailing)
            return;

        (state.isFailing, state.changes) = (false, state.changes + 1);
        Queue(state, WorksAgain);
    }

    public static void Failed(Exception failure)
    {
        var state = State;
        state.lastFailure = failure.Message;
        if (state.isFailing)
            return;

        (state.isFailing, state.cause, state.changes) = (true, WriteFailures.Of(failure), state.changes + 1);
        Queue(state, FailedNews);
    }

    /// <summary>Shows the message that waits, once the dialog is free. The tick calls this.</summary>
    public static void TellWaiting()
    {
        var state = State;
        if (state.waiting.Count == 0 || Scene.Find<InfoActionDialogController>() is not { } dialog || dialog.IsActive())
            return;

        var key = state.waiting[0];
        state.waiting.RemoveAt(0);
        if (key == FailedNews)
            dialog.ShowMessage(LangManager.Format(FailedNews, Reason), LangManager.Translate(FailedTitle));
        else
            dialog.ShowMessage(LangManager.Translate(key), LangManager.Translate(WorksAgainTitle));
    }

    /// <summary>
    /// A failure that comes while the news of a recovery still waits cancels that news, so that what the player heard last stays
    /// true: at most a failure and its end wait.
    /// </summary>
    static void Queue(Statics state, string key)
    {
        if (key == FailedNews && state.waiting is [.., WorksAgain])
            state.waiting.RemoveAt(state.waiting.Count - 1);
        else
            state.waiting.Add(key);

        Guard.Try("SaveTrouble.TellWaiting() {0}", TellWaiting);
    }

    static Statics State => Run.Local<Statics>();

    sealed class Statics
    {
        public bool isFailing;
        public WriteFailure cause;
        public int changes;
        public readonly List<string> waiting = [];

        /// <summary>When a save last reached the disk; null before the first.</summary>
        public DateTime? lastGood;

        /// <summary>What the system said of the last write that failed.</summary>
        public string lastFailure = "";
    }
}
