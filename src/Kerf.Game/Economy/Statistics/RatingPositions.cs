namespace Kerf.Game.Economy.Statistics;

/// <summary>The player's saved places in three ratings, and how each of them last moved.</summary>
public static class RatingPositions
{
    /// <summary>Given for a rating of which there is no news.</summary>
    public const int RATING_NOT_REFRESH_VIEW_VALUE = int.MinValue;

    public static void Record(int efficiency, int profitGold, int profitRub)
    {
        var data = GameDataManager.Instance;
        Move(ref data.efficiencyRatingValue, ref data.efficiencyRatingDiff, efficiency);
        Move(ref data.profitGoldRatingValue, ref data.profitGoldRatingDiff, profitGold);
        Move(ref data.profitRubRatingValue, ref data.profitRubRatingDiff, profitRub);
    }

    /// <summary>A smaller place is a better one, so a rise is positive.</summary>
    static void Move(ref int place, ref int rise, int newPlace)
    {
        if (newPlace != RATING_NOT_REFRESH_VIEW_VALUE)
            (place, rise) = (newPlace, place == 0 ? 0 : place - newPlace);
    }
}
