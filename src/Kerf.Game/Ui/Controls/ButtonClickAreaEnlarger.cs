namespace Kerf.Game.Ui.Controls;

/// <summary>An invisible button, larger than what is seen of it, which tints those images while it is pressed.</summary>
public sealed class ButtonClickAreaEnlarger : Button
{
    public ButtonClickAreaEnlarger(Color pressedColor, params Image[] imageList)
    {
        var defaultColors = Array.ConvertAll(imageList, image => image.Color);
        Look = state =>
        {
            foreach (var (index, image) in imageList.Index())
                image.Color = state == ButtonState.Pressed ? pressedColor : defaultColors[index];
        };
    }
}
