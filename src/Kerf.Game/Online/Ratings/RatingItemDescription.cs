namespace Kerf.Game.Online.Ratings;

/// <summary>One row of a rating.</summary>
public sealed class RatingItemDescription
{
    public int position, ratingPlayerLvl;

    public string ratingName = "", infoStr = "";

    public RatingManager.RatingCountry country;

    public string RatingValueStr() => Unbuilt.Answer("");
}
