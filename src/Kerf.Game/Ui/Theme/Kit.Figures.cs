namespace Kerf.Game.Ui.Theme;

public static partial class Kit
{
    public static Sprite IconOf(Singleton.Currency currency) => currency switch
    {
        Singleton.Currency.Gold => Icons.Gold,
        Singleton.Currency.Rb => Icons.Ruby,
        _ => Icons.Silver,
    };

    public static IconText Amount(Singleton.Currency currency, float size = BodySize) => Amount(IconOf(currency), size);

    /// <summary>A bold figure after its icon.</summary>
    public static IconText Amount(Sprite? icon, float size = BodySize)
    {
        var amount = new IconText(Icon(icon, size + 10), Label("", size, Palette.Ink, bold: true));
        return Row(amount.Icon, amount.Text).Named("amount").Spaced(SmallGap).Add(amount);
    }

    /// <summary>A small pill that states something: a level, a status, a discount. White on a colour, or else ink on beige.</summary>
    public static IconText Chip(string key = "", Color? color = null, Sprite? glyph = null)
    {
        var ink = color is null ? Palette.Ink : Color.White;
        var chip = new IconText(Glyph(glyph ?? Glyphs.Check, 26, ink), Label(key, SmallestSize, ink, bold: true));
        chip.Icon.SetActive(glyph is not null);
        return Centered(chip.Icon, chip.Text).Named("chip").Spaced(SmallGap).Padded(Gap, 0).High(40)
            .With(new Box { Color = color ?? Palette.Line, Radius = Box.Pill })
            .Add(chip);
    }

    /// <summary>Put it in a button with <c>Holding</c>: it finds the upper right corner by itself.</summary>
    public static Badge Badge()
    {
        var text = Label("", SmallestSize, Color.White, bold: true);
        return Row(text).Named("badge").Padded(11, 0).High(36).At(Anchor.TopRight, 12, 12).Floating().Inactive()
            .With(new Box { Color = Palette.Red, Radius = Box.Pill })
            .Add(new Badge(text));
    }

    /// <summary>A bar that starts empty. It takes its width from its column, or wants one.</summary>
    /// <param name="label">Written across its middle; the bar should then be about 40 high.</param>
    public static ProgressBar Bar(Color? color = null, float height = 20, Text? label = null)
    {
        var radius = Math.Min(ButtonRadius, height / 2);
        var fill = Plate("fill", color ?? Palette.Green, radius).Stretched();
        var bar = Plate("bar", Palette.Line, radius).High(height).Holding(fill).Owner.Add(new ProgressBar(fill) { Value = 0 });
        return label is null ? bar : bar.Holding(label.Aligned(Anchor.Center).Stretched(SmallGap, 0, SmallGap, 0));
    }

    /// <summary>A ring that fills clockwise from the top.</summary>
    public static ProgressBar Ring(float size, Color? color = null, Text? label = null)
    {
        var fill = Glyph(Ornaments.Ring, color: color ?? Palette.Green).Named("fill").Stretched();
        fill.FillMode = FillMode.Radial;
        var ring = Glyph(Ornaments.Ring, size, Palette.Line).Named("ring").Holding(fill).Owner.Add(new ProgressBar(fill) { Value = 0 });
        return label is null ? ring : ring.Holding(label.Aligned(Anchor.Center).Stretched(size / 6));
    }

    /// <summary>Turns for as long as it is shown.</summary>
    public static SceneObject Spinner(float size = 64, Color? color = null)
    {
        var spinner = Glyph(Glyphs.Spinner, size, color ?? Palette.Blue).Named("spinner").Owner;
        return spinner.With(new Animator().State("turn", Clip.Loop(1, share => spinner.Rotation = -360 * share)));
    }
}
