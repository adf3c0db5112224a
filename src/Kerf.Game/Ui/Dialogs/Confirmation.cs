namespace Kerf.Game.Ui.Dialogs;

/// <summary>The yes-or-no questions that rules put to the player before they spend his money.</summary>
public static class Confirmation
{
    const string Yes = "LBLY0307", No = "LBLY0308", PurchaseTitle = "LBLY0580";

    public static void Ask(string question, Action yes) =>
        InfoActionDialogController.Instance.ShowDialog(question, LangManager.Translate(Yes), LangManager.Translate(No), yes);

    public static void AskToBuy(string question, Action yes) => InfoActionDialogController.Instance.ShowDialog(
        question, LangManager.Translate(Yes), LangManager.Translate(No), yes, title: LangManager.Translate(PurchaseTitle));
}
