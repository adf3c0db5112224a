namespace Kerf.Game.Online.Ratings;

/// <summary>One row of a rating. It is a catalogue entry only so that a list can show it.</summary>
public class RatingItemDescription() : ItemDescription("")
{
    /// <summary>A position of 0 is no place at all, and <see cref="infoStr"/> then says why.</summary>
    public int position, ratingPlayerLvl;

    public string ratingName = "", infoStr = "";
    public RatingManager.RatingCountry country;
    public double ratingValue;
    public bool isCurrentPlayer;

    /// <summary>That of <see cref="ratingValue"/>, when it is a sum of money.</summary>
    public Currency? currency;

    public virtual string RatingValueStr() => Singleton.Double2StrInt(ratingValue, true);

    public override Template GetTilePrefab(ItemPrefabType prefabType) => Singleton.Instance.uiManager.prefabWindowTileRatingLine;

    public override string ResourcesPath() => "";

    public override bool BuyMethod(Currency currency) => false;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) { }

    public override void Add2AllItemRepository() { }
}

/// <summary>A country's row, whose value may have a fraction.</summary>
public sealed class RatingItemDescriptionCountry : RatingItemDescription
{
    public override string RatingValueStr() => ratingValue.ToString("0.####", CultureInfo.InvariantCulture);
}

/// <summary>A row whose value is a number of seconds.</summary>
public sealed class RatingItemDescriptionGetLvl : RatingItemDescription
{
    public override string RatingValueStr() => UIManager.Int2TimeStrWithNoDays(int.CreateSaturating(ratingValue), true);
}
