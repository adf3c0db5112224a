namespace Kerf.Game.Ui.Dialogs;

/// <summary>Tells the player something in the message dialog, by its text key.</summary>
public static class Notice
{
    public static void Show(string key) => InfoActionDialogController.Instance.ShowMessage(LangManager.Translate(key));

    /// <summary>Says why something can't be done. Always false, so that a check can end with it.</summary>
    public static bool Refuse(string reasonKey)
    {
        Show(reasonKey);
        return false;
    }
}
