namespace Kerf.Game.Core;

public sealed partial class GameManager
{
    const string QuitQuestion = "saving.quit-question", TryAgain = "saving.try-again", QuitUnsaved = "saving.quit-unsaved";
    const string NotSaved = "saving.failed.title";

    /// <summary>
    /// Saves before the game closes. When that fails, the player is asked first: try again, or quit without saving. Closing again
    /// while the question is up tries again too.
    /// </summary>
    protected override bool OnQuitAsked()
    {
        var leaving = Run.Local<Leaving>();
        if (leaving.isUnsaved)
            return true;

        leaving.isSaved = SaveToLeave();
        if (!leaving.isSaved)
            AskToLeaveUnsaved();

        return leaving.isSaved;
    }

    /// <summary>Answers whether the game is on the disk as it is now, which it is when none is loaded.</summary>
    static bool TrySave() => GameDataManager.Loaded is null || Guard.Try("GameManager.SaveGame() {0}", SaveGame);

    static bool SaveToLeave()
    {
        Guard.Try("GameManager.OnQuit() | {0}", LevelUpRewards.Instance.SettleAll);
        return TrySave();
    }

    static void AskToLeaveUnsaved()
    {
        var dialog = InfoActionDialogController.Instance;
        if (dialog.IsActive())
            dialog.CloseWindow();

        dialog.ShowDialog(
            LangManager.Format(QuitQuestion, SaveTrouble.Reason),
            LangManager.Translate(TryAgain),
            LangManager.Translate(QuitUnsaved),
            static () => Run.Current.AskToQuit(),
            static () =>
            {
                Run.Local<Leaving>().isUnsaved = true;
                Run.Current.AskToQuit();
            },
            title: LangManager.Translate(NotSaved));
    }

    /// <summary>How the player's leave stands.</summary>
    sealed class Leaving
    {
        /// <summary>The game was saved for leaving in this frame, so closing needn't save it again.</summary>
        public bool isSaved;

        /// <summary>The player chose to quit without saving.</summary>
        public bool isUnsaved;
    }
}
