namespace Kerf.Game.Ui;

/// <summary>The icons that code looks up.</summary>
public sealed class UIIconRepository
{
    public static Sprite? GetWSIcon(WorkshopState.WSColor color) => HallArt.Icon((HallColor)color);

    public static Sprite? GetProductIcon(string orderId) => Products.Icon(orderId);

    public static Sprite? GetMachineImproveIcon(MachineImprovementDescription.ImprovementType type) => Unbuilt.Answer<Sprite?>(null);
}
