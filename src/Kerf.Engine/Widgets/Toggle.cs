namespace Kerf.Engine.Widgets;

/// <summary>A button that is on or off. A change from code tells the listeners just as a click does.</summary>
public sealed class Toggle : Button
{
    readonly Action<bool> show;
    bool isOn;

    /// <param name="show">Makes it look on or off.</param>
    public Toggle(Action<bool> show)
    {
        this.show = show;
        OnClick.Bind(() => IsOn = !IsOn);
        show(false);
    }

    public Listeners<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;

            SetSilently(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        show(on);
    }
}
