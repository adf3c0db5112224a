namespace Kerf.Game.Ui.Theme;

// The first argument is always the object's name, by which journeys click it. Without an action, code adds listeners later.
public static partial class Kit
{
    public const float ButtonHeight = 72, SmallButtonHeight = 56;

    /// <summary>The flag that keeps a control pulsing, and the triggers that pulse it for a moment.</summary>
    public const string ClickBite = "ClickBite", RunClickBite = "RunClickBite", RunBlink = "RunBlink";

    const float PulseSeconds = 0.8f, PulseGrowth = 0.09f;

    /// <summary>A wide button grows by no more than this, to stay clear of its neighbours.</summary>
    const float PulseReach = 20;

    const int BriefPulses = 3;

    public static KitButton PrimaryButton(string name, string key = "", Action? onClick = null) => Button(name, ButtonStyle.Primary, key, onClick);

    public static KitButton SecondaryButton(string name, string key = "", Action? onClick = null) =>
        Button(name, ButtonStyle.Secondary, key, onClick);

    public static KitButton DangerButton(string name, string key = "", Action? onClick = null) => Button(name, ButtonStyle.Danger, key, onClick);

    public static KitButton QuietButton(string name, string key = "", Action? onClick = null) => Button(name, ButtonStyle.Quiet, key, onClick);

    public static KitButton Button(string name, ButtonStyle style, string key = "", Action? onClick = null)
    {
        var caption = Label(key, BodySize, style.Ink, bold: true).Centered().Named("Text");
        var button = new KitButton
        {
            Box = new Box { Radius = ButtonRadius },
            Caption = caption,
            Glyph = Glyph(Glyphs.Check, 36).Inactive(),
            Icon = Icon(size: 44).Inactive(),
        }.Styled(style);
        Centered(button.Glyph, button.Icon, caption).Named(name).Spaced(12).Padded(LargeGap, 0).High(ButtonHeight).With(button.Box, button).Pulsing();
        if (onClick is not null)
            button.OnClick.Bind(onClick);

        return button;
    }

    /// <summary>A square button that shows only a glyph.</summary>
    public static KitButton IconButton(string name, Sprite glyph, Action? onClick = null, ButtonStyle? style = null, float size = ButtonHeight)
    {
        var button = Button(name, style ?? ButtonStyle.Quiet, "", onClick).WithGlyph(glyph).Sized(size, size);
        button.Owner.Padded(0, 0);
        button.Glyph.Sized(size * 0.56f, size * 0.56f);
        button.Caption.Inactive();
        return button;
    }

    public static KitButton RoundButton(string name, Sprite glyph, Action? onClick = null, ButtonStyle? style = null, float size = 64)
    {
        var button = IconButton(name, glyph, onClick, style, size);
        button.Box.Radius = Box.Pill;
        return button;
    }

    /// <summary>The currency's icon and colour, with the price to be written into <see cref="KitButton.Caption"/>.</summary>
    public static KitButton PriceButton(string name, Singleton.Currency currency, Action? onClick = null)
    {
        var button = Button(name, ButtonStyle.Primary, "", onClick).Priced(currency);
        button.Caption.Size = HeadingSize;
        return button;
    }

    /// <summary>Gives a button another currency's icon and colour.</summary>
    public static KitButton Priced(this KitButton button, Singleton.Currency currency) => button.WithIcon(IconOf(currency)).Styled(currency switch
    {
        Singleton.Currency.Gold => ButtonStyle.Secondary,
        Singleton.Currency.Rb => ButtonStyle.Premium,
        _ => ButtonStyle.Primary,
    });

    /// <summary>A lower button with a smaller caption, for table rows and crowded cards.</summary>
    public static KitButton Small(this KitButton button)
    {
        button.Caption.Size = MutedSize;
        button.Glyph.Sized(30, 30);
        button.Icon.Sized(34, 34);
        button.Owner.Padded(Gap, 0).Spaced(SmallGap);
        return button.High(SmallButtonHeight);
    }

    /// <summary>Makes any piece a button, such as a card or a picture. Its box, if it has one, shows hover and press.</summary>
    public static Button Clickable(this SceneObject piece, Action? onClick = null)
    {
        if (piece.Find<Image>() is null)
            piece.Add(new Image());

        var box = piece.Get<Image>();
        var button = piece.Pulsing().Add(new Button
        {
            DisabledOpacity = 1,
            Feedback = ButtonTapPlaySoundController.PlayTapButton,
            Look = state => box.Highlight = state switch
            {
                ButtonState.Hovered => box.Color.G > 0.8f ? -0.04f : 0.12f,
                ButtonState.Pressed => -0.12f,
                _ => 0,
            },
        });
        if (onClick is not null)
            button.OnClick.Bind(onClick);

        return button;
    }

    /// <summary>Adds the animator with which the tutorial says "click here". Every button has it already.</summary>
    public static SceneObject Pulsing(this SceneObject piece)
    {
        const string Rest = "rest", Pulse = "pulse", Brief = "brief";
        return piece.With(new Animator()
            .State(Rest, Clip.Still(() => Grow(0)))
            .State(Pulse, Clip.Loop(PulseSeconds, Grow))
            .State(Brief, new Clip(BriefPulses * PulseSeconds / 2, share => Grow(BriefPulses * share)) { Next = Rest })
            .When(ClickBite, true, Pulse)
            .When(ClickBite, false, Rest)
            .OnTrigger(RunClickBite, Brief)
            .OnTrigger(RunBlink, Brief));

        void Grow(float share) => piece.Scale = new Vector2(1 + Math.Min(PulseGrowth, PulseReach / Math.Max(1, piece.Size.X)) * Ease.Pulse(share));
    }
}
