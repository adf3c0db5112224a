namespace Kerf.Game.Ui.Controls;

/// <summary>Recolours the outlines of a button's texts, white ones apart, and swaps its icon as it comes and goes.</summary>
public sealed class ButtonInteractionIniter : Component
{
    public Color enabledTextColor = Palette.Ink, disabledTextColor = Palette.Muted;
    public Image? iconImage;
    public Sprite? enabledIconSprite, disabledIconSprite;

    public Color GetTextColor(bool interactionValue) => interactionValue ? enabledTextColor : disabledTextColor;

    public void UpdateState(bool interactionValue)
    {
        foreach (var text in Owner.FindAllInChildren<Text>().Where(text => text.OutlineColor != Color.White))
            text.OutlineColor = GetTextColor(interactionValue);

        iconImage?.Sprite = interactionValue ? enabledIconSprite : disabledIconSprite;
    }
}
