namespace Kerf.Game.Online.Ratings;

/// <summary>The player's places in the ratings.</summary>
[Serializable]
public sealed class RatingStatsManager
{
    public const int LOG_LEN = 10, POS_ARRAY_DEFAULT_VALUE = -1;

    public int ratingPosProfitAgCur, ratingPosProfitAuCur, ratingPosEffectiveCur, ratingPosCommonCur;

    /// <summary>The last ten places, newest first.</summary>
    public int[] ratingPosProfitAgArray = PosArrayDefault(), ratingPosProfitAuArray = PosArrayDefault();

    public int[] ratingPosEffectiveArray = PosArrayDefault(), ratingPosCommonArray = PosArrayDefault();

    public (int Silver, int Gold, int Efficiency, int Overall) Current =>
        (ratingPosProfitAgCur, ratingPosProfitAuCur, ratingPosEffectiveCur, ratingPosCommonCur);

    public static int[] PosArrayDefault() => [.. Enumerable.Repeat(POS_ARRAY_DEFAULT_VALUE, LOG_LEN)];

    /// <summary>Whether the latest place is at least as good as the one before.</summary>
    public static bool IsLastValueOfArrayMoreOrEqual(int[] array) =>
        array is not [var latest, var before, ..] || before == POS_ARRAY_DEFAULT_VALUE || latest <= before;

    /// <summary>Adds a step to all four histories, unless no place has changed.</summary>
    public void UpdateRatingPos(int silver, int gold, int efficiency, int overall)
    {
        if (Current == (silver, gold, efficiency, overall))
            return;

        (ratingPosProfitAgCur, ratingPosProfitAuCur, ratingPosEffectiveCur, ratingPosCommonCur) = (silver, gold, efficiency, overall);
        ratingPosProfitAgArray = FactoryStatsManager.OffsetArray(ratingPosProfitAgArray, 1, silver);
        ratingPosProfitAuArray = FactoryStatsManager.OffsetArray(ratingPosProfitAuArray, 1, gold);
        ratingPosEffectiveArray = FactoryStatsManager.OffsetArray(ratingPosEffectiveArray, 1, efficiency);
        ratingPosCommonArray = FactoryStatsManager.OffsetArray(ratingPosCommonArray, 1, overall);
    }
}
