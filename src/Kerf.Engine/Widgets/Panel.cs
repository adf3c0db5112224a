namespace Kerf.Engine.Widgets;

/// <summary>
/// Shows and hides its owner with an animation. Showing activates it at once and cancels a hide; once hidden it is inactive.
/// While it hides, clicks on it do nothing.
/// </summary>
public sealed class Panel : Component
{
    /// <summary>How far below its place a popping panel starts, in pixels.</summary>
    const float PopRise = 32;

    /// <summary>How far it has come in, from 0 to 1.</summary>
    float presence = 1;

    /// <summary>Every panel in the scene, in the order in which they entered it.</summary>
    public static IReadOnlyList<Panel> All => Run.Local<List<Panel>>();

    public string Category { get; init; } = "";
    public float ShowSeconds { get; init; } = 0.18f;
    public float HideSeconds { get; init; } = 0.12f;

    /// <summary>Sets the owner up for a presence from 0, gone, to 1, there.</summary>
    public Action<SceneObject, float> Pose { get; init; } = Pop;

    public Visibility Visibility { get; private set; } = Visibility.NotVisible;
    public bool IsAnimating => Visibility is Visibility.Showing or Visibility.Hiding;
    public Listeners OnShown { get; } = new();
    public Listeners OnHidden { get; } = new();

    /// <summary>The canvas on its owner, through which it is sorted. One is added if the template has none.</summary>
    public Canvas Canvas => field ??= Owner.Find<Canvas>() ?? Owner.Add(new Canvas());

    public static void Fade(SceneObject panel, float presence) => panel.Opacity = presence;

    /// <summary>Fades in while rising a little.</summary>
    public static void Pop(SceneObject panel, float presence)
    {
        panel.Opacity = Math.Min(1, 2 * presence);
        panel.Nudge = new Vector2(0, -PopRise * (1 - Ease.Out(presence)));
    }

    public static Action<SceneObject, float> SlideFrom(float x, float y) =>
        (panel, presence) => panel.Nudge = new Vector2(x, y) * (1 - Ease.Out(presence));

    public void Show(bool instant = false)
    {
        if (Visibility == Visibility.Visible)
            return;

        SetPresence(Visibility == Visibility.NotVisible ? 0 : presence);
        Visibility = Visibility.Showing;
        Owner.SetActive(true);
        if (instant && Visibility == Visibility.Showing)
            Arrive();
    }

    public void Hide(bool instant = false)
    {
        if (Visibility == Visibility.NotVisible)
            return;

        Visibility = Visibility.Hiding;
        if (instant || !Owner.ActiveInHierarchy)
            Leave();
    }

    protected internal override void Awake()
    {
        Run.Local<List<Panel>>().Add(this);
        if (Owner.ActiveSelf)
            Visibility = Visibility.Visible;
    }

    // Whoever switches the object on or off by hand gets a panel that agrees with it.
    protected internal override void OnEnable()
    {
        if (Visibility == Visibility.NotVisible)
            Arrive();
    }

    protected internal override void OnDisable()
    {
        if (!Owner.ActiveSelf)
            Visibility = Visibility.NotVisible;
    }

    protected internal override void Update()
    {
        if (Visibility == Visibility.Showing)
        {
            SetPresence(presence + Clock.DeltaTime / ShowSeconds);
            if (presence >= 1)
                Arrive();
        }
        else if (Visibility == Visibility.Hiding)
        {
            SetPresence(presence - Clock.DeltaTime / HideSeconds);
            if (presence <= 0)
                Leave();
        }
    }

    protected internal override void OnDestroy() => Run.Local<List<Panel>>().Remove(this);

    void Arrive()
    {
        SetPresence(1);
        Visibility = Visibility.Visible;
        OnShown.Invoke();
    }

    void Leave()
    {
        Visibility = Visibility.NotVisible;
        Owner.SetActive(false);
        OnHidden.Invoke();
    }

    void SetPresence(float value)
    {
        presence = Math.Clamp(value, 0, 1);
        Pose(Owner, presence);
    }
}

/// <summary>Where a <see cref="Panel"/> is: shown, hidden, or animating towards one of them.</summary>
public enum Visibility { Visible, NotVisible, Hiding, Showing }
