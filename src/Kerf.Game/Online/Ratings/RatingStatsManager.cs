namespace Kerf.Game.Online.Ratings;

/// <summary>The player's places in the ratings.</summary>
[Serializable]
public sealed class RatingStatsManager
{
    public int ratingPosProfitAgCur, ratingPosProfitAuCur, ratingPosEffectiveCur, ratingPosCommonCur;

    /// <summary>The last ten places, newest first.</summary>
    public int[] ratingPosProfitAgArray = new int[10], ratingPosProfitAuArray = new int[10];

    public int[] ratingPosEffectiveArray = new int[10], ratingPosCommonArray = new int[10];
}
