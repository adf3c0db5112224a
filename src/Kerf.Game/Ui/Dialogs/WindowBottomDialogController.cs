namespace Kerf.Game.Ui.Dialogs;

/// <summary>The bar with OK and Cancel that is shown while a machine is placed or chosen.</summary>
public sealed class WindowBottomDialogController : WindowController
{
    public static WindowBottomDialogController Instance => Unbuilt.Answer(Run.Local<WindowBottomDialogController>());

    public void ShowDialog(Action? okAction, Action? cancelAction, string txt, bool disableColliders, bool camIsMoveble) => Unbuilt.Skip();
}
