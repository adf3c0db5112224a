namespace Kerf.Game.Core.Saving;

// When the game may show an advert unasked, and how many rewarded ones the player has watched today.
public sealed partial class GameDataManager
{
    /// <summary>The currency's number and then the tier's. They are written out because the Bank asks every frame.</summary>
    static readonly string[][] DayCounterKeys = [["00", "01", "02", "03"], ["10", "11", "12", "13"], ["20", "21", "22", "23"]];

    static int InterstitialInterval => RemoteConfigManager.Instance.InterstitialAdIntervalPellora;

    public static bool CanShowInterstitialAdvert() => Loaded?.playerState.Lvl >= INTERSTATIAL_AD_START_LVL
        && (RemoteConfigManager.IsInitedFromServer || RemoteConfigManager.IsInitedFromCache)
        && InterstitialInterval > 0;

    public static bool CheckInterstitialAdInterval() => CanShowInterstitialAdvert() && LastInterstitialAdTimePassed() > InterstitialInterval;

    /// <summary>In seconds. Before the first, that is all the time there has been.</summary>
    public static double LastInterstitialAdTimePassed() => (Singleton.CurrentDateTime - (Loaded?.lastInterstitialAd ?? default)).TotalSeconds;

    public static double InterstitialAdTimeLeft() => Math.Max(0, InterstitialInterval - LastInterstitialAdTimePassed());

    public static string RewardedAdvertDayCounterDictKey(Currency currency, AdvertManager.AdvertRewardTier tier) =>
        DayCounterKeys[(int)currency][(int)tier];

    public static int GetRewardedAdvertDayCounter(Currency currency, AdvertManager.AdvertRewardTier tier) =>
        Loaded?.rewardedAdvertDayCounterDict?.GetValueOrDefault(RewardedAdvertDayCounterDictKey(currency, tier)) ?? 0;

    public static void IncRewardedAdvertDayCounter(Currency currency, AdvertManager.AdvertRewardTier tier) =>
        Loaded?.rewardedAdvertDayCounterDict?[RewardedAdvertDayCounterDictKey(currency, tier)] = GetRewardedAdvertDayCounter(currency, tier) + 1;

    public static void ResetRewardedAdvertDayCounterDict() => Loaded?.rewardedAdvertDayCounterDict?.Clear();
}
