namespace Kerf.Game.Ui.Dialogs;

/// <summary>
/// The one dialog for messages and questions. While it is open, a plain message waits in the saved game's queue, with its title,
/// and any other request is dropped. Its buttons close it and then act, so an action may open it again.
/// </summary>
public sealed partial class InfoActionDialogController : WindowController
{
    public const string COLOR_BLUE_STRING = "#3E99F1FF", COLOR_GREEN_BUTTON_STRING = "#7AC343FF", COLOR_RED_BUTTON_STRING = "#F14444FF";
    public const int DEFAULT_SLIDER_MAXVALUE = 20, DEFAULT_SLIDER_MINVALUE = 1;

    public const string Ok = "LBLY0424", Cancel = "LBLY0303";
    const string DefaultTitle = "LBLY0633", GetMore = "LBLY0634";

    /// <summary>In a waiting message, after a title of its own and before its text. No text that is shown holds it.</summary>
    const char TitleEnd = '\u001E';

    Action? sliderAction;

    public static InfoActionDialogController Instance => Scene.Get<InfoActionDialogController>();

    public static void ChangeColorsButton(KitButton button, string colorString) =>
        button.Style = ButtonStyle.Raised(Singleton.ParseHexStringColor(colorString));

    public void ShowMessage(string message, string? title = null) => ShowDialog(message, LangManager.Translate(Ok), title: title);

    /// <summary>Says that the player can't pay, and offers the currency shop.</summary>
    public void ShowDialogAddMoney(string message) => ShowDialog(
        message,
        LangManager.Translate(GetMore),
        LangManager.Translate(Cancel),
        static () => Singleton.Instance.uiManager.ShowBuyPlayMoneyWindow(false),
        leftButtonColor: COLOR_GREEN_BUTTON_STRING);

    /// <summary>All texts are already translated. A button without a text is not shown.</summary>
    /// <param name="sliderAction">Runs now and on every change of the slider.</param>
    public void ShowDialog(
        string message,
        string leftButtonTxt = "",
        string rightButtonTxt = "",
        Action? leftButtonAction = null,
        Action? rightButtonAction = null,
        bool showSlider = false,
        string leftButtonColor = COLOR_BLUE_STRING,
        string rightButtonColor = COLOR_RED_BUTTON_STRING,
        string? title = null,
        int sliderMaxValue = DEFAULT_SLIDER_MAXVALUE,
        int sliderMinValue = DEFAULT_SLIDER_MINVALUE,
        int sliderValue = DEFAULT_SLIDER_MINVALUE,
        Action? sliderAction = null,
        bool showMoneyPanel = false)
    {
        if (IsActive())
        {
            if (leftButtonAction is null && rightButtonAction is null && leftButtonTxt == LangManager.Translate(Ok) && rightButtonTxt == "")
                GameDataManager.Loaded?.messageQueue.Add(title is null ? message : title + TitleEnd + message);

            return;
        }

        Owner.FindAllInChildren<Button>(includeInactive: true).ForEach(static button => button.Interactable = true);
        ShowWindow(0);

        Frame!.Title.Value = title ?? LangManager.Translate(DefaultTitle);
        messageText.Value = message;
        messageText.SetActive(message != "");
        SetUp(leftButton, leftButtonTxt, leftButtonColor, leftButtonAction);
        SetUp(rightButton, rightButtonTxt, rightButtonColor, rightButtonAction);
        Frame.CloseButton.SetActive(leftButtonTxt == "" && rightButtonTxt == "");
        buttonRow.SetActive(!Frame.CloseButton.Owner.ActiveSelf);
        moneyPanelGO.SetActive(showMoneyPanel);

        // Moving the slider into place must not wake the action of the dialog before.
        this.sliderAction = null;
        sliderRow.SetRange(sliderMinValue, sliderMaxValue, sliderValue);
        sliderRow.SetActive(showSlider);
        sliderInfo.SetActive(showSlider);
        sliderInfoText.Value = "";
        sliderInfoIcon.SetActive(false);
        this.sliderAction = sliderAction;
        if (showSlider)
            RunSliderAction();
    }

    /// <summary>Shows the oldest waiting message, once the dialog is quite gone. The tick calls this.</summary>
    public void ShowMessageFromQueue()
    {
        if (Owner.ActiveSelf || GameDataManager.Loaded?.messageQueue is not [var oldest, ..] queue)
            return;

        queue.RemoveAt(0);
        var titled = oldest.Split(TitleEnd, 2);
        ShowMessage(titled[^1], titled is [var title, _] ? title : null);
    }

    public void RunSliderAction() => sliderAction?.Invoke();

    /// <summary>The line under the slider: what the chosen count costs, after its currency's icon.</summary>
    public void SetSliderInfoText(string text, Currency currency)
    {
        sliderInfoText.Value = text;
        sliderInfoIcon.Sprite = Kit.IconOf(currency);
        sliderInfoIcon.SetActive(true);
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        if (!StoryStateEdu.IsEduActive)
            return;

        FinishStepIfDone(typeof(StoryStateEdu_RunProduct2));
        FinishStepIfDone(typeof(StoryStateEdu_NewLvl));
    }

    static void FinishStepIfDone(Type step)
    {
        if (StoryState.IsStoryActive(step) && StoryState.FindOrCreate(step)?.ValidateDone() == true)
            StoryStateEdu.SetStoryDoneEdu(step, true);
    }

    void SetUp(KitButton button, string caption, string color, Action? action)
    {
        button.Caption.Value = caption;
        ChangeColorsButton(button, color);
        button.SetActive(caption != "");
        button.OnClick.RemoveAll();
        button.OnClick.Add(CloseWindow);
        if (action is not null)
            button.OnClick.Add(action);
    }
}
