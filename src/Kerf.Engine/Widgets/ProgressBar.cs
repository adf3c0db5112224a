namespace Kerf.Engine.Widgets;

/// <summary>Shows a share from 0 to 1 by filling an image.</summary>
public sealed class ProgressBar(Image fill) : Component
{
    public Image Fill => fill;

    public float Value
    {
        get => fill.FillAmount;
        set => fill.FillAmount = value;
    }
}
