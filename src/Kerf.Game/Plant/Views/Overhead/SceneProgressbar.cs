namespace Kerf.Game.Plant.Views.Overhead;

/// <summary>The bar over a machine that is being repaired.</summary>
public sealed class SceneProgressbar(Image fullImage) : ChildSceneItem
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => fullImage.FillAmount;
        set => fullImage.FillAmount = value;
    }
}
