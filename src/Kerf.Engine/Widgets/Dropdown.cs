namespace Kerf.Engine.Widgets;

/// <summary>A button that unfolds a list to choose from. A change from code tells the listeners just as a click does.</summary>
public sealed class Dropdown : Button, IKeyboardTarget
{
    /// <summary>Above every window.</summary>
    const int ListSortingOrder = 30_000;

    const float BeyondAnyScreen = 20_000;

    readonly Text caption;
    readonly SceneObject list;
    readonly Func<string, Action, SceneObject> makeItem;

    /// <param name="list">An inactive child that stacks the items.</param>
    /// <param name="makeItem">Builds the button of one option, from its text and what its click does.</param>
    public Dropdown(Text caption, SceneObject list, Func<string, Action, SceneObject> makeItem)
    {
        (this.caption, this.list, this.makeItem) = (caption, list, makeItem);
        list.Add(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder });
        OnClick.Bind(Unfold);
    }

    public Listeners<int> OnValueChanged { get; } = new();

    public IReadOnlyList<string> Options { get; set { field = value; ShowChoice(); } } = [];

    public int Value
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            ShowChoice();
            OnValueChanged.Invoke(value);
        }
    }

    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape)
            Fold();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Fold();
    }

    void ShowChoice() => caption.Value = Options.ElementAtOrDefault(Value) ?? "";

    void Unfold()
    {
        list.DestroyChildren();
        list.Holding(new SceneObject("elsewhere").Floating().Stretched(-BeyondAnyScreen).With(new Image { Order = -1 }, new Button(Fold)));
        foreach (var (index, option) in Options.Index())
        {
            list.Holding(makeItem(option, () =>
            {
                Fold();
                Value = index;
            }).Named($"option{index}"));
        }

        list.SetActive(true);
        Keyboard.Focus = this;
    }

    void Fold()
    {
        list.SetActive(false);
        if (Keyboard.Focus == this)
            Keyboard.Focus = null;
    }
}
