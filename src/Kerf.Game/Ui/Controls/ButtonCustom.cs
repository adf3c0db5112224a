namespace Kerf.Game.Ui.Controls;

/// <summary>A button outside the kit whose every image takes its normal or its disabled colour.</summary>
public sealed class ButtonCustom : Button
{
    public ButtonCustom(Color normalColor, Color disabledColor) => Look = state =>
    {
        if (state is ButtonState.Normal or ButtonState.Disabled)
            Owner.FindAllInChildren<Image>().ForEach(image => image.Color = state == ButtonState.Normal ? normalColor : disabledColor);
    };
}
