namespace Kerf.Game.Ui.Controls;

/// <summary>Switches its object's image between its own colours and grey.</summary>
public sealed class GrayscaleImage : Component
{
    public Image? Image => Owner.Find<Image>();

    public void SetGrayscale(bool value = true) => Image?.IsGrey = value;

    public void SetFullColor() => SetGrayscale(false);

    public void ChangeColor() => SetGrayscale(Image?.IsGrey == false);
}
