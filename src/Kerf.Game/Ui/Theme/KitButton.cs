namespace Kerf.Game.Ui.Theme;

/// <summary>The game's button: a box with a caption, a tinted glyph and a coloured icon, any of which may be hidden.</summary>
public sealed class KitButton : Button
{
    public KitButton()
    {
        (DisabledOpacity, Look, Feedback) = (1, Paint, ButtonTapPlaySoundController.PlayTapButton);
    }

    public required Box Box { get; init; }
    public required Text Caption { get; init; }
    public required Image Glyph { get; init; }
    public required Image Icon { get; init; }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Paint(State);
        }
    } = ButtonStyle.Primary;

    public KitButton Styled(ButtonStyle style)
    {
        Style = style;
        return this;
    }

    /// <summary>Shows one of the white <see cref="Glyphs"/> before the caption.</summary>
    public KitButton WithGlyph(Sprite glyph) => Showing(Glyph, glyph);

    /// <summary>Shows a coloured picture before the caption. It turns grey with the button.</summary>
    public KitButton WithIcon(Sprite icon) => Showing(Icon, icon);

    KitButton Showing(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.SetActive(true);
        return this;
    }

    void Paint(ButtonState state)
    {
        var isDisabled = state == ButtonState.Disabled;
        Box.Color = state switch
        {
            ButtonState.Hovered => Style.HoverFill,
            ButtonState.Pressed => Style.PressedFill,
            ButtonState.Disabled => Style.DisabledFill,
            _ => Style.Fill,
        };
        Box.Shadow = Style.Shadow is { Blur: 0 } && (isDisabled || state == ButtonState.Pressed) ? null : Style.Shadow;
        Caption.Color = Glyph.Color = isDisabled ? Style.DisabledInk : Style.Ink;
        (Icon.IsGrey, Icon.Owner.Opacity) = (isDisabled, isDisabled ? 0.6f : 1);
    }
}
