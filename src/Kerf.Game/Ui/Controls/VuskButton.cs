namespace Kerf.Game.Ui.Controls;

/// <summary>A button outside the kit that shows whether it can be pressed by the colour of one image.</summary>
public sealed class VuskButton(Image image, Color enabledColor, Color disabledColor) : Button
{
    public bool ExtInteractable
    {
        get => Interactable;
        set => (Interactable, image.Color) = (value, value ? enabledColor : disabledColor);
    }
}
