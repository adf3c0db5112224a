namespace Kerf.Game.Ui.Dialogs;

/// <summary>The yes-or-no questions that are put to the player before something is spent or lost.</summary>
public static class Confirmation
{
    public static void Ask(string question, Action yes) => Ask(question, yes, title: null);

    public static void AskToBuy(string question, Action yes) => Ask(question, yes, LangManager.Translate(CommonText.ConfirmTitle));

    static void Ask(string question, Action yes, string? title) => InfoActionDialogController.Instance.ShowDialog(
        question, LangManager.Translate(CommonText.Yes), LangManager.Translate(CommonText.No), yes, title: title);
}
