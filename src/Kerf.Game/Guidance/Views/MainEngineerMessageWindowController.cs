namespace Kerf.Game.Guidance.Views;

/// <summary>The foreman's window. The story's messages reach it through two saved queues; plain texts are shown at once.</summary>
public sealed class MainEngineerMessageWindowController : WindowController
{
    const float TallestText = 700;
    const string HallsBuiltTitle = "LBLX0036", HallsBuiltIntro = "LBLW0326", HallBuiltLine = "LBLW0327";

    public required Text headerText;
    public required Text onlyTxtContentText;
    public required SceneObject continueButtonGO;
    public required SceneObject noYesButtonGO;

    StoryState? currentStoryState;

    public enum ButtonMode { Continue, NoYes }

    public static MainEngineerMessageWindowController Instance => Scene.Get<MainEngineerMessageWindowController>();

    /// <summary>Halls to announce once the screen is free. Nothing adds any: the message centre tells of them.</summary>
    public List<string> WorkshopConstructedTxt { get; } = [];

    public static void ProcessWSConstructedMessage()
    {
        if (Scene.Find<MainEngineerMessageWindowController>() is not { WorkshopConstructedTxt: [_, ..] halls } window
            || WindowCounter > 0 || GameDataManager.Loaded is not { storyStateMessageQueue.Count: 0 } || InfoCloudDialog.NeedToShow)
            return;

        var lines = halls.Select(hall => LangManager.Format(HallBuiltLine, hall) + "\n");
        window.ShowOnlyTextMessage(LangManager.Translate(HallsBuiltIntro) + string.Concat(lines), LangManager.Translate(HallsBuiltTitle), null);
        halls.Clear();
    }

    /// <summary>A state waits in a queue only once. A new entry takes the place of the one that was last taken out.</summary>
    public void ShowMessage(StoryState storyState, StoryState.MessageType messageType, bool allowForceToQueue)
    {
        if (GameDataManager.Loaded is { } game && (allowForceToQueue || IsActive()))
            (storyState.OnlyIfClosedWindows() ? game.storyStateMessageQueueW0 : game.storyStateMessageQueue).TryAdd(storyState, messageType);
        else
            ShowOnlyTextMessage(storyState.GetMessageByType(messageType, withProfitTex: true), storyState.TitleText(), storyState);
    }

    public void ShowOnlyTextMessage(string txt, string headerStr, StoryState? storyState = null)
    {
        (headerText.Value, onlyTxtContentText.Value, currentStoryState) = (headerStr, txt, storyState);
        var mode = storyState?.MEMessageButtonMode() ?? ButtonMode.Continue;
        continueButtonGO.SetActive(mode == ButtonMode.Continue);
        noYesButtonGO.SetActive(mode == ButtonMode.NoYes);
        onlyTxtContentText.HugsHeight = true;
        ShowWindow(0);

        // Long news shrink to fit, or they would push the only way out of this window off the screen.
        Layout.Refresh(Owner);
        if (onlyTxtContentText.Owner.Size.Y > TallestText)
            onlyTxtContentText.High(TallestText).HugsHeight = false;
    }

    public void ShowMessageFromQueue() => ShowFirstOf(GameDataManager.Instance.storyStateMessageQueue);

    public void ShowMessageFromQueueW0()
    {
        if (WindowCounter == 0)
            ShowFirstOf(GameDataManager.Instance.storyStateMessageQueueW0);
    }

    public void ContinueButtonOnClick()
    {
        if (StoryStateEdu.IsEduActive && NotifCenterDataManager.isLastEduActionActive)
            Singleton.Instance.uiManager.windowControllerNotifCenter?.CloseIfActive();

        CloseWindow();
    }

    public void YesButtonAction() => Answer(state => state.YesAction());

    public void NoButtonAction() => Answer(state => state.NoAction());

    public override bool AllowCloseTopWindow() => false;

    public override void CloseWindow()
    {
        // Forgotten first, because what it does on closing may be to close every window.
        var state = currentStoryState;
        currentStoryState = null;
        base.CloseWindow();
        state?.CloseMessageAction();
        NotifCenterDataManager.isLastEduActionActive = false;
    }

    void Answer(Action<StoryState> action)
    {
        if (currentStoryState is not null)
            action(currentStoryState);

        CloseWindow();
    }

    void ShowFirstOf(Dictionary<StoryState, StoryState.MessageType> queue)
    {
        if (queue.Count == 0 || IsActive())
            return;

        var (state, messageType) = queue.First();
        queue.Remove(state);
        ShowMessage(state, messageType, allowForceToQueue: false);
        if (state is StoryStateHint hint)
            StoryStateHintManager.AddNotifCenterMessage(hint.hintType);
    }
}
