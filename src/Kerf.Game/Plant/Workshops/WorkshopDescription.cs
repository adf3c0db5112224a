namespace Kerf.Game.Plant.Workshops;

/// <summary>A kind of hall.</summary>
public sealed class WorkshopDescription() : ItemDescription("")
{
    public enum Type { DefaultWorkshop, PremiumWorkshop }

    public bool isPremium => Unbuilt.Answer(false);

    public override string ResourcesPath() => Unbuilt.Answer("");

    public override bool BuyMethod(Currency currency) => Unbuilt.Answer(false);

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) => Unbuilt.Skip();
}
