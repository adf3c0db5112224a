namespace Kerf.Engine.Widgets;

/// <summary>Takes the clicks on its owner and all under it. It shows its state on the owner's own image.</summary>
public class Button : Component, IPointerTarget
{
    const float HoverHighlight = 0.12f;
    const float PressHighlight = -0.12f;

    bool isHovered;
    bool isPressed;
    bool isRefusedPress;

    public Button() { }

    /// <summary>For templates: the action is bound, so it survives <see cref="ListenerList{T}.RemoveAll"/>.</summary>
    public Button(Action onClick) => OnClick.Bind(onClick);

    public Listeners OnClick { get; } = new();

    /// <summary>Runs when it is clicked while it can't be, so that it can say why.</summary>
    public Listeners OnRefused { get; } = new();

    /// <summary>The pointer rests on it, whether or not it can be clicked.</summary>
    public bool IsHovered => isHovered;

    public bool Interactable { get; set { field = value; RefreshState(); } } = true;

    /// <summary>How much of the owner and all under it shows while it can't be clicked.</summary>
    public float DisabledOpacity { get; set; } = 0.45f;

    /// <summary>Shows a state in a way of its own, in place of lightening and darkening the owner's image.</summary>
    public Action<ButtonState>? Look { get; set; }

    /// <summary>Runs before the listeners when the pointer clicks it, for a sound. It doesn't count as one of them.</summary>
    public Action? Feedback { get; set; }

    public ButtonState State { get; private set; }

    bool IPointerTarget.ShowsHand => Interactable;

    internal float Opacity => Interactable ? 1 : DisabledOpacity;

    /// <summary>How much lighter (above 0) or darker (below) a button's image is drawn in this state, unless it has a <see cref="Look"/>.</summary>
    public static float HighlightOf(ButtonState state) => state switch
    {
        ButtonState.Hovered => HoverHighlight,
        ButtonState.Pressed => PressHighlight,
        _ => 0,
    };

    void IPointerTarget.OnHover(bool isOver)
    {
        isHovered = isOver;
        RefreshState();
    }

    void IPointerTarget.OnPress()
    {
        (isPressed, isRefusedPress) = (Interactable, !Interactable);
        RefreshState();
    }

    void IPointerTarget.OnRelease(bool isClick)
    {
        var clicks = isClick && isPressed && Interactable && IsActiveAndEnabled;
        var isRefused = isClick && isRefusedPress && !Interactable && IsActiveAndEnabled;
        isPressed = isRefusedPress = false;
        RefreshState();
        if (isRefused)
            OnRefused.Invoke();

        if (!clicks)
            return;

        Feedback?.Invoke();
        OnClick.Invoke();
    }

    protected internal override void OnEnable() => Show();

    protected internal override void OnDisable()
    {
        isHovered = isPressed = isRefusedPress = false;
        RefreshState();
    }

    void RefreshState()
    {
        var state = !Interactable ? ButtonState.Disabled : !isHovered ? ButtonState.Normal : isPressed ? ButtonState.Pressed : ButtonState.Hovered;
        if (state == State)
            return;

        State = state;
        if (IsActiveAndEnabled)
            Show();
    }

    void Show()
    {
        if (Look is not null)
            Look(State);
        else
            Owner.Find<Image>()?.Highlight = HighlightOf(State);
    }
}

/// <summary>What a button looks like it will do: each state has its own highlight, or its own look.</summary>
public enum ButtonState { Normal, Hovered, Pressed, Disabled }
