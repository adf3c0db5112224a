namespace Kerf.Game.Guidance;

/// <summary>
/// A step of the tutorial, a lesson or a hint: it waits, becomes active with a message and markers, and is done. Nothing polls it.
/// It moves when the game is loaded, and after that only when something is reported to it.
/// </summary>
[Serializable]
public abstract partial class StoryState
{
    const string RewardPrefix = "LBLY0348";
    const string SilverRewardTransaction = "TR_ID_27";
    const string GoldRewardTransaction = "TR_ID_30";

    public WFStatus status;

    /// <summary>What <see cref="ProfitValue"/> is paid in. No state of the game pays anything.</summary>
    public ProfitType profitType;

    /// <summary>Markers of this state that point into the hall bring only their spotlight.</summary>
    [NonSerialized] public bool hidesSceneArrow;

    [NonSerialized] WFStatus statusView;
    [NonSerialized] List<StoryStateViewPointing>? pointers;

    /// <summary>What its markers in the hall were put on, the last time that they were placed.</summary>
    [NonSerialized] IsoObject? markedTarget;
    [NonSerialized] Type? nextStoryStateType;

    [field: NonSerialized]
    public event Action? OnChangeStatus;

    public enum WFStatus { None, NotActive, Active, Done }

    public enum MessageType
    {
        [EnumDisplayTxt("LBLY0115")] Activate,
        [EnumDisplayTxt("LBLY0116")] Done,
    }

    public enum ProfitType
    {
        [EnumDisplayTxt("")] None,
        [EnumDisplayTxt("LBLY0118")] Exp,
        [EnumDisplayTxt("LBLY0119")] Rub,
        [EnumDisplayTxt("LBLY0120")] Gold,
    }

    public WFStatus Status
    {
        get => status;
        set
        {
            status = value;
            OnChangeStatus?.Invoke();
        }
    }

    /// <summary>Its markers that point, or would.</summary>
    public List<StoryStateViewPointing> Pointers => pointers ??= [];

    /// <summary>What a marker in the hall points at.</summary>
    public virtual IsoObject? SceneObjectTarget => null;

    /// <summary>Its place in the chain.</summary>
    public abstract int SortNum();

    public abstract string TitleText();

    /// <summary>Empty for a state that becomes active in silence.</summary>
    public abstract string ActivateTxt();

    public virtual string CompleteTxt() => "";

    public virtual bool ValidateActivate() => false;

    public virtual bool ValidateDone() => false;

    public virtual int ProfitValue() => 0;

    /// <summary>Its message waits until no window at all is open.</summary>
    public virtual bool OnlyIfClosedWindows() => false;

    public virtual MainEngineerMessageWindowController.ButtonMode MEMessageButtonMode() => MainEngineerMessageWindowController.ButtonMode.Continue;

    public virtual void YesAction() { }

    public virtual void NoAction() { }

    /// <summary>The window that showed its message has closed.</summary>
    public virtual void CloseMessageAction() => UpdateView();

    /// <summary>Its markers in the hall go on although the top window has this sorting order.</summary>
    public virtual bool SkipViewWindowStackSortingStop(int windowStackSortNum) => false;

    /// <summary>Its markers hold this window's list at its start, so that their target stays in view.</summary>
    public virtual bool LocksScrollIn(WindowController window) => false;

    public bool IsActive() => status == WFStatus.Active;

    /// <summary>Its markers may point: it is active, or it begins as soon as what they point at has been done.</summary>
    public virtual bool IsPointedAt => IsActive();

    public bool IsDone() => status == WFStatus.Done;

    public virtual void Activate()
    {
        Status = WFStatus.Active;
        if (ValidateDone())
            SetDone(showMessage: true);
        else
            ShowMessage(MessageType.Activate);

        UpdateView();
    }

    public virtual void SetDone(bool showMessage)
    {
        if (IsDone())
            return;

        Status = WFStatus.Done;
        PayReward();
        if (showMessage)
            ShowMessage(MessageType.Done);

        UpdateView();
    }

    public virtual string GetMessageByType(MessageType messageType, bool withProfitTex) => messageType switch
    {
        MessageType.Activate => ActivateTxt(),
        MessageType.Done when withProfitTex && ProfitValue() > 0 =>
            $"{CompleteTxt()}{LangManager.Translate(RewardPrefix)} +{Singleton.Int2Str(ProfitValue(), false)} {profitType.ToDescription()}",
        MessageType.Done => CompleteTxt(),
        _ => "",
    };

    /// <summary>Places its markers, if its status has changed since it last did.</summary>
    public void UpdateView()
    {
        if (status == statusView)
            return;

        statusView = status;
        if (IsActive())
            MarkAgain();
    }

    protected virtual void ShowMessage(MessageType messageType)
    {
        if (GetMessageByType(messageType, withProfitTex: false) != "")
            MainEngineerMessageWindowController.Instance.ShowMessage(this, messageType, allowForceToQueue: true);
    }

    /// <summary>Places its markers again, now on what it is about: the machine that it was about may have gone.</summary>
    void MarkAgain()
    {
        markedTarget = SceneObjectTarget;
        InitView();
    }

    /// <summary>Places the markers of an active state. They take themselves away.</summary>
    protected virtual void InitView() { }

    protected T Mark<T>(SceneObject target) where T : StoryStateView, new() => StoryStateView.ActivateForObject<T>(target, this);

    void PayReward()
    {
        if (profitType == ProfitType.Exp)
            PlayerState.Instance.AddExp(ProfitValue());
        else if (profitType == ProfitType.Rub)
            PlayerState.Instance.Credit(SilverRewardTransaction, Singleton.Currency.RUB, ProfitValue());
        else if (profitType == ProfitType.Gold)
            PlayerState.Instance.Credit(GoldRewardTransaction, Singleton.Currency.Gold, ProfitValue());
    }
}
