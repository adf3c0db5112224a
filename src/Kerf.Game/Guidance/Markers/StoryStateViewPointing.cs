namespace Kerf.Game.Guidance.Markers;

/// <summary>
/// A marker that says "here", under a spotlight. It points only while its own window is on top and the foreman has nothing more
/// to say, and it keeps its target from being scrolled away.
/// </summary>
public abstract class StoryStateViewPointing : StoryStateView
{
    ViewEduShadowController? viewEduShadowController;
    WindowController? windowController;
    ScrollView? heldScroll;

    public bool IsPointing { get; private set; }

    /// <summary>The sorting order of the window that it is in; 0 on the HUD and in the hall.</summary>
    int SortNumUI => windowController?.Owner.Get<Canvas>().SortingOrder ?? 0;

    protected override void Start()
    {
        windowController = Owner.FindInParents<WindowController>();
        heldScroll = windowController is not null && StoryState.LocksScrollIn(windowController) ? Owner.FindInParents<ScrollView>() : null;
        viewEduShadowController = ViewEduShadowController.Construct();
        WindowController.OnWindowStackChanged += OnWindowStackChanged;
        base.Start();
    }

    protected override void Update()
    {
        InitView();
        if (IsPointing)
            heldScroll?.Offset = 0;
    }

    protected override void OnDisable() => SetPointing(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        WindowController.OnWindowStackChanged -= OnWindowStackChanged;
        GameManager.DestroyGOUI(viewEduShadowController?.Owner);
    }

    protected sealed override void InitView()
    {
        var top = WindowController.CalcWindowSortingMax();
        SetPointing(IsActiveAndEnabled && StoryState.IsActive() && (top == SortNumUI || SkipViewWindowStackSortingStop(top))
            && GameDataManager.Loaded is not { storyStateMessageQueue.Count: > 0 });
    }

    protected virtual bool SkipViewWindowStackSortingStop(int windowStackSortNum) => false;

    protected abstract void Point(bool on);

    void OnWindowStackChanged(object? sender, WindowStackChangedEventArgs e) => InitView();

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
