namespace Kerf.Engine.Widgets;

/// <summary>One line that the player types into. Its label is a child of an object that marks out the room for the text.</summary>
public sealed class TextField : Component, IPointerTarget, IDragTarget, IKeyboardTarget
{
    const char MaskCharacter = '•';
    const float CaretWidth = 2;
    const double BlinkSeconds = 0.55;

    readonly TextEditor editor = new();
    readonly Text label;
    readonly SceneObject? placeholder;
    readonly SceneObject caret;
    readonly SceneObject selection;
    string composition = "";
    double lastEdit;
    float shownWidth;

    /// <param name="placeholder">Shown while the field is empty.</param>
    public TextField(Text label, SceneObject? placeholder = null)
    {
        (this.label, this.placeholder) = (label, placeholder);
        (label.IsPlain, label.BestFit, label.HugsWidth, label.HugsHeight, label.Alignment) = (true, false, true, true, Anchor.Left);
        label.Owner.At(Anchor.Left);
        Room.Add(new Mask());

        selection = Marker("selection", new Box { Color = label.Color.WithAlpha(0.2f) });
        caret = Marker("caret", new Box { Color = label.Color });
    }

    /// <summary>The most characters that can be typed; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Characters that are dropped as they are typed or pasted, of which <see cref="OnRefused"/> tells.</summary>
    public string RefusedCharacters { get; set; } = "";

    /// <summary>Some of what was typed or pasted was dropped; the listener gets what was.</summary>
    public Listeners<string> OnRefused { get; } = new();

    public bool IsMasked { get; set { field = value; Show(); } }
    public bool Interactable { get; set; } = true;
    public bool IsFocused => IsActiveAndEnabled && Keyboard.Focus == this;

    public Listeners<string> OnValueChanged { get; } = new();

    /// <summary>Editing has ended, by Enter, Escape or a click elsewhere.</summary>
    public Listeners<string> OnEndEdit { get; } = new();

    /// <summary>Enter was pressed. This comes after <see cref="OnEndEdit"/>.</summary>
    public Listeners<string> OnSubmit { get; } = new();

    public string Value
    {
        get => editor.Value;
        set => Edit(() =>
        {
            editor.SelectAll();
            editor.Insert(value, CharacterLimit);
        });
    }

    /// <summary>Where the caret is on the screen, for the window of an input method.</summary>
    public Rect CaretBounds => caret.Bounds;

    SceneObject Room => label.Owner.Parent!;

    public void Focus()
    {
        if (!Interactable)
            return;

        Keyboard.Focus = this;
        Edit(() => editor.MoveTo(Value.Length, selecting: false));
    }

    void IPointerTarget.OnPress()
    {
        Focus();
        PlaceCaret(selecting: false);
    }

    void IDragTarget.OnDrag(Vector2 movement) => PlaceCaret(selecting: true);

    void IKeyboardTarget.OnText(string text) => Edit(() => editor.Insert(Admitted(text), CharacterLimit));

    void IKeyboardTarget.OnComposition(string text)
    {
        composition = text;
        Show();
    }

    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        // While an input method is putting a word together, the keys are its own.
        if (composition.Length > 0)
            return;

        switch (key)
        {
            case Key.Escape:
                Keyboard.Focus = null;
                break;
            case Key.Enter:
                Keyboard.Focus = null;
                OnSubmit.Invoke(Value);
                break;
            case Key.Tab:
                FocusNext();
                break;
            default:
                Edit(() => Apply(key, modifiers.HasFlag(KeyModifiers.Shift)));
                break;
        }
    }

    void IKeyboardTarget.OnFocusLost()
    {
        composition = "";
        editor.MoveTo(0, selecting: false);
        Show();
        OnEndEdit.Invoke(Value);
    }

    protected internal override void Update()
    {
        // A field that is filled as its window opens has not been laid out yet.
        if (Room.Size.X != shownWidth)
            Show();

        caret.SetActive(IsFocused && (Clock.Time - lastEdit) % (2 * BlinkSeconds) < BlinkSeconds);
    }

    protected internal override void OnDisable()
    {
        if (Keyboard.Focus == this)
            Keyboard.Focus = null;
    }

    SceneObject Marker(string name, Box box)
    {
        var marker = new SceneObject(name).At(Anchor.Left).Sized(CaretWidth, label.Size * label.LineSpacing).ClickThrough().Inactive().With(box);
        label.Owner.Holding(marker);
        return marker;
    }

    void Apply(Key key, bool selecting)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                editor.Step(key == Key.Left ? -1 : 1, selecting);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : Value.Length, selecting);
                break;
            case Key.Backspace or Key.Delete:
                editor.Delete(key == Key.Backspace ? -1 : 1);
                break;
            case Key.SelectAll:
                editor.SelectAll();
                break;
            case Key.Paste:
                editor.Insert(Admitted(Run.Shell.Clipboard), CharacterLimit);
                break;
            case Key.Copy or Key.Cut when !IsMasked && editor.Selection.Length > 0:
                Run.Shell.Clipboard = editor.Selection;
                if (key == Key.Cut)
                    editor.Delete(0);

                break;
        }
    }

    void FocusNext()
    {
        var fields = (Owner.FindInParents<Canvas>()?.Owner ?? Owner).FindAllInChildren<TextField>().FindAll(each => each.Interactable);
        fields.ElementAtOrDefault((fields.IndexOf(this) + 1) % Math.Max(1, fields.Count))?.Focus();
    }

    void PlaceCaret(bool selecting)
    {
        var x = label.Owner.ToLocal(Pointer.Position).X;
        if (IsFocused)
            Edit(() => editor.MoveTo(editor.Stops.MinBy(stop => Math.Abs(WidthOf(Value[..stop]) - x)), selecting));
    }

    string Admitted(string text)
    {
        if (RefusedCharacters.Length == 0 || text.AsSpan().IndexOfAny(RefusedCharacters) < 0)
            return text;

        OnRefused.Invoke(string.Concat(text.Where(RefusedCharacters.Contains)));
        return string.Concat(text.Where(character => !RefusedCharacters.Contains(character)));
    }

    void Edit(Action change)
    {
        var before = Value;
        change();
        composition = "";
        Show();
        if (Value != before)
            OnValueChanged.Invoke(Value);
    }

    void Show()
    {
        label.Value = Disguise(Value.Insert(editor.Caret, composition));
        placeholder?.SetActive(label.Value.Length == 0);
        lastEdit = Clock.Time;

        var (from, to, x) = (WidthOf(Value[..editor.Start]), WidthOf(Value[..editor.End]), WidthOf(Value[..editor.Caret] + composition));
        selection.SetActive(to > from);
        selection.At(Anchor.Left, from).Sized(to - from, selection.SizeDelta.Y);
        caret.At(Anchor.Left, x);

        // The text slides only as far as it must to keep the caret in view.
        shownWidth = Room.Size.X;
        var room = Math.Max(0, shownWidth - CaretWidth);
        var slide = Math.Clamp(label.Owner.AnchoredPosition.X, -x, room - x);
        label.Owner.At(Anchor.Left, IsFocused ? Math.Clamp(slide, Math.Min(0, room - label.PreferredSize.X), 0) : 0);
    }

    string Disguise(string text) => IsMasked ? new string(MaskCharacter, text.Length) : text;

    float WidthOf(string text) => Fonts.Measure(Disguise(text), label.Size, label.IsBold);
}
