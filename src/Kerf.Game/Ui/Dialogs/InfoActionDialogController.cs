namespace Kerf.Game.Ui.Dialogs;

/// <summary>The message and confirmation dialog.</summary>
public sealed class InfoActionDialogController
{
    public static InfoActionDialogController Instance => Unbuilt.Answer(Run.Local<InfoActionDialogController>());

    public void ShowDialog(
        string message, string leftButtonTxt = "", string rightButtonTxt = "", Action? leftButtonAction = null, Action? rightButtonAction = null,
        bool showSlider = false, string leftButtonColor = "", string rightButtonColor = "", string title = "",
        int sliderMaxValue = 20, int sliderMinValue = 1, int sliderValue = 1, Action? sliderAction = null, bool showMoneyPanel = false) => Unbuilt.Skip();

    public void ShowMessage(string message) => Unbuilt.Skip();

    public void ShowDialogAddMoney(string message) => Unbuilt.Skip();

    public void ShowMessageFromQueue() => Unbuilt.Skip();

    public Slider slider => Unbuilt.Answer(new Slider(new Image(), new SceneObject("handle")));

    public void SetSliderInfoText(string text) => Unbuilt.Skip();
}
