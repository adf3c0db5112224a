/*
 * Sets what a rewarded advert in the Bank pays and how many a day each currency and tier allows,
 * and carries one from press to payment. ShowRewardedAdvert marks the shared press record as
 * pending and gives the advert manager a callback, which clears the mark, credits the player,
 * counts the view and shows a message. If no callback comes, ProcessTimer clears the mark after
 * some ticks, so it has to be called regularly. The daily limit is a separate question, answered
 * by RewardedAdvertCanBeShown.
 */
using static Kerf.Game.Services.Adverts.AdvertManager;

namespace Kerf.Game.Services.Views;

// What the Bank's adverts pay, and how often. A higher tier pays more, and can be watched less often.
public sealed partial class DonateWindowController
{
    const string Thanks = "LBLY0638", Earned = "LBLY0639", Received = "LBLY0640";
    const string AdvertTransaction = "TR_ID_15";

    /// <summary>Ticks after which the buttons come back although the advert has not paid.</summary>
    const int PRESSED_TO_SHOW_DELAYE_MAX = 20, PRESSED_TO_SHOW_DELAYE_MAX_IF_REWARDED_AD_CANCELED = 5;

    /// <summary>One of the adverts has been asked for, and all their buttons wait for it.</summary>
    public static bool adButtonPressedToShow => Press.isPending;

    static AdvertPress Press => Run.Local<AdvertPress>();

    public static int GetMaxAdvertPerDay(Currency currency, AdvertRewardTier tier) => tier switch
    {
        AdvertRewardTier.Tier1 => currency == Currency.Rb ? 10 : 50,
        AdvertRewardTier.Tier2 => 3,
        AdvertRewardTier.Tier3 => 2,
        _ => 1,
    };

    public static int GetCurrentAdvertPerDay(Currency currency, AdvertRewardTier tier) =>
        GameDataManager.GetRewardedAdvertDayCounter(currency, tier);

    /// <summary>
    /// The counter holds adverts already paid, so the comparison is strict: with a limit of 3,
    /// counts 0 to 2 allow another and 3 refuses.
    /// </summary>
    public static bool RewardedAdvertCanBeShown(Currency currency, AdvertRewardTier tier) =>
        GetCurrentAdvertPerDay(currency, tier) < GetMaxAdvertPerDay(currency, tier);

    /// <summary>
    /// Uses the enum's numeric value, so renumbering the tiers changes the pay: a tier of value 1
    /// gives 2, or 4 for rubies.
    /// </summary>
    public static int GetRewardTierFactor(Currency currency, AdvertRewardTier tier) => ((int)tier + 1) * (currency == Currency.Rb ? 2 : 1);

    public static int GetRewardAdvert(Currency currency, AdvertRewardTier tier)
    {
        var level = PlayerState.Instance.Lvl;
        // The switch binds before the multiplication. At level 12 with factor 2, silver pays 2 *
        // 12 * 3,000 = 72,000 and gold 2 * 12 * 5 = 120.
        return GetRewardTierFactor(currency, tier) * currency switch
        {
            Currency.RUB => level * level switch { < 10 => 2_000, < 15 => 3_000, < 20 => 4_000, < 25 => 5_000, _ => 6_000 },
            Currency.Gold => level * 5,
            _ => level switch { < 10 => 2, < 15 => 4, < 20 => 6, _ => 10 },
        };
    }

    public static void ResetRewardedAdvertDayCounter()
    {
        // Without a loaded game only these three fields are skipped; the dictionary below is reset
        // either way.
        if (GameDataManager.Loaded is { } game)
            game.rewardedAdvertDayCounterRub = game.rewardedAdvertDayCounterGold = game.rewardedAdvertDayCounterRb = 0;

        GameDataManager.ResetRewardedAdvertDayCounterDict();
    }

    public static void ShowRewardedAdvert(Currency currency, AdvertRewardTier tier)
    {
        if (!AdvertManager.Instance.ValidateAdvertIsReady(skipShowDelay: false))
            return;

        (Press.isPending, Press.ticks) = (true, 0);
        // The callback keeps the currency and tier of this press, but the amount is worked out
        // when it runs, from the player's level at that moment.
        AdvertManager.Instance.ShowRewardedAdvert(() => RewardAdvert(currency, tier), skipShowDelay: false, currency);
    }

    /// <summary>The tick, which frees the buttons after an advert that was broken off.</summary>
    public static void ProcessTimer()
    {
        var adverts = AdvertManager.Instance;
        var patience = adverts.IsVideoAdStarted ? PRESSED_TO_SHOW_DELAYE_MAX_IF_REWARDED_AD_CANCELED : PRESSED_TO_SHOW_DELAYE_MAX;
        // Ticks are counted from the press, and only while it is pending. The old count is
        // compared before it grows, so a limit of 20 frees the buttons on the 22nd tick and a
        // limit of 5 on the 7th.
        if (Press.isPending && Press.ticks++ > patience)
            Press.isPending = adverts.IsVideoAdStarted = false;
    }

    static void RewardAdvert(Currency currency, AdvertRewardTier tier)
    {
        Press.isPending = false;
        var amount = GetRewardAdvert(currency, tier);
        PlayerState.Instance.Credit(AdvertTransaction, currency, amount);
        GameDataManager.IncRewardedAdvertDayCounter(currency, tier);
        var verb = LangManager.Translate(currency == Currency.RUB ? Earned : Received);
        InfoActionDialogController.Instance.ShowMessage(
            LangManager.Format(Thanks, verb, Singleton.Int2Str(amount, true), currency.ToDescription()));
        AdvertManager.Instance.SetAdvertLastTimeCurrent(0);
    }

    sealed class AdvertPress
    {
        public bool isPending;
        public int ticks;
    }
}
