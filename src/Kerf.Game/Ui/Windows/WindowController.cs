namespace Kerf.Game.Ui.Windows;

/// <summary>
/// The base of every window. It sits on the object that has the window's panel, usually a <see cref="WindowFrame"/>.
/// Windows don't know each other: they meet only on the stack.
/// </summary>
public partial class WindowController : Component
{
    public const string WINDOW_VIEW_CATEGORY_NAME = "Windows";
    public const string IGNORE_DISABLING_BUTTONS_TAG = "IgnoreDisablingButtons";

    const float LONG_SCREEN_BG_FIT_LEFT_RIGHT = 200, LONG_SCREEN_BG_FIT_LEFT_RIGHT_2_1_FACTOR = 150, LONG_SCREEN_2_1_FACTOR = 2.1f;

    /// <summary>The scene behind it is dimmed and takes no clicks.</summary>
    public bool showOverlay = true;

    /// <summary>Closing goes back to the hall in which it was opened.</summary>
    public bool back2CurrentWorkshop;

    /// <summary>Keep it further from the edges of a very wide screen.</summary>
    public bool needFitWindow;

    public bool camIsMoveble;

    readonly List<ScrollView> disabledScrollViews = [];
    bool isInited;
    bool instantCloseWindow;
    string currentWorkshopId = "";
    float? templateInset;

    public Panel? UIViewWindow => field ??= Owner.Find<Panel>();

    public WindowFrame? Frame => field ??= Owner.Find<WindowFrame>();

    public virtual bool IsActive() => UIViewWindow is { } view
        ? view.Visibility == Visibility.Showing || view.Visibility == Visibility.Visible && Owner.ActiveSelf
        : Owner.ActiveSelf;

    public virtual void ShowWindow(int activeTabNum = 0)
    {
        // A link in a message must bring its window in front of the message centre, which takes a new number.
        if (Hub?.windowControllerNotifCenter is { Owner.ActiveSelf: true } && IsActive())
            CloseWindow();

        StartBase();
        ActiveTab(activeTabNum);
        UIViewWindow?.Show();
        FitWindow();
        Singleton.Instance.camIsMoveble = camIsMoveble;
        SetMainButtonsInteractable(false);
        currentWorkshopId = Singleton.Instance.workshopState?.workshopId ?? "";
        JoinStack();
        DisableSceneAnimations();
        InitEduView();
    }

    public virtual void CloseWindow()
    {
        var isInstant = instantCloseWindow;
        instantCloseWindow = false;
        UIViewWindow?.Hide(isInstant);
        Singleton.Instance.camIsMoveble = OrderSelectMode.Instance.IsRunned || !IsWindowActive(false);
        if (!IsWindowActive(true) && Scene.Find<WindowBottomDialogController>()?.IsActive() != true)
            SetMainButtonsInteractable(true);

        if (back2CurrentWorkshop && currentWorkshopId != "" && currentWorkshopId != Singleton.Instance.workshopState?.workshopId)
            GameManager.GoToWorkshop(currentWorkshopId, false, false);

        LeaveStack();
        if (WindowCounter == 0 && this is not WindowBottomDialogController && StoryStateEduTrigger.IsEduTriggerActive)
        {
            StoryStateEduTrigger.DoStart(typeof(StoryStateEduTrigger_Statistic), true);
            StoryStateEduTrigger.DoStart(typeof(StoryStateEduTrigger_Rating), true);
        }

        FeedbackController.ShowDialogStatic();
    }

    public void InstantCloseWindow()
    {
        instantCloseWindow = true;
        CloseWindow();
    }

    public bool CloseIfActive()
    {
        var wasActive = IsActive();
        if (wasActive)
            CloseWindow();

        return wasActive;
    }

    /// <summary>Whether Escape closes it.</summary>
    public virtual bool AllowCloseTopWindow() => true;

    public virtual void SetHeaderText(string headerStr) { }

    /// <summary>Places the tutorial's markers. It runs at the end of every show.</summary>
    public virtual void InitEduView() { }

    /// <summary>The control that leaves the window, which the tutorial marks where the window covers what comes next.</summary>
    public virtual SceneObject? WayOut => Frame?.CloseButton.Owner;

    public virtual bool IsFitWindow() => false;

    /// <summary>Builds the tabs, once, when the window starts or is first shown.</summary>
    public virtual void StartBase()
    {
        if (isInited)
            return;

        isInited = true;
        InitTabs();
    }

    public void DisableScrollRectChildren()
    {
        disabledScrollViews.AddRange(Owner.FindAllInChildren<ScrollView>().Except(disabledScrollViews));
        disabledScrollViews.ForEach(static view => view.Enabled = false);
    }

    public void EnableScrollRectChildren() => disabledScrollViews.ForEach(static view => view.Enabled = true);

    protected override void Start() => StartBase();

    protected override void OnScreenResized() => FitWindow();

    protected override void OnDestroy() => activeWindowDict.Remove(Owner);

    void FitWindow()
    {
        // A window of a fixed width has no edges to keep from the screen's.
        if (Owner.AnchorMin.X == Owner.AnchorMax.X || !(needFitWindow || IsFitWindow()))
            return;

        templateInset ??= Owner.OffsetMin.X;
        var inset = !CamController.IsLongScreen ? templateInset.Value
            : UIManager.CalcHeightWidthFactor() > LONG_SCREEN_2_1_FACTOR ? LONG_SCREEN_BG_FIT_LEFT_RIGHT
            : LONG_SCREEN_BG_FIT_LEFT_RIGHT_2_1_FACTOR;
        Owner.OffsetMin = Owner.OffsetMin with { X = inset };
        Owner.OffsetMax = Owner.OffsetMax with { X = -inset };
    }
}
