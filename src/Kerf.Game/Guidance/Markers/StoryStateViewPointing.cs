namespace Kerf.Game.Guidance.Markers;

/// <summary>
/// A marker that says "here", under a spotlight. It points only while its own window is on top, its control takes clicks and the
/// foreman has nothing more to say, and it keeps its target from being scrolled away. While a window lies over it, the close button
/// of that window is marked in its place.
/// </summary>
public abstract class StoryStateViewPointing : StoryStateView
{
    ViewEduShadowController? viewEduShadowController;
    WindowController? windowController;
    ScrollView? heldScroll;

    /// <summary>The close button that was last marked as the way back to this marker.</summary>
    SceneObject? wayBack;

    public bool IsPointing { get; private set; }

    /// <summary>It would point, but a window lies over it. Only the tutorial leads the player back: a lesson leaves him free.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>What else must hold for it to point, where its control is the next thing to do only at times.</summary>
    public Func<bool>? When { get; set; }

    /// <summary>A marker of a state points only while no other of the same state does.</summary>
    protected virtual bool IsWanted => true;

    protected WindowController? Window => windowController;

    /// <summary>The sorting order of the window that it is in; 0 on the HUD and in the hall.</summary>
    protected int SortNumUI => windowController?.Owner.Get<Canvas>().SortingOrder ?? 0;

    protected override void Start()
    {
        windowController = Owner.FindInParents<WindowController>();
        heldScroll = windowController is not null && StoryState.LocksScrollIn(windowController) ? Owner.FindInParents<ScrollView>() : null;
        viewEduShadowController = ViewEduShadowController.Construct();
        WindowController.OnWindowStackChanged += OnWindowStackChanged;
        StoryState.Pointers.Add(this);
        base.Start();
    }

    protected override void Update()
    {
        InitView();
        if (IsPointing)
            heldScroll?.Offset = 0;
    }

    protected override void OnDisable()
    {
        IsCovered = false;
        SetPointing(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StoryState.Pointers.Remove(this);
        WindowController.OnWindowStackChanged -= OnWindowStackChanged;
        GameManager.DestroyGOUI(viewEduShadowController?.Owner);
    }

    protected sealed override void InitView()
    {
        var top = WindowController.CalcWindowSortingMax();
        var isDue = IsActiveAndEnabled && StoryState.IsPointedAt && GameDataManager.Loaded is not { storyStateMessageQueue.Count: > 0 }
            && When?.Invoke() != false;
        var isOnTop = top == SortNumUI || SkipViewWindowStackSortingStop(top);

        // The HUD's buttons are off while a window is open, so only a control on top is asked whether it takes clicks.
        IsCovered = isDue && !isOnTop && top > SortNumUI && this is not StoryStateViewWayBack
            && StoryState is StoryStateEdu and not StoryStateEduTrigger;
        SetPointing(isDue && isOnTop && Owner.Find<Button>()?.Interactable != false && IsWanted);
        if (IsCovered)
            MarkWayBack();
    }

    protected virtual bool SkipViewWindowStackSortingStop(int windowStackSortNum) => false;

    protected abstract void Point(bool on);

    void OnWindowStackChanged(object? sender, WindowStackChangedEventArgs e) => InitView();

    /// <summary>Marks the close button of the window on top, once for each window that comes over it.</summary>
    void MarkWayBack()
    {
        if (WindowController.Top?.WayOut is not { } close || close == wayBack)
            return;

        wayBack = close;
        ActivateForObject<StoryStateViewWayBack>(close, StoryState);
    }

    void SetPointing(bool on)
    {
        if (on == IsPointing)
            return;

        IsPointing = on;
        Point(on);
        if (on)
            viewEduShadowController?.Show(Owner, Owner.FindInParents<Panel>());
        else
            viewEduShadowController?.Hide();
    }
}
