namespace Kerf.Game.Production.Products;

/// <summary>A produced piece, described by its weight. No catalogue holds one at present.</summary>
public sealed class ProduceDescription(string itemId) : ItemDescription(itemId)
{
    public const string RESOURCES_PATH_PRODUCE = "Produce/";

    public float weight;
    public float trashWeight;
    public float expPerOne;

    /// <summary>Seconds for one piece. It reads shorter than it was set on the first player levels.</summary>
    public float TimeOnCreate
    {
        get => field / PlayerState.Instance.Lvl switch { 1 => 2, 2 => 10, 3 => 8, 4 => 6, 5 => 3, _ => 1 };
        set;
    }

    public float ProductPerSec() => weight / TimeOnCreate;

    public float TrashPerSec() => trashWeight / TimeOnCreate;

    public override string ResourcesPath() => RESOURCES_PATH_PRODUCE;

    public override bool BuyMethod(Currency currency) => true;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) { }

    public override bool ShowInLvlInfoWindow() => false;
}
