namespace Kerf.Game.Online.Ratings;

/// <summary>One row of a rating.</summary>
public sealed class RatingItemDescription() : ItemDescription("")
{
    public int position, ratingPlayerLvl;

    public string ratingName = "", infoStr = "";

    public RatingManager.RatingCountry country;

    public bool isCurrentPlayer;

    public string RatingValueStr() => Unbuilt.Answer("");

    public override Template GetTilePrefab(ItemPrefabType prefabType) => Singleton.Instance.uiManager.prefabWindowTileRatingLine;

    public override string ResourcesPath() => "";

    public override bool BuyMethod(Currency currency) => false;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) { }

    public override void Add2AllItemRepository() { }
}
