namespace Kerf.Game.Ui.Theme;

/// <summary>The colours of a kind of button.</summary>
public sealed record ButtonStyle(Color Fill, Color Ink)
{
    /// <summary>Green: go ahead, or pay in silver.</summary>
    public static readonly ButtonStyle Primary = Raised(Palette.Green);

    /// <summary>Blue: another way ahead, or pay in gold.</summary>
    public static readonly ButtonStyle Secondary = Raised(Palette.Blue);

    public static readonly ButtonStyle Danger = Raised(Palette.Red);
    public static readonly ButtonStyle Accent = Raised(Palette.Orange);

    /// <summary>Violet: pay in rubies, whose icon would drown in their own colour.</summary>
    public static readonly ButtonStyle Premium = Raised(Color.Hex(0x5B4B9E));

    /// <summary>Beige: cancel, close and other small matters.</summary>
    public static readonly ButtonStyle Quiet = new(Palette.Line, Palette.Ink) { DisabledFill = Palette.Line.WithAlpha(0.5f) };

    /// <summary>For buttons that float over the hall.</summary>
    public static readonly ButtonStyle Dark = Floating(Palette.Ink);

    /// <summary>Shows only its content until it is pointed at.</summary>
    public static readonly ButtonStyle Bare = new(Color.Clear, Palette.Ink) { HoverFill = Palette.Ink.WithAlpha(0.08f), DisabledFill = Color.Clear };

    public static readonly ButtonStyle Tab = new(Palette.Line, Color.Hex(0x566370));
    public static readonly ButtonStyle ChosenTab = new(Palette.Ink, Color.White);

    public Color HoverFill { get; init; } = Color.Lerp(Fill, Color.White, 0.16f);
    public Color DisabledFill { get; init; } = Palette.Line;
    public Color DisabledInk { get; init; } = Palette.Muted;
    public Shadow? Shadow { get; init; }

    public Color PressedFill => Fill.A > 0 ? Darker(Fill, 0.7f) : Palette.Ink.WithAlpha(0.16f);

    /// <summary>White on a colour, standing on a darker lip.</summary>
    public static ButtonStyle Raised(Color fill) => new(fill, Color.White) { Shadow = new(Darker(fill, 0.74f), 0, 5) };

    public static ButtonStyle Floating(Color fill) =>
        new(fill, Color.White) { Shadow = Kit.SoftShadow, DisabledFill = fill, DisabledInk = Color.White.WithAlpha(0.45f) };

    static Color Darker(Color color, float share) => new(color.R * share, color.G * share, color.B * share);
}
